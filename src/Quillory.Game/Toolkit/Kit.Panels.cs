namespace Quillory.Game.Toolkit;

public static partial class Kit
{
    /// <summary>How much of a window's top its title takes.</summary>
    public const float TitleRoom = 56;

    private const float Round = 999;
    private const float RibbonHeight = 68;
    private const float CrossSize = 68;

    /// <summary>A stitched panel with a shadow: cream, unless another cloth is given.</summary>
    public static Node Patch(string name, float width = 0, float height = 0, Color? cloth = null, float radius = 28) =>
        Box(name, width, height)
            .With(
                new Patch
                {
                    Cloth = cloth ?? Theme.Cream,
                    Radius = radius,
                    HasShadow = true,
                }
            );

    /// <summary>A plain rounded area that sets part of a panel apart.</summary>
    public static Node Well(string name, float width = 0, float height = 0, Color? cloth = null, float radius = 18) =>
        Box(name, width, height).With(Plain(cloth ?? Theme.Pale(Theme.Wood, 0.72f), radius, Color.Clear));

    /// <summary>An outlined pill, or a disc when it is square.</summary>
    public static Node Pill(string name, float width, float height, Color? cloth = null) =>
        Box(name, width, height).With(Plain(cloth ?? Color.White, Round, Theme.Ink));

    /// <summary>A line of stitches between two parts of a panel.</summary>
    public static Node Divider(float width) => Box("Divider", width, 8).With(new Seam());

    /// <summary>A heading on a coloured patch that is as wide as its text.</summary>
    public static Node Ribbon(out Label title, string? code = null, Color? cloth = null, float maxWidth = 520)
    {
        const float Padding = 48;
        return Patch("Ribbon", 0, RibbonHeight, cloth ?? Theme.Pink, radius: 26)
            .With(new LineLayout { Hugs = true, Padding = new(Padding, 0) })
            .With(Caption(out title, code, Theme.BodyText + 2).Named("Title").AtMost(maxWidth - 2 * Padding));
    }

    /// <summary>A ribbon astride the top edge of its panel, where a window's title sits.</summary>
    public static Node TitleRibbon(out Label title, string? code = null, Color? cloth = null, float maxWidth = 520) =>
        Ribbon(out title, code, cloth, maxWidth).Top(-RibbonHeight / 2).Floating();

    /// <summary>The first child of a window's stacked body, which keeps what follows clear of the title's ribbon.</summary>
    public static Node UnderTitle(float padding) => Box("UnderTitle", 0, TitleRoom - padding);

    /// <summary>A titled patch that pops up in the middle of a dimmed screen and keeps all taps to itself.</summary>
    public static WindowFrame Window(
        string name,
        string? code,
        float width = 680,
        float height = 800,
        int order = CanvasOrder.Window
    )
    {
        var root = Canvas(name, order).With(new Animator()).Out(out Animator animator);
        // A tall window is too big to count as a button, yet a toast over its title or message hides what it says.
        var ribbon = TitleRibbon(out var title, code, maxWidth: width - 160).With(new KeptInSight());
        var window = new WindowFrame
        {
            Root = root,
            Animator = animator,
            Title = title,
            Backdrop = Dim().Fades(by: animator).Under(root).Add<Button>(),
            Body = Patch("Body", width, height, radius: 34)
                .With(new Control())
                .With(new KeptInSight())
                .With(ribbon)
                .Under(root),
            CloseButton = CloseCross(out _).Require<Button>(),
        };
        window
            .Body.With(window.CloseButton.Node)
            .With(new Fitting(() => ribbon.Active = title.Text.Length > 0))
            .Pops(onHidden: _ => window.AnnounceHidden(), by: animator);
        return window;
    }

    /// <summary>The red cross that closes a panel, over the panel's top right corner.</summary>
    public static Node CloseCross(out Button close, string name = "CloseButton") =>
        RoundButton(out close, name, Icons.Close, Theme.Berry, size: CrossSize).TopRight(-12, -22).Floating();

