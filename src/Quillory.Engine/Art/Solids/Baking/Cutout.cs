namespace Quillory.Engine.Art.Solids;

/// <summary>Names one of the sprites that a picture of a model is cut into.</summary>
/// <param name="Slot">The colour layer. Outlines and the shadow belong to the fixed one.</param>
/// <param name="Slice">How many cells it lies behind the nearest.</param>
/// <param name="BeforeSitter">It covers whoever sits on the model.</param>
public readonly record struct Cutout(Slot Slot, int Slice = 0, bool BeforeSitter = false)
{
    private const int PerSlice = 6;
    private const int Slots = 3;
    private const int Deepest = 32;

    /// <summary>Its place in the drawing order, from 1.</summary>
    internal byte Rank => (byte)(1 + (Deepest - Slice) * PerSlice + (BeforeSitter ? Slots : 0) + (int)Slot);
}
