namespace Quillory.Game.Plush;

/// <summary>The sizes of the plush pop-up. Each shows more than the one before.</summary>
public enum RollWindowType
{
    SS,
    S,
    M,
    L,
}
