namespace Quillory.Game.Town;

/// <summary>The plush who minds a facility, and its balloon.</summary>
public static class KeeperView
{
    public const int LookingRight = 270;

    private const float SpellSeconds = 0.45f;
    private const float SmallestPop = 0.85f;

    /// <summary>A point to place, on which the keeper stands looking to the right.</summary>
    public static Node Figure(out Nuigurumi keeper, NuigurumiData data, float height = 190)
    {
        var spot = Kit.Box("Keeper");
        keeper = NuigurumiView.OnCanvas(spot, data, height);
        keeper.DirectionChange(LookingRight);
        return spot;
    }

    /// <summary>The keeper of a facility, by its number, in the corner above the button bar.</summary>
    public static Node InCorner(GameContext game, out Nuigurumi keeper, int place) =>
        Figure(out keeper, NuigurumiData.ShopperData(game.Player, place), height: 176)
            .BottomLeft(122, Kit.BarRoom + 14);

    /// <summary>A balloon that starts unseen. Its tail leaves an edge, so far along from that edge's middle.</summary>
    /// <param name="panels">Further pages, each stretched over the balloon.</param>
    public static Node Balloon(
        GameContext game,
        out KeeperBalloon balloon,
        float width,
        float height,
        Edge tail = Edge.Left,
        float along = 0,
        params IReadOnlyList<Node> panels
    )
    {
        Node[] pages = [Kit.Label(out var text).Named("GreetingText").Inside(28, Align.Left), .. panels];
        var body = Kit.Balloon("KeeperBalloon", width, height, tail, along)
            .With(pages.Select(page => page.Hidden()))
            .With(new Control());
        var (animator, group) = (body.Add<Animator>(), body.Add<UiGroup>());
        var rule = balloon = body.Add(
            new KeeperBalloon
            {
                Game = game,
                Animator = animator,
                Text = text,
            }
        );
        animator.OnTrigger(KeeperBalloon.Redraw, PopUp(body, text));
        return body.Follows(() => rule.Page != KeeperBalloon.None, shown => group.Alpha = shown)
            .With(new Fitting(TurnToPage));

        // The last page stays while the balloon fades, but no longer answers.
        void TurnToPage()
        {
            group.BlocksTaps = rule.Page != KeeperBalloon.None;
            foreach (var (index, page) in pages.Index())
                page.Active = index + 1 == rule.Page || (page.Active && !group.BlocksTaps && group.Alpha > 0);
        }
    }

    private static Clip PopUp(Node body, Label text) =>
        new Clip(SpellSeconds)
            .Tween(0, Ease.Seconds, t => body.Scaled(Maths.Lerp(SmallestPop, 1, t)), Ease.OutBack)
            .Tween(t => text.Revealed = t < 1 ? (int)(t * text.LetterCount) : int.MaxValue, Ease.Linear);
}
