/*
 * Turns drags and taps on the plush list into choices: PickUp refuses or lifts an icon, and Drop
 * passes its data to Chosen, which QuestSceneView ties to the résumé. A tap opens the plush's
 * window instead.
 */
namespace Quillory.Game.Town;

/// <summary>Carries a free plush from the list to the résumé.</summary>
public sealed class QuestTapManager : IconDragger<NuigurumiIcon>
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private const float RefusalSeconds = 5;

    public required Action<NuigurumiData> Chosen { get; init; }

    protected override NuigurumiIcon? IconAt(Node hit) => UnchosenPlushAt(hit);

    protected override Node? PickUp(NuigurumiIcon icon)
    {
        // Room 0 marks a free plush; for another room, returning null gives the drag nothing to
        // carry.
        if (icon.data.roomNo != 0)
        {
            Alert.Refuse("Quest_DragAlert_NotFree", RefusalSeconds);
            return null;
        }
        icon.NuigurumiTempHide(true);
        return Dangling(icon.data);
    }

    protected override void Drop(NuigurumiIcon icon)
    {
        // Letting go over the list cancels, leaving the earlier selection as it was.
        if (IsOverList)
            SoundManager.PlayNgSound();
        else
        {
            Chosen(icon.data);
            PlushList.selectedNuigurumiDatas = [icon.data];
            SoundManager.PlayPaperSound(1);
        }
        PlushList.HideSelectedNuigurumi();
    }

    protected override void Tap(NuigurumiIcon icon) => NuigurumiRollWindow.OpenM(Game, icon.Node, removable: true);
}
