/*
 * Builds the colour picker: a grid of swatch buttons, a main and a sub tab, and a panel for when
 * there are no colours to pick. ColorPicker receives these parts and holds the choice, while the
 * ticks on the swatches follow its Chosen number.
 */
namespace Quillory.Game.Toolkit;

public static partial class Kit
{
    private const float SwatchSize = 49;
    private const float SwatchGap = 4;

    /// <summary>Two rows of swatches named Color1 to Color12, with MainColorTag and SubColorTag to their left.</summary>
    public static Node ColorPicker(out ColorPicker picker, string name = "Colors")
    {
        const float Width = 430;
        // The list is made once with ToList because it is walked several times; a bare Select
        // would build new buttons on each walk, and the ticks would land on swatches outside the
        // grid.
        var swatches = Enumerable.Range(1, ROColor.Count).Select(no => Swatch($"Color{no}")).ToList();
        var colors = picker = new ColorPicker
        {
            MainTab = ColorTab("MainColorTag", "Color_Main"),
            SubTab = ColorTab("SubColorTag", "Color_Sub"),
            ColorObjects = swatches,
            ColorDisableImage = Well("NoColors")
                .Fill()
                .With(Text("Color_None", Theme.SmallText, Theme.FadedInk).Inside()),
        };
        foreach (var (index, swatch) in swatches.Index())
        {
            var tick = Icon(Icons.Ok, 34).Under(swatch.Node);
            // Chosen counts from 1, like the names, so index 0 shows its tick when Chosen is 1.
            swatch.Node.Follows(() => colors.Chosen == index + 1, on => tick.Scaled(Ease.OutBack(on)));
        }
        var grid = Grid("Swatches", ROColor.Count / 2, SwatchSize, SwatchSize, SwatchGap);
        return Box(name, Width, 2 * SwatchSize + SwatchGap)
            .With(
                Column("Tabs", SwatchGap).With(picker.MainTab.Node, picker.SubTab.Node).Left(),
                grid.With(swatches.Select(swatch => swatch.Node)).Right(),
                picker.ColorDisableImage
            )
            .With(picker);
    }

    private static Button Swatch(string name) => Pill(name, SwatchSize, SwatchSize).Add<Button>();

    private static ColorTab ColorTab(string name, string code)
    {
        var caption = Text(code, Theme.SmallText).Inside(8).Outlined();
        var node = Box(name, 104, SwatchSize).With(Plain(Color.White, 14, Theme.Ink)).With(caption);
        // The inner Add runs first, so the button is on the node before the ColorTab that refers
        // to it.
        return node.Add(new ColorTab { Button = node.Add<Button>(), Caption = caption });
    }
}
