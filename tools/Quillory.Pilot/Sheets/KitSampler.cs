/*
 * Builds sample pages out of the kit's own builders, with fixed values in place of game data.
 * Controls and IconList return a canvas for the caller to use, while Question, Gifts and Waiting
 * return nothing and open their screens themselves. The private methods each make one row or
 * column of the Controls page, and the sample story is shared by several pages.
 */
namespace Quillory.Pilot;

/// <summary>Pages that show every builder of the kit.</summary>
public static class KitSampler
{
    /// <summary>
    /// The tabs and the divider take this width, and two rows are measured to match it by hand: 140
    /// + 140 + 356 leaves 24 for the two gaps of the toggles, and 260 + 388 leaves 12 for the one
    /// between the fields. Change them together.
    /// </summary>
    private const float Width = 660;

    /// <summary>
    /// Reads the public fields of Icons by reflection, so a new icon constant is listed without a
    /// change here. Each of those fields must be a string constant: GetRawConstantValue throws on
    /// any other, which would make the first use of this class fail.
    /// </summary>
    public static IReadOnlyList<string> IconNames { get; } =
    [.. typeof(Icons).GetFields().Select(icon => (string)icon.GetRawConstantValue()!)];

    /// <summary>
    /// Holds both kinds of marks, [[ ]] and (( )), so that the places that show it try them both.
    /// It is put together at each read, unlike IconNames.
    /// </summary>
    private static string Story =>
        LocalizeText.Unbroken(
            (Language.Chinese, "你不在的时候，我们赚了[[12,300]]枚金币，还有((两颗★))！"),
            (Language.English, "While you were away we earned [[12,300]] coins and ((two ★))!")
        );

    public static Node Controls() =>
        Kit.Canvas("Controls")
            .With(
                Kit.Sky(),
                Kit.Patch("Panel", 722)
                    .Stacks(gap: 20, padding: 58)
                    .With(Kit.Ribbon(out _, "Common_Settings").Top(-34).Floating())
                    .With(Buttons(), Tabs(), Toggles(), Fields(), Kit.Divider(Width), Readouts(), Cards(), Talk())
                    .Top(50),
                Kit.ButtonBar(
                    "Bar",
                    Kit.RoundButton(out _, "Town", Icons.Town, Theme.Blue, "Common_Town"),
                    Kit.RoundButton(out _, "Buy", Icons.Shop, Theme.Pink, "Common_Buy").With(Badge("3")),
                    Kit.RoundButton(out _, "Sort", Icons.Staff, Theme.Gold, "Common_Sort"),
                    Kit.RoundButton(out _, "Help", Icons.Help, Theme.Mint, "Common_Help"),
                    Kit.RoundButton(out _, "Settings", Icons.Settings, Theme.Lilac, "Common_Settings")
                )
            );

    public static Node IconList()
    {
        var window = Kit.Window("Icons", "Common_All", 700, 660);
        SampleItemWindow.Build().Appear();
        // The grid comes back through the out parameter, because its icons go into the list's
        // content and not into the node that is placed in the window.
        window.Body.Top(60).With(Kit.ScrollGrid(out var list, "List", 64, 64, gap: 8).Fill(20, Kit.TitleRoom, 20, 20));
        list.Content.Node.With(IconNames.Select(icon => Kit.Icon(icon)));
        // The window is only built here, so its animator is told to appear by hand.
        window.Animator.SetBool(Motion.Appear, true);
        // The page brings its own pattern, added before the window, and the window's backdrop is
        // switched off so as not to lie over it.
        window.Backdrop.Node.Active = false;
        return Kit.Canvas("IconList").With(Kit.Pattern(Patterns.Gingham, Theme.Pale(Theme.Pink, 0.35f)), window.Root);
    }

    /// <summary>
    /// Opens an alert and a question over the same screen, both with the marked story.
    /// </summary>
    public static void Question()
    {
        ShowGeneralScreen(Patterns.Quilt, Theme.Mint);
        Alert.Open(Story);
        Dialog.Ask(
            Story,
            Text("Common_Buy"),
            new(Text("Common_Yes"), Dialog.OkColor),
            new(Text("Common_Cancel"), Dialog.NgColor)
        );
    }

    public static void Gifts()
    {
        ShowGeneralScreen(Patterns.Stars, Theme.Lilac);
        ItemIcons.ShowReceived(GameContext.Current.Player, Story, Text("Common_New"), ["Food30", "Food120", "Food5"]);
    }

