/*
 * Lays out a plush's facts, the rename and butler buttons, the role buttons and the marks, and
 * hands them out as properties. It holds no rules about who may change what: NuigurumiStatus
 * writes the texts and switches the buttons in DrawSettings, and NuigurumiStatusView attaches the
 * clicks. Only the row for the present activity is handled here, through ShowWhatsNow.
 */
namespace Quillory.Game.Plush;

/// <summary>The side of the box with a plush's particulars and what its owner may set: name, roles and marks.</summary>
public sealed class ProfileFace
{
    /// <summary>
    /// Two of these and the gap of 10 fill a row: 2 * 320 + 10 = 650.
    /// </summary>
    private const float Half = TurningBox.Inner / 2 - 5;
    private const float FadedAlpha = 0.45f;

    private readonly UiGroup whatsNowRow = new();

    public ProfileFace()
    {
        // Must be filled before Node is built, since the Roles row takes its children from here.
        RollButtons = [.. Enum.GetValues<StaffRole>().Select(role => RoleButton.Build(role, 155, 128))];
        // Runs AddStateText once for each button and keeps the labels; a lazy query would add
        // another label at every reading. The order matches RollButtons, and DrawSettings pairs
        // the two lists by it.
        RollTexts = [.. RollButtons.Select(AddStateText)];
        Node = Kit.Column("Profile", gap: 12)
            .With(
                Kit.Row("Particulars", gap: 10)
                    .With(Fact(out var type, Icons.Plush, Half), Fact(out var birthday, PlushIcons.Birthday, Half)),
                Fact(out var whatsNow, Icons.Home, TurningBox.Inner).With(whatsNowRow),
                Kit.Row("Buttons", gap: 10)
                    .With(
                        Kit.Button(out var naming, "NamingButton", "Status_Rename", Icons.Pencil, Theme.Lilac, Half),
                        Kit.Button(
                            out var butler,
                            "ButlerButton",
                            "Status_MakeButler",
                            PlushIcons.Butler,
                            Theme.Gold,
                            Half
                        )
                    ),
                Kit.Row("Roles", gap: 10, height: 140)
                    .With(RollButtons.Select(role => role.Node))
                    .With(RoleChangeAlert),
                Kit.Row("Marks", gap: 1).With(MarkingButtons.Select(mark => mark.Node))
            );
        (TypeText, BirthdayText, WhatsNowText, NamingButton, ButlerButton) = (type, birthday, whatsNow, naming, butler);
    }

    public Node Node { get; }
    public Label TypeText { get; }
    public Label BirthdayText { get; }
    public Label WhatsNowText { get; }
    public Button NamingButton { get; }
    public Button ButlerButton { get; }
    public IReadOnlyList<RoleButton> RollButtons { get; }
    public IReadOnlyList<Label> RollTexts { get; }
    public IReadOnlyList<MarkButton> MarkingButtons { get; } = MarkButton.BuildAll(size: 64);

    public Node RoleChangeAlert { get; } =
        Kit.Pill("RoleChangeAlert", 480, 44, Theme.Cream)
            .With(Kit.Text("Status_RolesLocked", Theme.SmallText).Inside(6))
            .Bottom()
            .Floating();

    /// <summary>Only the owner knows what a plush is up to; for others the row stays empty and faint.</summary>
    public void ShowWhatsNow(string? activity)
    {
        WhatsNowText.Text = activity;
        whatsNowRow.Alpha = activity is null ? FadedAlpha : 1;
    }

    private static Label AddStateText(RoleButton role)
    {
        role.Node.With(Kit.Label(out var state, Theme.SmallText, Theme.FadedInk).Bottom(12));
        return state;
    }

    /// <summary>
    /// The label starts at 66, clear of the icon, and leaves 84 - 66 = 18 free on the right. In a
    /// well of Half that makes it 320 - 84 = 236 wide.
    /// </summary>
    private static Node Fact(out Label text, string icon, float width) =>
        Kit.Well("Fact", width, 58)
            .With(Kit.Icon(icon, 42).Left(12), Kit.Label(out text).Boxed(width - 84, 48, Align.Left).Left(66));
}
