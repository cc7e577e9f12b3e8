namespace Quillory.Game.Toolkit;

public static partial class Kit
{
    /// <summary>The room that a <see cref="ButtonBar"/> takes at the bottom of the screen.</summary>
    public const float BarRoom = 180;

    /// <summary>How far a name tag hangs below its control.</summary>
    public const float TagDrop = 16;

    /// <summary>The size of the words on a name tag.</summary>
    public const float TagText = 19;

    private const float TagHeight = 30;

    private const float Lip = 7;

    private static readonly Color WhiteThread = Color.White.WithAlpha(0.9f);

    /// <summary>A fat button with a picture and a caption: mint, unless another cloth is given.</summary>
    public static Node Button(
        out Button button,
        string name,
        string? code = null,
        string? icon = null,
        Color? cloth = null,
        float width = 240,
        float height = 80
    )
    {
        var node = Box(name, width, height).With(button = new Button());
        return node.With(Captioned(button, Face(button, cloth ?? Theme.Mint, radius: 30), code, icon)).BacksOutIf(icon);
    }

    /// <summary>A round button with a picture and, when a code is given, a caption below it.</summary>
    public static Node RoundButton(
        out Button button,
        string name,
        string icon,
        Color? cloth = null,
        string? code = null,
        float size = 92
    )
    {
        const float IconShare = 0.64f;
        const float CaptionRoom = 32;
        const float CaptionWidth = 136;
        var node = Box(name, size, size + Lip + (code is null ? 0 : CaptionRoom)).With(button = new Button());
        var face = Face(button, cloth ?? Theme.Blue, Round).Size(size, size).Top();
        face.Require<Patch>().Thread = Color.Clear;
        face.Children[0].With(Icon(icon, size * IconShare));
        return node.With(face, code is null ? null : Text(code, Theme.SmallText).AtMost(CaptionWidth).Bottom())
            .BacksOutIf(icon);
    }

    /// <summary>Lets Esc press this button, as the way out of its window or scene.</summary>
    public static Node BacksOut(this Node button) => button.With(new BackKey());

    /// <summary>Lets Esc press this button, which leaves the scene, once no window of it is open.</summary>
    public static Node LeavesScene(this Node button)
    {
        button.GetOrAdd<BackKey>().LeavesScene = true;
        return button;
    }

    // A cross, a back arrow or an open door is always the way out.
    private static Node BacksOutIf(this Node button, string? icon) =>
        icon is Icons.Close or Icons.Back or Icons.Exit ? button.BacksOut() : button;

    /// <summary>Sews a name tag onto a control's lower edge, where it can be read against any scenery.</summary>
    public static Node Tagged(this Node control, string code, float width = 86) =>
        control.Tagged(Text(code, TagText), width);

    /// <inheritdoc cref="Tagged(Node, string, float)"/>
    public static Node Tagged(this Node control, Node text, float width) =>
        control.With(
            Pill("NameTag", width, TagHeight, Theme.Cream)
                .With(text.InsidePill(TagHeight))
                .With(new KeptInSight())
                .Bottom(-TagDrop)
                .Floating()
        );

    /// <summary>The patch along the bottom of a scene, which spreads its active round buttons evenly.</summary>
    public static Node ButtonBar(string name, params IEnumerable<Node> buttons) =>
        Patch(name, Device.ScreenWidth - 2 * Theme.Margin, 160, radius: 32)
            .With(new Control())
            .With(new LineLayout { Spreads = true, Padding = new(10, 0) })
            .With(buttons)
            .Bottom(Theme.Margin + 2);

    /// <summary>An unseen button over all of its parent.</summary>
    public static Node TapArea(out Button button, string name) =>
        Box(name).Fill().Floating().With(new TapArea()).With(button = new Button());

    /// <summary>The part of a control that squashes. Its one child holds what is printed on it.</summary>
    private static Node Face(Control control, Color cloth, float radius)
    {
        var patch = new Patch
        {
            Cloth = cloth,
            Radius = radius,
            Thread = WhiteThread,
            Lip = Lip,
            TakesTaps = false,
        };
        var contents = new UiGroup();
        var face = Box("Face").Fill(0, 0, 0, Lip).With(patch).With(Box("Contents").Fill().With(contents));
        control.Face = patch;
        control.Node.With(new TapArea { TapMargin = 2 }).With(new ButtonLook(control, patch, contents));
        return face;
    }

    /// <summary>Prints a picture and a caption side by side on a face, at whatever size the face ends up.</summary>
    private static Node Captioned(Control control, Node face, string? code, string? icon, float size = Theme.BodyText)
    {
        const float Gap = 8;
        const float Padding = 16;
        const float IconSize = 44;
        var text = Caption(out var caption, code, size);
        var contents = face.Children[0];
        var (area, row) = (contents.Rect(), new LineLayout());
        control.Caption = caption;
        contents.With(new Fitting(Fit)).With(row).With(icon is null ? null : Icon(icon, IconSize), text);
        return face;

        void Fit()
        {
            row.Gap = caption.Text.Length > 0 ? Gap : 0;
            caption.GrowthLimit = area.Width - 2 * Padding - (icon is null ? 0 : IconSize + Gap);
            caption.Rect.Height = area.Height - Padding;
            caption.Arrange();
        }
    }
}