    /// <summary>A white speech balloon whose tail leaves an edge, so far along from its middle.</summary>
    public static Node Balloon(string name, float width, float height, Edge tail = Edge.Bottom, float along = 0)
    {
        var offset = tail is Edge.Top or Edge.Bottom ? new Vector2(along, 0) : new Vector2(0, along);
        var turn = tail switch
        {
            Edge.Bottom => 0,
            Edge.Right => 90,
            Edge.Top => 180,
            _ => 270,
        };
        var tip = Box("Tail").Pin(Align.Of(tail), offset.X, offset.Y).Tilted(turn).Floating();
        return Patch(name, width, height, Color.White, radius: 34).With(tip.With(Picture("Kit_BalloonTail")));
    }

    /// <summary>A white card for one item. Tint the patch to mark it as chosen.</summary>
    public static Node Card(out Patch card, string name, float width = 128, float height = 128) =>
        Patch(name, width, height, Color.White, radius: 20).Out(out card);

    /// <summary>A small pill for a count or a word such as "new", at the top right corner. It hides while empty.</summary>
    public static Node Badge(out Label label, string? code = null, Color? cloth = null)
    {
        const float Height = 36;
        var pill = Pill("Pill", Height, Height, cloth ?? Theme.Berry)
            .With(Caption(out label, code, Theme.SmallText, cloth is null ? Color.White : Theme.Ink))
            .Right();
        var text = label;
        return Box("Badge", Height, Height).With(pill).With(new Fitting(Fit)).TopRight(-6, -8).Floating().IgnoresTaps();

        void Fit()
        {
            pill.Active = text.Text.Length > 0;
            pill.Rect().Width = MathF.Max(Height, text.TextSize.X + Theme.SmallText);
        }
    }

    /// <summary>Darkens the whole screen and stops every tap.</summary>
    public static Node Dim() => Box("Backdrop").Fill().With(new Wash { Color = Theme.Dim });

    /// <summary>A sky with drifting clouds. Put it on a canvas of <see cref="CanvasOrder.Backdrop"/>.</summary>
    public static Node Sky(Color? top = null, Color? bottom = null) =>
        Box("Sky")
            .Fill()
            .With(
                new Wash
                {
                    Top = top ?? Theme.SkyTop,
                    Bottom = bottom ?? Theme.SkyBottom,
                    TakesTaps = false,
                }
            )
            .With(
                Cloud(y: 300, scale: 1, start: 0.2f, seconds: 170),
                Cloud(y: 380, scale: 0.75f, start: 0.78f, seconds: 230),
                Cloud(y: -340, scale: 0.7f, start: 0.15f, seconds: 260),
                Cloud(y: -400, scale: 1.1f, start: 0.75f, seconds: 150)
            );

    /// <summary>A cloth that fills its parent, printed with one of the <see cref="Patterns"/>.</summary>
    public static Node Pattern(string pattern, Color cloth) =>
        Box("Pattern")
            .Fill()
            .With(new Wash { Color = cloth, TakesTaps = false })
            .With(
                new Image
                {
                    Sprite = SpriteNamed(pattern),
                    IsTiled = true,
                    TakesTaps = false,
                }
            );

    private static Node Cloud(float y, float scale, float start, float seconds)
    {
        const float Journey = Device.ScreenWidth + 200;
        var cloud = Picture("Kit_Cloud").Scaled(scale);
        var rect = cloud.Rect();
        return cloud.Loops(seconds, phase => rect.Offset = new((Maths.Repeat(start + phase, 1) - 0.5f) * Journey, y));
    }

    private static Patch Plain(Color cloth, float radius, Color rim) =>
        new()
        {
            Cloth = cloth,
            Radius = radius,
            Rim = rim,
            Thread = Color.Clear,
        };
}
