namespace Quillory.Game.Town;

/// <summary>One plush in the office's queue. Place 0 is at the counter, and higher places are further back.</summary>
public sealed class QueuingPlush : Component
{
    private const float PlacesPerSecond = 3;

    private Routine? walk;

    public required Nuigurumi Actor { get; init; }

    /// <summary>From one place to the next, in layout units.</summary>
    public required float Spacing { get; init; }

    public float Place
    {
        get => -Node.Rect().Offset.X / Spacing;
        set => Node.Rect().Offset = new(-value * Spacing, 0);
    }

    public void WalkTo(int place, Action? arrived = null)
    {
        var from = Place;
        if (from == place)
            return;
        walk?.Stop();
        Actor.StartAnimation(NuigurumiAction.Walk);
        walk = this.Tween(
            MathF.Abs(from - place) / PlacesPerSecond,
            t => Place = Maths.Lerp(from, place, t),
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
