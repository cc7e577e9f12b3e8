namespace Quillory.Game.Frame;

/// <summary>A plush that walks onto a screen to say something, and off again.</summary>
public sealed class Speaker
{
    private const int LookingRight = 270;

    private readonly Node feet;
    private Routine? walk;

    /// <param name="height">In layout units.</param>
    public Speaker(NuigurumiData data, float height)
    {
        Node = Kit.Box("Speaker").With(feet = new Node("Feet") { Active = false });
        Plush = NuigurumiView.OnCanvas(feet, data, height);
    }

    /// <summary>The point that it stands on.</summary>
    public Node Node { get; }

    public Nuigurumi Plush { get; }

    /// <param name="from">How far to the right of its place it starts.</param>
    public void WalkIn(float from, float seconds, Action? then = null)
    {
        feet.Active = true;
        Walk(from, 0, seconds, then);
    }

    public void WalkOff(float to, float seconds, Action? then = null) => Walk(feet.LocalPosition.X, to, seconds, then);

    private void Walk(float from, float to, float seconds, Action? then)
    {
        walk?.Stop();
        Plush.yRotation = to > from ? LookingRight : 0;
        Plush.StartAnimation(NuigurumiAction.Walk);
        walk = feet.Tween(seconds, t => feet.LocalPosition = new(Maths.Lerp(from, to, t), 0, 0), Ease.Linear, Arrive);

        void Arrive()
        {
            Plush.StartAnimation(NuigurumiAction.Idle);
            then?.Invoke();
        }
    }
}
