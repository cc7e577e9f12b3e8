/*
 * Builds the node trees for editing a card and hands back the controls inside them, without
 * attaching a handler to any of them. Each panel builder lays out its parts, collects the inner
 * controls through out parameters while the tree is assembled, and returns them in a record beside
 * the root node. The colour panel is made of two equal halves from one helper, and both editing
 * panels share the helper for their bottom row of reset and OK. No state is kept here, so every
 * call builds new nodes.
 */
namespace Quillory.Game.Online;

/// <summary>The panels that rise under the card while one of its parts is edited: colours, tags and title, photo.</summary>
public static class PortfolioEditorsView
{
    public const float PanelWidth = 722;
    public const float PanelHeight = 500;

    private const float SwatchSize = 48;
    private const float SwatchGap = 5;
    private const float TagButtonWidth = 600;
    private const float TagButtonHeight = 50;

    public sealed record ColorPanel(
        Node Node,
        PortfolioSceneManager.ColorSide Main,
        PortfolioSceneManager.ColorSide Sub,
        Button Reset,
        Button Ok
    );

    public sealed record TagPanel(Node Node, ScrollView Tags, InputField Title, Button Reset, Button Ok);

    public static ColorPanel Colors()
    {
        // Main and sub are the same half built twice. The name given here prefixes the nodes of
        // that half, which keeps the two apart in the tree.
        var main = Side(out var mainNode, "Main", "PortfolioScene_MainColor");
        var sub = Side(out var subNode, "Sub", "PortfolioScene_SubColor");
        var panel = Kit.Patch("ColorEditor", PanelWidth, PanelHeight)
            .Bottom(Theme.Margin)
            .BlocksTouches()
            .With(mainNode.Top(24), subNode.Top(210), Buttons(out var reset, out var ok, "ColorReset", "ColorOk"));
        return new ColorPanel(panel, main, sub, reset, ok);
    }

    public static TagPanel Tags()
    {
        // Heights are fixed against the 500 of the panel: the tag list starts at 136 and is 250
        // tall, so it ends at 386, while the buttons begin at 500 - 22 - 76 = 402. Making the list
        // more than 16 taller would run it under them.
        var panel = Kit.Patch("TagEditor", PanelWidth, PanelHeight)
            .Bottom(Theme.Margin)
            .BlocksTouches()
            .With(
                Kit.Row("TitleRow", 12)
                    .Top(22)
                    .With(
                        Kit.Text("PortfolioScene_TitleLabel", Theme.SmallText),
                        Kit.InputField(out var title, "TitleInput", "PortfolioScene_TitleHint", 520)
                    ),
                Kit.Text("PortfolioScene_TagsLabel", Theme.SmallText, Theme.FadedInk).Wraps(660).Top(100),
                Kit.ScrollList(out var tags, "TagSelectScroll", TagButtonWidth + 40, 250, gap: 5).Top(136),
                Buttons(out var reset, out var ok, "TagReset", "TagOk")
            );
        title.CharacterLimit = PortfolioSceneManager.TitleBytes;
        return new TagPanel(panel, tags, title, reset, ok);
    }

    /// <summary>A dark pill, on which the conditional tags' yellow and the forced tags' pink both read.</summary>
    public static PortfolioSceneManager.TagButton TagButton()
    {
        var button = new Button();
        var node = Kit.Box("Tag", TagButtonWidth, TagButtonHeight).With(new TapArea()).With(button);
        // The caption box is 600 - 120 = 480 wide, which leaves 60 on either side when centred.
        // The tick takes 16 to 52 from the left, so a long tag name does not run into it.
        node.With(
            Kit.Well("Face", TagButtonWidth, TagButtonHeight, Theme.Ink, radius: 25).Out(out Patch face),
            Kit.Icon(out var tick, Icons.Ok, 36).Left(16),
            Kit.Label(out var caption, Theme.BodyText, Color.White)
                .Boxed(TagButtonWidth - 120, TagButtonHeight - 8)
                .Literal()
        );
        // The face covers the whole button, so it gives up taps and leaves them to the tap area on
        // the parent node.
        face.TakesTaps = false;
        return new(node, button, caption, face, tick);
    }

    /// <summary>In photo mode: what to do, and the way back without a photo.</summary>
    public static Node PhotoBar(out Button cancel) =>
        Kit.Column("PhotoMode", 10)
            .Top(200)
            .With(
                Kit.Balloon("PhotoHint", 600, 130).With(Kit.Text("PortfolioScene_PhotoHint").Inside(20)),
                Kit.Button(out cancel, "PhotoCancelButton", "Common_Cancel", Icons.Close, Theme.Stone, 220, 72)
            );

    private static PortfolioSceneManager.ColorSide Side(out Node node, string name, string code)
    {
        var buttons = new List<Button>();
        var swatches = new List<Patch>();
        var row = Kit.Row(name + "Swatches", SwatchGap);
        // Colour numbers start at 1 but list positions at 0, so colour 3 sits at index 2. DrawSide
        // turns an index back into a colour by adding 1, which means the swatches must be added in
        // this order without gaps. Twelve of them take 12 * 48 + 11 * 5 = 631 of the panel's 722.
        for (var no = 1; no <= ROColor.Count; no++)
        {
            var swatch = Kit.Pill($"{name}Color{no}", SwatchSize, SwatchSize).With(new TapArea()).Out(out Patch patch);
            buttons.Add(swatch.Add<Button>());
            swatches.Add(patch);
            row.With(swatch);
        }
        var sliderNode = Kit.Slider(
            out var slider,
            name + "ColorSlider",
            0,
            PortfolioData.PortfolioColor.MostRate,
            560
        );
        // The slider's handlers cast its value to int for the card's rate, so whole steps keep the
        // knob and the stored rate equal.
        slider.WholeNumbers = true;
        // These names must match the nodes that Kit.Slider creates. The ! only quiets the compiler
        // and checks nothing when the panel is built.
        var back = sliderNode.Find("Track")!.Require<Patch>();
        var fill = sliderNode.Find("Filled")!.Require<Patch>();
        var handle = sliderNode.Find("Kit_Knob")!.Require<Image>();
        node = Kit.Column(name + "Color", 10)
            .With(
                Kit.Text(code, Theme.SmallText),
                row,
                Kit.Row(name + "Rate", 10).With(Kit.Icon(Icons.Sparkle, 36), sliderNode)
            );
        return new PortfolioSceneManager.ColorSide(buttons, swatches, slider, back, fill, handle);
    }

    private static Node Buttons(out Button reset, out Button ok, string resetName, string okName) =>
        Kit.Row("Buttons", 24)
            .Bottom(22)
            .With(
                Kit.Button(out reset, resetName, "PortfolioScene_Reset", Icons.Undo, Theme.Stone, 240, 76),
                Kit.Button(out ok, okName, "Common_Ok", Icons.Ok, Theme.Mint, 240, 76)
            );
}
