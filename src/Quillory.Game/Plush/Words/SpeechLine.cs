namespace Quillory.Game.Plush;

/// <summary>A plush's three verbal tics: for cheerful, for hesitant and for advising sentences.</summary>
public sealed record SpeechLine(string f0, string f1, string f2);
