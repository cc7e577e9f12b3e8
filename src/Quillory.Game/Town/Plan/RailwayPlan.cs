namespace Quillory.Game.Town;

/// <summary>The line runs along x, through the point where the train stops.</summary>
public sealed class RailwayPlan
{
    public Spot Platform = new();
    public Spot LeftCrossing = new();
    public Spot RightCrossing = new();
}
