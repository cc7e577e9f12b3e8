namespace Quillory.Game.Plush;

/// <summary>What balloons over plush toys and over furniture share: they pop up, bob, and shrink away for good.</summary>
public sealed class Bubble : Component
{
    public const string DisappearFlag = "Disappear";

    /// <summary>From the tip of the tail to the middle of the bubble.</summary>
    public static readonly Vector3 Middle = new(0, 0.46f, -0.001f);

    private const float BobSeconds = 1.6f;
    private const float BobHeight = 0.04f;

    private Vector3 place;

    /// <summary>Puts a bubble on a room object's screen.</summary>
    public static (Node Root, SpriteRenderer Picture, Animator Animator) Build(
        string name,
        Node screen,
        Vector3 place,
        Sprite? sprite,
        int order
    )
    {
        var root = new Node(name, screen);
        root.Add(new Bubble { place = place });
        var body = new Node("Bubble", root) { LocalScale = Vector3.Zero };
        var animator = root.Add<Animator>();
        animator
            .Machine()
            .State("Opening", new Clip(Ease.Seconds).Tween(t => body.LocalScale = new(t, t, 1), Ease.OutBack))
            .State(
                "Open",
                new Clip(BobSeconds, loops: true).Tween(t => body.LocalPosition = new(0, t * BobHeight, 0), Ease.Arc)
            )
            .State(
                "Closing",
                new Clip(Ease.Seconds)
                    .Tween(t => body.LocalScale = new(1 - t, 1 - t, 1), Ease.InBack)
                    .Then(root.Destroy)
            )
            .Then("Opening", "Open")
            .OnFlag("Open", "Closing", DisappearFlag);
        return (root, body.Add(new SpriteRenderer { Sprite = sprite, Order = order }), animator);
    }

    protected override void OnCreated() => StayReadable();

    protected override void OnLateUpdate() => StayReadable();

    // The screen is mirrored whenever its object looks the other way.
    private void StayReadable()
    {
        var mirror = new Vector3(Node.Parent!.LocalScale.X < 0 ? -1 : 1, 1, 1);
        (Node.LocalScale, Node.LocalPosition) = (mirror, place * mirror);
    }
}
