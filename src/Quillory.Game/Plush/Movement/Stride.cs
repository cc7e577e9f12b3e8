namespace Quillory.Game.Plush;

/// <summary>A step that has been found possible.</summary>
/// <param name="Rise">How much higher it ends; negative on the way down.</param>
public readonly record struct Stride(Gait Gait, float Rise, bool EndsOnSeat)
{
    private const int WalkCost = 1;
    private const int JumpCost = 6;

    /// <summary>Keeps paths from leading over chairs where there is any other way.</summary>
    private const int SeatPenalty = 20;

    public int Cost => (Gait == Gait.Walk ? WalkCost : JumpCost) + (EndsOnSeat ? SeatPenalty : 0);
}
