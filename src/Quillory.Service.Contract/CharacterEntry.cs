namespace Quillory.Service;

/// <summary>A character's place on a board of a statistic.</summary>
/// <param name="EntityId">Its owner.</param>
public sealed record CharacterEntry(string EntityId, string CharacterId, string Name, string Type, int Value);
