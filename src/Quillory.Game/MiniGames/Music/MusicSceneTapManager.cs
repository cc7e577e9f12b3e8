namespace Quillory.Game.MiniGames;

/// <summary>Carries a plush from the list up onto the stage to sing; dropped back on the list, it stays where it was.</summary>
public sealed class MusicSceneTapManager : IconDragger<NuigurumiIcon>
{
    private const float NotFreeAlertSeconds = 5;

    public required MusicSceneManager sceneMng { get; init; }

    protected override NuigurumiIcon? IconAt(Node hit) => UnchosenPlushAt(hit);

    /// <summary>A plush at work in a room or on a job cannot leave it to sing.</summary>
    protected override Node? PickUp(NuigurumiIcon icon)
    {
        if (icon.data.roomNo != 0)
        {
            Alert.Open(
                LocalizeText.StringOfCode("Quest_DragAlert_NotFree"),
                NotFreeAlertSeconds,
                Dialog.NgColor,
                sound: true
            );
            return null;
        }
        icon.NuigurumiTempHide(true);
        return Dangling(icon.data);
    }

    protected override void Drop(NuigurumiIcon icon)
    {
        if (IsOverList)
        {
            SoundManager.PlayNgSound();
            PlushList.HideSelectedNuigurumi();
            return;
        }
        sceneMng.SetSinger(icon.data);
        PlushList.selectedNuigurumiDatas = [icon.data];
        SoundManager.PlayHelpSound(vibrate: 1);
        PlushList.HideSelectedNuigurumi();
    }

    protected override void Tap(NuigurumiIcon icon) =>
        NuigurumiRollWindow.OpenM(sceneMng.Game, icon.Node, removable: true);

    protected override void OnDestroyed() => PlushList.selectedNuigurumiDatas = [];
}
