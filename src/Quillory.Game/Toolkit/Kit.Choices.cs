/*
 * Builds the node trees for the controls a player chooses or types with. A builder makes the
 * control component, hands it back through an out parameter and ties its look to its state,
 * through Follows for on, focused or usable, and through a Fitting for the slider's knob and fill.
 * Tabs arranges nodes that already carry a Toggle, such as those from Tab. Callbacks that need the
 * control use a local copy, because C# lets no lambda or local function capture an out parameter.
 */
namespace Quillory.Game.Toolkit;

public static partial class Kit
{
    private const float FieldHeight = 68;
    private const float FieldPadding = 22;

    /// <summary>A row of <see cref="Tab"/>s that share a width, of which one is on: at first the first.</summary>
    public static Node Tabs(out ToggleGroup group, string name, float width, params IReadOnlyList<Node> tabs)
    {
        const float Gap = 8;
        group = new ToggleGroup();
        foreach (var tab in tabs)
        {
            // Adds one gap to the width and takes one off per tab, as there is one gap fewer than
            // tabs: width 400 with 4 tabs gives 408 / 4 - 8 = 94, and 4 * 94 + 3 * 8 = 400.
            tab.Rect().Width = (width + Gap) / tabs.Count - Gap;
            group.Add(tab.Require<Toggle>());
        }
        // Comes after the loop, since index 0 needs a tab in the group to refer to.
        group.SetSilently(0);
        return Row(name, Gap, width).With(tabs);
    }

    /// <summary>A toggle in the shape of a button, which is coloured and stitched while it is on.</summary>
    public static Node Tab(
        out Toggle toggle,
        string name,
        string? code = null,
        string? icon = null,
        Color? cloth = null
    )
    {
        var node = Box(name, 160, 72).With(toggle = new Toggle());
        // The toggle must be on its node by now, because Face reaches through control.Node to add
        // the tap area and the look.
        var (tab, face) = (toggle, Face(toggle, Color.White, radius: 24).Out(out Patch patch));
        return node.With(Captioned(toggle, face, code, icon, Theme.SmallText + 2)).Follows(() => tab.IsOn, Light);

        // At 0 the cloth is white and the thread invisible; at 1 the cloth has its full colour and
        // the thread is half-opaque ink, in place of the white thread that Face set.
        void Light(float on)
        {
            patch.Cloth = Color.Lerp(Color.White, cloth ?? Theme.Gold, on);
            patch.Thread = Theme.Ink.WithAlpha(on / 2);
        }
    }

    /// <summary>A tick box with a caption to its right.</summary>
    public static Node Toggle(out Toggle toggle, string name, string? code = null, float width = 320)
    {
        const float BoxSize = 48;
        const float CaptionInset = BoxSize + 16;
        // Clear of whatever border the switch ends at.
        const float CaptionEnd = 10;
        var patch = Plain(Color.White, 14, Theme.Ink);
        var tick = Icon(Icons.Ok, 42);
        var box = toggle = new Toggle { Face = patch };
        var caption = Caption(out _, code, Theme.BodyText)
            .Inside(align: Align.Left)
            .Fill(CaptionInset, 0, CaptionEnd, 0);
        // Without a caption the width is ignored: 8 of inset, 48 of box and 8 more make a square
        // of 64.
        return Box(name, code is null ? 64 : width, 64)
            .With(new TapArea())
            .With(toggle)
            .With(Box("Box", BoxSize, BoxSize).With(patch).With(tick).Left(8), caption)
            .FadesWhenOff(toggle)
            .Follows(() => box.IsOn, Tick);

        void Tick(float on)
        {
            patch.Cloth = Color.Lerp(Color.White, Theme.Mint, on);
            tick.Scaled(Ease.OutBack(on));
        }
    }

    /// <summary>A thread along which a sewing button slides.</summary>
    public static Node Slider(out Slider slider, string name, float min = 0, float max = 1, float width = 400)
    {
        const float KnobSize = 52;
        const float TrackHeight = 22;
        var control = slider = new Slider
        {
            Min = min,
            Max = max,
            EndMargin = KnobSize / 2,
        };
        var filled = Pill("Filled", 0, TrackHeight, Theme.Mint).Left().Rect();
        var knob = Icon("Kit_Knob", KnobSize).Left().Rect();
        return Box(name, width, 64)
            .With(new TapArea())
            .With(slider)
            .With(Pill("Track", 0, TrackHeight, Theme.Stone).Wide(), filled.Node, knob.Node)
            .With(new Fitting(Fit))
            .FadesWhenOff(slider);

        void Fit()
        {
            // The knob's left edge travels the width less one knob. At width 400 and Rate 0.5 it
            // stands at 0.5 * 348 = 174, and the fill, set second because it reads that offset,
            // ends under the knob's centre at 200.
            knob.Offset = new(control.Rate * (control.Rect.Width - KnobSize), 0);
            filled.Width = knob.Offset.X + KnobSize / 2;
        }
    }

    /// <summary>A drop-down whose options are text codes; with none, rules fill its options themselves.</summary>
    public static Node Dropdown(out Dropdown dropdown, string name, float width = 320, params string[] codes)
    {
        // The text stops 56 short of the right edge, which clears the arrow: 16 of inset and 34 of
        // icon take 50.
        var node = Field(name, width)
            .With(dropdown = new Dropdown { BuildList = DropdownListView.Build })
            .With(FieldText(out _, null, Theme.Ink, rightMargin: 56), Icon(Icons.Down, 34).Right(16))
            .FadesWhenOff(dropdown);
        return codes.Length == 0 ? node : node.With(LocalizeText_DropDown.OfCodes(codes));
    }

    /// <summary>A field to type a line in, which shows a hint while it is empty.</summary>
    public static Node InputField(out InputField field, string name, string? hintCode = null, float width = 480)
    {
        var node = Field(name, width).Out(out Patch patch);
        var highlight = Well("Highlight", cloth: Theme.Pale(Theme.Blue, 0.3f), radius: 8).Fill(14, 12, 56, 12);
        var caret = Well("Caret", 3, 36, Theme.Ink, radius: 1);
        node.With(
            highlight,
            FieldText(out var hint, hintCode, Theme.FadedInk, rightMargin: 56),
            FieldText(out var text, null, Theme.Ink, rightMargin: 56).With(caret),
            Icon(Icons.Pencil, 36).Right(16)
        );
        var input = field = new InputField
        {
            Caption = text,
            Placeholder = hint,
            Caret = caret.Require<Patch>(),
            Highlight = highlight.Require<Patch>(),
        };
        return node.With(field)
            .FadesWhenOff(field)
            .Follows(() => input.IsFocused, focus => patch.Rim = Color.Lerp(Theme.Ink, Theme.Berry, focus));
    }

    private static Node Field(string name, float width) =>
        Box(name, width, FieldHeight).With(Plain(Color.White, 20, Theme.Ink));

    /// <summary>
    /// Inside sets the shrinking fit and the left alignment, then Fill replaces its even margins,
    /// so Fill has to come second.
    /// </summary>
    private static Node FieldText(out Label label, string? code, Color color, float rightMargin) =>
        Caption(out label, code, Theme.BodyText, color)
            .Inside(align: Align.Left)
            .Fill(FieldPadding, 10, rightMargin, 10);

    /// <summary>Washes a control out while it cannot be used, as a button's look does.</summary>
    public static Node FadesWhenOff(this Node node, Control control)
    {
        var group = node.Add<UiGroup>();
        return node.Follows(() => control.Interactable, on => group.Alpha = Maths.Lerp(0.45f, 1, on));
    }
}
