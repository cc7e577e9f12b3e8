namespace Quillory.Game.Toolkit;

/// <summary>
/// Eased entrances that follow an animator's flag. The node starts unseen, and its controls answer only while the
/// flag is set. The animator is the node's own, unless <c>by</c> names another.
/// </summary>
public static class Motion
{
    public const string Appear = "Appear";

    private const float SlideMargin = 40;
    private const float PopFrom = 0.7f;

    /// <summary>Things that move are solid for most of the way, and fade only at the very end.</summary>
    private const float FadeRate = 2.5f;

    public static Node Slides(
        this Node node,
        string when = Appear,
        Edge from = Edge.Bottom,
        Action<Node>? onHidden = null,
        Animator? by = null
    ) => node.Enters(when, by, onHidden, Ease.Out, FadeRate, Slide(node, from));

    public static Node Pops(this Node node, string when = Appear, Action<Node>? onHidden = null, Animator? by = null)
    {
        var (rect, shift) = (node.Rect(), Shifter(node));
        return node.Enters(when, by, onHidden, Ease.OutBack, FadeRate, Grow);

        void Grow(float shown)
        {
            var scale = Maths.Lerp(PopFrom, 1, shown);
            node.Scaled(scale);
            shift(rect.Local.Center * (1 - scale));
        }
    }

    public static Node Fades(
        this Node node,
        string when = Appear,
        Action<Node>? onHidden = null,
        Animator? by = null
    ) => node.Enters(when, by, onHidden, Ease.InOut, 1, static _ => { });

    /// <summary>The other way round: in place until the flag is set. It combines with an entrance.</summary>
    public static Node SlidesAway(this Node node, string when, Edge to = Edge.Bottom, Animator? by = null)
    {
        var (group, slide) = (node.Add<UiGroup>(), Slide(node, to));
        (by ?? node.GetOrAdd<Animator>()).Follow(when, Leave, ease: Ease.InOut);
        return node;

        void Leave(float gone)
        {
            group.Alpha = (1 - gone) * FadeRate;
            slide(1 - gone);
        }
    }

    /// <summary>Floats gently up and down for ever.</summary>
    public static Node Bobs(this Node node, float height = 6, float seconds = 1.6f)
    {
        var shift = Shifter(node);
        return node.Loops(seconds, phase => shift(new(0, height * Maths.Sin(phase * Maths.FullTurn))));
    }

    /// <summary>Takes a pose evenly from 0 to 1, over and over.</summary>
    public static Node Loops(this Node node, float seconds, Action<float> pose)
    {
        node.GetOrAdd<Animator>().Play(new Clip(seconds, loops: true).Tween(pose, Ease.Linear));
        return node;
    }

    /// <summary>Eases a pose to 1 while something holds and back to 0 when it does not.</summary>
    public static Node Follows(this Node node, Func<bool> holds, Action<float> pose, float seconds = 0.12f) =>
        node.With(new Follower(() => holds() ? 1 : 0, pose, seconds));

    private static Node Enters(
        this Node node,
        string flag,
        Animator? animator,
        Action<Node>? onHidden,
        Func<float, float> ease,
        float fadeRate,
        Action<float> pose
    )
    {
        var group = node.Add<UiGroup>();
        animator ??= node.GetOrAdd<Animator>();
        animator.Follow(flag, Show, ease: ease, onHidden: () => onHidden?.Invoke(node));
        return node;

        void Show(float shown)
        {
            (group.Alpha, group.Interactable) = (shown * fadeRate, animator.GetBool(flag));
            pose(shown);
        }
    }

    private static Action<float> Slide(Node node, Edge edge)
    {
        var (rect, shift) = (node.Rect(), Shifter(node));
        return shown => shift(Align.Towards(edge) * (rect.Size + new Vector2(SlideMargin)) * (1 - shown));
    }

    /// <summary>Sets one motion's share of the node's displacement, leaving the other motions' shares alone.</summary>
    private static Action<Vector2> Shifter(Node node)
    {
        var (rect, share) = (node.Rect(), Vector2.Zero);
        return next => (rect.Shift, share) = (rect.Shift - share + next, next);
    }
}
