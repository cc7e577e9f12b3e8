namespace Quillory.Game.Plush;

/// <summary>One plush in a list: a small figure that walks on the spot while it is free.</summary>
public sealed class NuigurumiIcon : Component
{
    public required Nuigurumi nuigurumi { get; init; }
    public required NuigurumiIconState state { get; init; }
    public required Label NameObject { get; init; }
    public required Node markingArea { get; init; }
    public required Node BirthdayMark { get; init; }
    public required Node ChosenMark { get; init; }
    public required Node IslanderCheckBalloon { get; init; }
    public required Label IslanderCheckText { get; init; }

    /// <summary>Whose plush it is: their butler and birthdays are marked.</summary>
    public required PlayerData Player { get; init; }

    public NuigurumiData data => nuigurumi.data;

    public bool walk => state == NuigurumiIconState.Free;

    /// <param name="showingRoomNo">The room that is on screen, or 0.</param>
    public static Node Instantiate(PlayerData player, NuigurumiData data, int showingRoomNo)
    {
        var icon = NuigurumiIconView.Build(player, data, StateOf(data, showingRoomNo));
        icon.NameRedraw();
        icon.MarkingRedraw();
        icon.StateRedraw();
        return icon.Node;
    }

    public void NameRedraw() => NameObject.Text = data.nuigurumiName;

    public void NameAppear(bool yn) => NameObject.Node.Active = yn;

    public void StateRedraw()
    {
        var celebrates = Player.birthdayIds.Contains(data.id);
        BirthdayMark.Active = celebrates;
        nuigurumi.StartAnimation(
            (walk, celebrates) switch
            {
                (true, true) => NuigurumiAction.Dance,
                (true, false) => NuigurumiAction.Walk,
                (false, true) => NuigurumiAction.Talk,
                (false, false) => NuigurumiAction.Stop,
            }
        );
        nuigurumi.keepAnimation = true;
    }

    public void MarkingRedraw()
    {
        var badges = data.marking.Where(mark => mark is >= 0 and < PlushIcons.MarkCount).Select(PlushIcons.Mark);
        if (data.id == Player.butlerId)
            badges = badges.Prepend(PlushIcons.Butler);
        NuigurumiIconView.ShowBadges(markingArea, [.. badges]);
    }

    /// <summary>
    /// Takes the figure off the card while the plush is being dragged or has been chosen, and marks the card as taken
    /// so that it does not read as an empty one.
    /// </summary>
    public void NuigurumiTempHide(bool hide)
    {
        nuigurumi.Hide(hide);
        ChosenMark.Active = hide;
        if (!hide)
            StateRedraw();
    }

    /// <summary>Shows the first two of the island missions that the plush would clear.</summary>
    public void ShowIslanderCheck(IReadOnlyList<string> strs)
    {
        IslanderCheckBalloon.Active = strs.Count > 0;
        IslanderCheckText.Text = string.Join('\n', strs.Take(2));
    }

    private static NuigurumiIconState StateOf(NuigurumiData data, int showingRoomNo) =>
        data.roomNo switch
        {
            0 => NuigurumiIconState.Free,
            < 0 => NuigurumiIconState.Dekasegi,
            _ when data.roomNo == showingRoomNo => NuigurumiIconState.InCurrentRoom,
            _ => NuigurumiIconState.InOtherRoom,
        };
}
