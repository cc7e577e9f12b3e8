namespace Quillory.Game.Toolkit;

/// <summary>A bar that fills from the left.</summary>
public sealed class Gauge : Component
{
    public required Patch Bar { get; init; }

    /// <summary>From 0 to 1. The bar eases after it.</summary>
    public float Value
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    }
}
