namespace Quillory.Desktop;

/// <summary>Why the game cannot start, in words for the player.</summary>
public sealed class StartException(string message) : Exception(message);
