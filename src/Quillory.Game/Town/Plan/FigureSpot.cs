namespace Quillory.Game.Town;

/// <summary>Where a plush stands, or the start of its walk towards -x.</summary>
public sealed class FigureSpot : Spot
{
    public float WalkRange;

    /// <summary>The working place that it shows; without one it is a stroller.</summary>
    public string WorkingCode = "";

    public NuigurumiAction Action = NuigurumiAction.Walk;
    public LR Facing;
}
