/*
 * Shows and flips the two permissions kept in each room's record. Appear redraws every row from
 * the player's records; a tap then changes the record in memory at once through Switch, and Close
 * writes the save if anything was tapped. Room numbers start at 1 while the lists start at 0, so
 * all the lists must hold their entries in room order.
 */
namespace Quillory.Game.Online;

/// <summary>For each room, whether the train may bring visitors to it and whether they may scout its staff.</summary>
public sealed class StationManager_PublicSetting : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string AppearFlag = "Appear";

    private static readonly Color NameInk = new(0.38f, 0.28f, 0.1f, 1);
    private static readonly Color UnbuiltInk = NameInk.WithAlpha(0.5f);

    public required Animator animator { get; init; }
    public required IReadOnlyList<Label> roomNameTexts { get; init; }
    public required IReadOnlyList<Node> visitOkMarks { get; init; }
    public required IReadOnlyList<Node> visitNgMarks { get; init; }
    public required IReadOnlyList<Node> scoutOkMarks { get; init; }
    public required IReadOnlyList<Node> scoutNgMarks { get; init; }
    public required IReadOnlyList<Button> visitSwitchButtons { get; init; }
    public required IReadOnlyList<Button> scoutSwitchButtons { get; init; }

    /// <summary>A switch was changed since the window opened.</summary>
    public bool statusChanged { get; private set; }

    public void Appear()
    {
        DrawStatuses();
        animator.SetBool(AppearFlag, true);
        statusChanged = false;
    }

    public void DrawStatuses()
    {
        foreach (var roomNo in PlayerData.RoomNumbers)
        {
            var index = roomNo - 1;
            var record = Player.roomStatuses.ElementAtOrDefault(index);
            // A missing record and one without a building count alike as unbuilt: both marks show
            // forbidden and both switches are locked, whatever the record says.
            var isBuilt = record is { bt: > 0 };
            // Takes the name as stored, not publicRoomName, so the owner still sees it when
            // reports hide it from others.
            var name = isBuilt && record!.rn.Length > 0 ? record.rn : DefaultName(roomNo);
            (roomNameTexts[index].Text, roomNameTexts[index].Color) = (name, isBuilt ? NameInk : UnbuiltInk);
            ShowMarks(visitOkMarks[index], visitNgMarks[index], !isBuilt || record!.visitProhibitted());
            ShowMarks(scoutOkMarks[index], scoutNgMarks[index], !isBuilt || record!.scoutProhibitted());
            visitSwitchButtons[index].Interactable = scoutSwitchButtons[index].Interactable = isBuilt;
        }
    }

    public void TapVisitSwitchButton(int roomNo) =>
        Switch(roomNo, record => record.SetVisitProhibitted(!record.visitProhibitted()));

    public void TapScoutSwitchButton(int roomNo) =>
        Switch(roomNo, record => record.SetScoutProhibitted(!record.scoutProhibitted()));

    public void TapCloseButton()
    {
        SoundManager.PlayOkSound(1);
        Close();
    }

    public void Close()
    {
        // One save covers all the taps since Appear. Flipping a switch there and back still counts
        // as a change.
        if (statusChanged)
            Player.Save();
        statusChanged = false;
        animator.SetBool(AppearFlag, false);
    }

    private static string DefaultName(int roomNo) => LocalizeText.StringOfCode($"DefaultShopName{roomNo}");

    /// <summary>
    /// Exactly one mark of the pair is left showing.
    /// </summary>
    private static void ShowMarks(Node ok, Node ng, bool isForbidden) =>
        (ok.Active, ng.Active) = (!isForbidden, isForbidden);

    /// <summary>
    /// Flips one digit of the record's pb and leaves the other: with pb at 1, scouting forbidden, a
    /// tap on the visit switch gives 11, and another gives 1 again. A room number beyond the
    /// records is ignored, without a sound.
    /// </summary>
    private void Switch(int roomNo, Action<RoomStatusForDB> flip)
    {
        if (roomNo - 1 >= Player.roomStatuses.Length)
            return;
        var index = roomNo - 1;
        var record = Player.roomStatuses[index];
        flip(record);
        ShowMarks(visitOkMarks[index], visitNgMarks[index], record.visitProhibitted());
        ShowMarks(scoutOkMarks[index], scoutNgMarks[index], record.scoutProhibitted());
        statusChanged = true;
        SoundManager.PlayClickSound(1);
    }
}
