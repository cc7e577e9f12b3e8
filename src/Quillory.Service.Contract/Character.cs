namespace Quillory.Service;

/// <param name="Type">The catalogue item that it was made from.</param>
public sealed record Character(string CharacterId, string Name, string Type);
