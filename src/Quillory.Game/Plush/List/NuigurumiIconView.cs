/*
 * Builds the card that shows one plush in a list and hands its nodes to a new NuigurumiIcon. Build
 * creates the birthday cake, the check and the mission balloon for every card, because the icon
 * needs a reference to each and later only switches them on or off. The cloth colour and the
 * corner mark are settled once from the state passed in, so a plush that changes rooms needs a new
 * card. ShowBadges is the one part run again later, when the icon redraws its markings.
 */
namespace Quillory.Game.Plush;

public static class NuigurumiIconView
{
    public const float Width = 130;
    public const float Height = 168;

    private const float FigureHeight = 88;
    /// <summary>
    /// Distance from the card's bottom to the plush's feet; the check and the balloon are placed
    /// relative to it, so they move along when it changes.
    /// </summary>
    private const float FootRoom = 42;
    private const float BadgeSize = 30;
    private const float BadgeColumn = 126;

    /// <summary>The check that stands where the figure was, once the plush has been taken out.</summary>
    private const float ChosenMarkSize = 64;

    /// <summary>Up to the stitching, so that a long name shrinks before it breaks.</summary>
    private const float NameWidth = Width - 12;

    public static NuigurumiIcon Build(PlayerData player, NuigurumiData data, NuigurumiIconState state)
    {
        // The check sits at 42 + (88 - 64) / 2 = 54 from the bottom, which centres it on the
        // height of the figure it replaces. StateMark gives null for a free plush, so that entry
        // of the list may be empty.
        var card = Kit.Card(out var cloth, "NuigurumiIcon", Width, Height)
            .With(
                Kit.Box("Figure").Bottom(FootRoom).Out(out var feet),
                Kit.Icon(Icons.Ok, ChosenMarkSize)
                    .Named("ChosenMark")
                    .Bottom(FootRoom + (FigureHeight - ChosenMarkSize) / 2)
                    .IgnoresTaps()
                    .Hidden()
                    .Out(out var chosen),
                Kit.Label(out var name, Theme.SmallText).Named("Name").Literal().AtMost(NameWidth).Bottom(9),
                Kit.Box("Markings", BadgeSize, BadgeColumn).TopLeft(5, 6).Out(out var markings),
                StateMark(player, data, state)?.TopRight(-3, -5).IgnoresTaps(),
                Kit.Icon(PlushIcons.Birthday, 42).Named("BirthdayMark").BottomRight(2, 34).Bobs(3).Out(out var cake),
                MissionBalloon(out var missions).Out(out var balloon)
            );
        cloth.Cloth = ClothOf(state);
        return card.Add(
            new NuigurumiIcon
            {
                nuigurumi = NuigurumiView.OnCanvas(feet, data, FigureHeight),
                state = state,
                Player = player,
                NameObject = name,
                markingArea = markings,
                BirthdayMark = cake,
                ChosenMark = chosen,
                IslanderCheckBalloon = balloon,
                IslanderCheckText = missions,
            }
        );
    }

    /// <summary>Pins badges down the card's edge, overlapping once there are more than fit.</summary>
    public static void ShowBadges(Node area, IReadOnlyList<string> sprites)
    {
        // Up to four badges keep the full pitch of 28. From five on the pitch shrinks so that the
        // last one still ends at 126: five give 96 / 4 = 24, eleven give 9.6. The Max keeps a
        // single badge from dividing by zero.
        var pitch = MathF.Min(BadgeSize - 2, (BadgeColumn - BadgeSize) / Math.Max(1, sprites.Count - 1));
        // The old badges go first, since this runs again on a card that may already have some.
        area.DestroyChildren();
        area.With(sprites.Select((sprite, index) => Kit.Icon(sprite, BadgeSize).Top(index * pitch)));
    }

    /// <summary>
    /// Plush toys in another room and those away on a job share the stone cloth; only the corner
    /// mark tells them apart.
    /// </summary>
    private static Color ClothOf(NuigurumiIconState state) =>
        state switch
        {
            NuigurumiIconState.Free => Color.White,
            NuigurumiIconState.InCurrentRoom => Theme.Pale(Theme.Mint),
            _ => Theme.Stone,
        };

    /// <summary>
    /// Only the two room states read data.roomNo, which is above zero there because the icon
    /// derives the state from it.
    /// </summary>
    private static Node? StateMark(PlayerData player, NuigurumiData data, NuigurumiIconState state) =>
        state switch
        {
            NuigurumiIconState.InCurrentRoom => RoomMark(
                player,
                "CurrentRoomMark",
                Icons.Staff,
                Theme.Mint,
                data.roomNo
            ),
            NuigurumiIconState.InOtherRoom => RoomMark(player, "OtherRoomMark", Icons.Home, Theme.Blue, data.roomNo),
            NuigurumiIconState.Dekasegi => Kit.Pill("DekasegiMark", 44, 44, Theme.Gold).With(Kit.Icon(Icons.Work, 32)),
            _ => null,
        };

    private static Node RoomMark(PlayerData player, string name, string icon, Color cloth, int roomNo)
    {
        var mark = Kit.Pill(name, 66, 36, cloth)
            .With(
                Kit.Icon(icon, 26).Left(6),
                Kit.Label(out var initial, Theme.SmallText).Literal().AtMost(26).Centre(x: 13)
            );
        initial.Text = player.RoomInitialOf(roomNo);
        return mark;
    }

    /// <summary>
    /// Starts hidden and without text; the icon shows it once it is given at least one mission.
    /// </summary>
    private static Node MissionBalloon(out Label missions) =>
        Kit.Pill("IslanderCheckBalloon", Width - 6, 0, Theme.Pale(Theme.Gold, 0.3f))
            .Stacks(gap: 0, padding: 2)
            .With(Kit.Label(out missions, Theme.SmallText).AtMost(Width - 20))
            .Bottom(FootRoom - 6)
            .IgnoresTaps()
            .Hidden();
}
