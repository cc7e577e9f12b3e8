/*
 * Builds the filter panel: a column of sections for colour, material and marks, each a toggle over
 * a row of choices. Build creates the controls, hands them to a NuigurumiWindow_FilterWindow on
 * the same root, and then connects their events through Wire. From there a change goes to the
 * window, which reads the controls back into its status. Entries are identified by position alone,
 * so the order of the options here must agree with how the window reads them.
 */
namespace Quillory.Game.Plush;

public static class NuigurumiFilterView
{
    private const float Width = RoomBottomWindowView.InnerWidth;
    private const float Gap = 6;
    /// <summary>
    /// Three choices and the two gaps between them take 3 × 217 + 2 × 6 = 663 units of the row.
    /// </summary>
    private const float Third = 217;
    private const float OffAlpha = 0.7f;

    /// <summary>Low enough that the panel clears the room's own buttons above the list.</summary>
    private const float SectionHeight = 150;
    private const float Inset = 6;

    public static Node Build(out NuigurumiWindow_FilterWindow panel)
    {
        // Made first, because the same buttons are placed in the row and handed to the panel,
        // where their position is the mark's index.
        var marks = MarkButton.BuildAll(size: 64);
        // The colour names skip entry 0, so the first option is colour number 1, and the window
        // adds 1 to the chosen position. The material names are used whole, and their position is
        // cast straight to PartsMaterial. Each mode drop-down lists All before Contain, as
        // FilterMode does.
        var root = Kit.Column("Filters", gap: 8)
            .With(
                Section(
                    out var byColor,
                    "Color",
                    Kit.Button(out var reset, "ResetButton", "Filter_Reset", Icons.Undo, Theme.Stone, Third, 64),
                    PartDropdown(out var colorPart),
                    Named(out var color, "Color", ConstStrings.COLOR_NAME[1..], ConstStrings.COLOR_NAME_EN[1..]),
                    Kit.Dropdown(out var colorMode, "Mode", Third, "Filter_ColorAll", "Filter_ColorContain")
                ),
                Section(
                    out var byMaterial,
                    "Material",
                    corner: null,
                    PartDropdown(out var materialPart),
                    Named(
                        out var material,
                        "Material",
                        ConstStrings.PARTS_MATERIAL_NAME,
                        ConstStrings.PARTS_MATERIAL_NAME_EN
                    )
                ),
                Section(
                    out var byMarks,
                    "Marking",
                    Kit.Dropdown(out var markMode, "Mode", Third, "Filter_MarkingAll", "Filter_MarkingContain"),
                    Kit.Row("Marks", gap: 2).With(marks.Select(mark => mark.Node))
                )
            );
        // The controls must exist by now: the panel's properties are required and can be set only
        // here.
        panel = root.Add(
            new NuigurumiWindow_FilterWindow
            {
                ColorFilterToggle = byColor,
                MaterialFilterToggle = byMaterial,
                MarkingFilterToggle = byMarks,
                DD_Color_Parts = colorPart,
                DD_Color_Color = color,
                DD_Color_Option = colorMode,
                DD_Material_Parts = materialPart,
                DD_Material_Material = material,
                DD_Marking_Option = markMode,
                MarkingButtons = marks,
            }
        );
        // Reset sets the controls silently and reports once by itself, so it is kept out of Wire.
        reset.Clicked += panel.TapResetButton;
        Wire(panel);
        return root;
    }

    /// <summary>
    /// Runs after the panel is complete, since it reads the controls from its properties. Events
    /// come from the player's changes; the window sets its own controls silently, so they do not
    /// come back through here.
    /// </summary>
    private static void Wire(NuigurumiWindow_FilterWindow panel)
    {
        // A toggle is already in its new state, so reading the controls again is enough.
        foreach (
            var toggle in (Toggle[])[panel.ColorFilterToggle, panel.MaterialFilterToggle, panel.MarkingFilterToggle]
        )
            toggle.Changed += _ => panel.SetStatus();
        // Choosing a colour option also switches the colour filter on, so the player need not tick
        // the box first. The material choices below do the same for theirs.
        foreach (var dropdown in (Dropdown[])[panel.DD_Color_Parts, panel.DD_Color_Color, panel.DD_Color_Option])
            dropdown.Changed += _ => panel.ColorFilterDropdownChanged();
        foreach (var dropdown in (Dropdown[])[panel.DD_Material_Parts, panel.DD_Material_Material])
            dropdown.Changed += _ => panel.MaterialFilterDropdownChanged();
        // Unlike the other drop-downs, this one leaves its toggle as it is and only has the
        // settings read again.
        panel.DD_Marking_Option.Changed += _ => panel.SetStatus();
        // Each pass has its own index, so every handler keeps the number of its own mark.
        foreach (var (index, mark) in panel.MarkingButtons.Index())
            mark.Button.Clicked += () => panel.TapMarkingButton(index);
    }

    /// <summary>A tick box over a row of choices, which are faint while it is off.</summary>
    private static Node Section(out Toggle toggle, string topic, Node? corner, params IEnumerable<Node> choices)
    {
        // The choices get a row of their own, so that fading it leaves the toggle and the corner
        // button at full strength.
        var row = Kit.Row("Choices", Gap).With(choices).BottomLeft(10, Inset);
        var section = Kit.Well($"{topic}Filter", Width, SectionHeight)
            .With(
                Kit.Toggle(out toggle, "Toggle", $"Filter_{topic}").TopLeft(4, Inset),
                corner?.TopRight(9, Inset),
                row
            );
        // A lambda cannot capture an out parameter, so the toggle is copied to a local first.
        var (box, group) = (toggle, row.Add<UiGroup>());
        // Follows feeds the toggle's state in as a number: 0 gives an alpha of 0.7, 0.5 gives 0.85
        // and 1 gives 1. The choices stay usable while faint, since touching one may switch the
        // filter on.
        return section.Follows(() => box.IsOn, on => group.Alpha = Maths.Lerp(OffAlpha, 1, on));
    }

    /// <summary>
    /// Labels are made from the window's own table, so a label and the slot it selects cannot drift
    /// apart. Position 0 reads "Filter_AnyPart", and position 2, which stands for slot 7, reads
    /// "PartsSlot7".
    /// </summary>
    private static Node PartDropdown(out Dropdown dropdown) =>
        Kit.Dropdown(
            out dropdown,
            "Part",
            Third,
            [
                .. NuigurumiWindow_FilterWindow.PartsIndexOfDropdown.Select(slot =>
                    slot == NuigurumiFilterStatus.AnyPart ? "Filter_AnyPart" : $"PartsSlot{slot}"
                ),
            ]
        );

    /// <summary>
    /// Both arrays must keep the same order, because the window reads only the position chosen,
    /// whatever the language.
    /// </summary>
    private static Node Named(out Dropdown dropdown, string name, string[] chinese, string[] english) =>
        Kit.Dropdown(out dropdown, name, Third)
            .With(
                new LocalizeText_DropDown
                {
                    values = new Dictionary<Language, IReadOnlyList<string>>
                    {
                        [Language.Chinese] = chinese,
                        [Language.English] = english,
                    },
                }
            );
}
