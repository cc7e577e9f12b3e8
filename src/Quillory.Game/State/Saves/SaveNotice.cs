namespace Quillory.Game.State;

/// <summary>One thing the player must be told of their files: a text code, and the values that fill its marks.</summary>
public sealed record SaveNotice(string Code, (string Mark, string Value)[] Fillings);
