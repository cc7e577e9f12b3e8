namespace Quillory.Engine.Storage;

/// <summary>An archive whose structures cannot be read. The message names what was wrong.</summary>
public sealed class ZipArchiveException : IOException
{
    public ZipArchiveException(string message)
        : base(message) { }

    public ZipArchiveException(string message, Exception inner)
        : base(message, inner) { }

    public ZipArchiveException() { }
}