    public static void Waiting()
    {
        ShowGeneralScreen(Patterns.Dots, Theme.Gold);
        LoadingScreen.Open();
    }

    /// <summary>
    /// Comes first in each page that opens its own screens. The cloth gets a canvas of its own in
    /// the backdrop order, apart from what is opened afterwards.
    /// </summary>
    private static void ShowGeneralScreen(string pattern, Color cloth)
    {
        Kit.Canvas("Cloth", CanvasOrder.Backdrop).With(Kit.Pattern(pattern, cloth));
        GeneralScreenView.Build();
    }

    private static string Text(string code) => LocalizeText.StringOfCode(code);

    private static Node Buttons()
    {
        var row = Kit.Row("Buttons")
            .With(
                Kit.Button(out _, "Ok", "Common_Ok", Icons.Ok, width: 210),
                Kit.Button(out _, "Cancel", "Common_Cancel", cloth: Theme.Stone, width: 210),
                Kit.Button(out var off, "Buy", "Common_Buy", Icons.Coin, Theme.Gold, width: 210)
            );
        // One button is switched off so that the disabled look stands beside the usual one.
        off.Interactable = false;
        return row;
    }

    private static Node Tabs() =>
        Kit.Tabs(
            out _,
            "Tabs",
            Width,
            Kit.Tab(out _, "All", "Common_All", Icons.Box),
            Kit.Tab(out _, "Sort", "Common_Sort", Icons.Sort),
            Kit.Tab(out _, "Filter", "Common_Filter", Icons.Filter)
        );

    private static Node Toggles()
    {
        // The builders hand out the controls while the row is put together, and the values are set
        // on them afterwards: one toggle on and one left as built, with the slider at 0.6.
        var row = Kit.Row("Toggles")
            .With(
                Kit.Toggle(out var on, "On", "Common_On", 140),
                Kit.Toggle(out _, "Off", "Common_Off", 140),
                Kit.Slider(out var slider, "Slider", width: 356)
            );
        (on.IsOn, slider.Value) = (true, 0.6f);
        return row;
    }

    private static Node Fields() =>
        Kit.Row("Fields")
            .With(
                Kit.Dropdown(out _, "Dropdown", 260, "Common_All", "Common_New", "Common_Done"),
                Kit.InputField(out _, "Name", "Common_NameHint", 388)
            );

    private static Node Readouts()
    {
        // The values are picked to show in-between states: three and a half stars, and a gauge at
        // 0.7.
        var column = Kit.Column("Readouts", gap: 16)
            .With(
                Kit.Row("Rating", gap: 40).With(Kit.Stars(out var stars), Kit.Gauge(out var gauge, "Gauge", 400)),
                Kit.Row("Prices", gap: 40)
                    .With(Kit.Price(out var coins), Kit.Price(out var food, Icons.Food))
                    .With(Kit.Price(out var clovers, Icons.Clover)),
                Kit.Pager(out var pager, withJumps: true)
            );
        (stars.Value, gauge.Value) = (3.5f, 0.7f);
        coins.Show(128_400);
        food.Show(860);
        // Only this price is marked as too dear, to set it against the two before it.
        clovers.Show(42, isAffordable: false);
        pager.Show(1, 6);
        return column;
    }

    private static Node Cards() =>
        Kit.Row("Cards", gap: 16)
            .With(
                Card(Icons.Decorate).With(Kit.Badge(out _, "Common_New")),
                Card(Icons.Table).With(Badge("12")),
                Card(Icons.Plant),
                Kit.Well("Well", 228, 128).With(Kit.Text("Common_Done", Theme.HugeText).Outlined())
            );

    private static Node Talk()
    {
        var row = Kit.Row("Talk", gap: 36)
            .With(
                Kit.Icon(Icons.Plush, 110),
                Kit.Balloon("Balloon", 500, 150, Edge.Left).With(Kit.Label(out var talk).Inside(26, Align.Left))
            );
        // The story's marks go through Markup.Colored before they reach the label.
        talk.Text = Markup.Colored(Story);
        return row;
    }

    public static Node Card(string icon) => Kit.Card(out _, icon).With(Kit.Icon(icon, 84));

    /// <summary>
    /// Takes the text itself, for counts such as "12", where the cards' other badge is given a text
    /// code.
    /// </summary>
    private static Node Badge(string text)
    {
        var badge = Kit.Badge(out var label);
        label.Text = text;
        return badge;
    }
}
