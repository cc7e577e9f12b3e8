namespace Quillory.Engine.Assets;

/// <summary>A fault in a data file. The message names the file.</summary>
public sealed class ContentException(string file, string problem, Exception? cause = null)
    : Exception($"data/{file}: {problem}", cause);
