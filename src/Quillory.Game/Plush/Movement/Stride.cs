namespace Quillory.Game.Plush;

/// <summary>A step that has been found possible.</summary>
/// <param name="Rise">How much higher it ends; negative on the way down.</param>
public readonly record struct Stride(Gait Gait, float Rise, bool EndsOnSeat)
{
    private const int WalkCost = 1;

    public int Cost =>
        (Gait == Gait.Walk ? WalkCost : ConstParameter.JumpCost) + (EndsOnSeat ? ConstParameter.SitDownCost : 0);
}
