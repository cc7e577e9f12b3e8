namespace Quillory.Desktop;

/// <summary>Why the game cannot start, in words for the player.</summary>
/// <param name="notice">The code of a text in both languages that is also worth a box on the screen.</param>
public sealed class StartException(string message, string? notice = null) : Exception(message)
{
    public string? Notice { get; } = notice;
}
