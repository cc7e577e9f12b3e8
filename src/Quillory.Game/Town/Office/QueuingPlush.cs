namespace Quillory.Game.Town;

/// <summary>One plush in the office's queue, standing some distance back from the counter.</summary>
public sealed class QueuingPlush : Component
{
    private const float WalkSpeed = 348;

    private Routine? walk;

    public required Nuigurumi Actor { get; init; }

    /// <summary>How far back from the counter it stands, in layout units.</summary>
    public float Distance
    {
        get => -Node.Rect().Offset.X;
        set => Node.Rect().Offset = new(-value, 0);
    }

    public void WalkTo(float distance, Action? arrived = null)
    {
        var from = Distance;
        if (from == distance)
            return;
        walk?.Stop();
        Actor.StartAnimation(NuigurumiAction.Walk);
        walk = this.Tween(
            MathF.Abs(from - distance) / WalkSpeed,
            t => Distance = Maths.Lerp(from, distance, t),
            Ease.Linear,
            Arrive
        );

        void Arrive()
        {
            Actor.StartAnimation(NuigurumiAction.Idle);
            arrived?.Invoke();
        }
    }
}
