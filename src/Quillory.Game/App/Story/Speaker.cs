namespace Quillory.Game.App;

/// <summary>A plush that walks onto a screen to say something, and off again.</summary>
public sealed class Speaker
{
    private const int LookingRight = 270;
    private const float FallHeight = 5;
    private const float FallSeconds = 0.5f;

    private readonly Node feet;
    private readonly float height;
    private Routine? walk;
    private Node? figure;

    /// <param name="height">In layout units.</param>
    public Speaker(NuigurumiData data, float height)
    {
        Node = Kit.Box("Speaker").With(feet = new Node("Feet") { Active = false });
        Plush = NuigurumiView.OnCanvas(feet, data, height);
        this.height = height;
    }

    /// <summary>The point that it stands on.</summary>
    public Node Node { get; }

    public Nuigurumi Plush { get; }

    /// <summary>
    /// From now on a square as high as the figure takes the taps on it, wherever it walks, so that none reaches what
    /// it hides.
    /// </summary>
    public void TakesTaps() => feet.With(figure = Kit.Box("Figure", height, height).Bottom().BlocksTouches());

    /// <summary>Whether the square that takes its taps lies over a screen point.</summary>
    public bool Covers(Vector2 screenPoint) =>
        figure is { IsActiveInScene: true } square && square.Rect().OnScreen.Contains(screenPoint);

    /// <param name="from">How far to the right of its place it starts.</param>
    public void WalkIn(float from, float seconds, Action? then = null)
    {
        feet.Active = true;
        NuigurumiWalk(from, 0, seconds, then);
    }

    public void WalkOff(float to, float seconds, Action? then = null) =>
        NuigurumiWalk(feet.LocalPosition.X, to, seconds, then);

    public void NuigurumiTalk(float seconds) => Plush.Talk(seconds);

    /// <summary>Drops onto its place from above.</summary>
    public void NuigurumiFall(Action? then = null)
    {
        walk?.Stop();
        feet.LocalPosition = Vector3.Zero;
        Plush.StartFallAnimation(FallHeight, FallSeconds, animation: true);
        walk = feet.After(FallSeconds + Ease.Seconds, () => NuigurumiIdle(then));
    }

    private void NuigurumiIdle(Action? then)
    {
        Plush.StartAnimation(NuigurumiAction.Idle);
        then?.Invoke();
    }

    private void NuigurumiWalk(float from, float to, float seconds, Action? then)
    {
        walk?.Stop();
        Plush.yRotation = to > from ? LookingRight : 0;
        Plush.StartAnimation(NuigurumiAction.Walk);
        walk = feet.Tween(
            seconds,
            t => feet.LocalPosition = new(Maths.Lerp(from, to, t), 0, 0),
            Ease.Linear,
            () => NuigurumiIdle(then)
        );
    }
}
