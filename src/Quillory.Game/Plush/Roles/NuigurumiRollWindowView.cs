/*
 * Builds the node tree of the plush pop-up in the wanted size and hands its labels, buttons and
 * marks to a new NuigurumiRollWindow. Sizes from M up are wider and get the meters and role cards.
 * The small ones get an empty card list and meters without rows, so the window can draw every size
 * with the same code. The clicks are wired last, since they call methods of the finished window.
 */
namespace Quillory.Game.Plush;

public static class NuigurumiRollWindowView
{
    private const float Padding = 24;
    private const float ButtonHeight = 68;

    /// <summary>The order in which a guest meets the staff's work.</summary>
    private static readonly StaffRole[] Roles = [StaffRole.Guide, StaffRole.Cook, StaffRole.Server, StaffRole.Cashier];

    public static NuigurumiRollWindow Build(GameContext game, RollWindowType type)
    {
        // Relies on the enum running from small to large.
        var isLarge = type >= RollWindowType.M;
        var width = isLarge ? 470 : 420;
        var inner = width - 2 * Padding;
        // Made for the small sizes too: with no rows built, its Show has nothing to run.
        var meters = new GiftMeters();
        // Four cards of 100 with three gaps of 7 take 421 of the 422 inside the padding, so a
        // wider card or a fifth one would not fit.
        List<RoleButton> roles = isLarge ? [.. Roles.Select(role => RoleButton.Build(role, 100, 96))] : [];

        var frame = RoomObjectPopUpView.Build($"NuigurumiRollWindow{type}", width);
        frame.Body.With(
            Kit.Row("Heading", gap: 8)
                .With(
                    Kit.Icon(Icons.Train, 40).Named("ScoutedMark").Out(out var scouted),
                    Kit.Label(out var name, Theme.LargeText).Named("Name").Literal().AtMost(inner - 150),
                    Kit.Row("Rarity", gap: 2).With(Kit.Icon(Icons.Star, 34), Kit.Label(out var rarity))
                ),
            isLarge ? Meters(meters, inner) : null,
            isLarge ? Kit.Row("Roles", gap: 7).With(roles.Select(role => role.Node)) : null,
            Kit.Row("Buttons", gap: 8)
                .With(
                    Action(out var information, "InformationButton", "Roll_Information", Icons.Info, Theme.Blue),
                    Action(out var remove, "RemoveButton", "Roll_Remove", Icons.Basket, Theme.Pink),
                    Action(out var scout, "ScoutButton", "Roll_Scout", Icons.Clover, Theme.Gold)
                        .With(Mark("ScoutProhibitMark", Icons.Lock).Out(out var prohibited))
                        .With(Mark("UnknownClothesMark", Icons.Clothes).Bobs(3).Out(out var newClothes))
                )
        );
        var window = frame.Root.Add(
            new NuigurumiRollWindow
            {
                Game = game,
                Frame = frame,
                NameText = name,
                RarityText = rarity,
                Meters = meters,
                RollButtons = roles,
                InformationButton = information,
                RemoveButton = remove,
                ScoutButton = scout,
                UnknownClothesMark = newClothes,
                ScoutedMark = scouted,
                ScoutProhibitMark = prohibited,
            }
        );
        information.Clicked += window.TapInformationButton;
        remove.Clicked += window.TapRemove;
        scout.Clicked += window.TapScoutButton;
        // The index is the card's place in the same list that became RollButtons, which is how
        // TapRollButton finds it again. Each pass has its own variable, so each handler keeps its
        // own number.
        foreach (var (index, role) in roles.Index())
            role.Button.Clicked += () => window.TapRollButton(index);
        return window;

        // Half the inner width less half the gap, so two buttons fill a row: 207 + 8 + 207 = 422
        // in the large sizes.
        Node Action(out Button button, string name, string code, string icon, Color cloth) =>
            Kit.Button(out button, name, code, icon, cloth, inner / 2 - 4, ButtonHeight);
    }

    private static Node Meters(GiftMeters meters, float width)
    {
        const float Gap = 20;
        // The large inner width of 422 leaves (422 - 20) / 2 = 201 for each column.
        var half = (width - Gap) / 2;
        return Kit.Row("Meters", Gap)
            .With(
                Kit.Column("Abilities", gap: 2).With(meters.Abilities(half, height: 38)),
                Kit.Column("Tastes", gap: 0).With(meters.Tastes(half, height: 30))
            );
    }

    /// <summary>
    /// Sticks out over the button's top right corner, and ignores taps so as not to take those
    /// meant for the button.
    /// </summary>
    private static Node Mark(string name, string icon) =>
        Kit.Pill(name, 42, 42).With(Kit.Icon(icon, 30)).TopRight(-12, -16).IgnoresTaps();
}
