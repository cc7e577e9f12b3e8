namespace Quillory.Service;

/// <summary>A player's place on a board of a statistic, counted from 0 at the top.</summary>
public sealed record PlayerEntry(string EntityId, int Value, int Position);
