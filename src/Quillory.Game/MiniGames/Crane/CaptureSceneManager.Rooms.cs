namespace Quillory.Game.MiniGames;

// When the machine fills again: a room lasts for its renewal period, six game hours, and is rebuilt after it.
public sealed partial class CaptureSceneManager
{
    public const string MovieRenewCountKey = "CaptureMovieRenewCount";

    /// <summary>Each level deeper has fewer, rarer plush toys and more blocks.</summary>
    private const int MostPlushToys = 6;
    private const int RarityPerLevel = 3;

    /// <summary>Whether a room of the current level stands in the machine, so that saving it loses nothing.</summary>
    private bool isRoomBuilt;

    private bool isChangingLevel;

    private static int RenewalPhase =>
        PlayerData.TimePhase(ConstParameter.GameCenterRenewInterval, ConstParameter.GameCenterRenewOffset);

    /// <summary>Builds the current level's room from its file, or anew when there is none or its period is over.</summary>
    public void CheckRenewNuigurumi()
    {
        var room = CaptureRoomManager.LoadCaptureRoom(currentLv);
        currentRenewPhase = RenewalPhase;
        if (room is null)
            RenewNuigurumi();
        else if (!TimeChecker.Adjusted)
        {
            roomMng.SetUpFromData(room);
            Dialog.Open(LocalizeText.StringOfCode("TimeAdjustAlert_Failure_Shop"));
        }
        else if (room.renewPhase < currentRenewPhase)
        {
            RenewNuigurumi();
            SaveSystem.SetInt(MovieRenewCountKey, 0);
            SaveSystem.SaveToDisk();
        }
        else
            roomMng.SetUpFromData(room);
        isRoomBuilt = true;
        isChangingLevel = false;
        MoveLvSelectMark();
        DrawTimerText();
        DrawCoinText();
    }

    /// <summary>Fills the current level anew; a pending reset of the customisation takes effect first.</summary>
    public void RenewNuigurumi()
    {
        if (Player.ufoData.reset)
        {
            Player.ufoData = default;
            Player.Save();
        }
        roomMng.lv = currentLv;
        var (count, blocks, rarity) = RoomOf(currentLv, Player.ufoData);
        roomMng.RenewNuigurumi(count, blocks, rarity);
        roomMng.SaveCaptureRoom(null, phaseUpdate: true);
        if (SaveSystem.GetInt(ConstParameter.GameCenterPhase) == currentRenewPhase)
            return;
        SaveSystem.SetInt(ConstParameter.GameCenterPhase, currentRenewPhase);
        SaveSystem.SaveToDisk();
        if (Player.notifications.Contains((int)MyNotificationType.GameCenter))
            GeneralSceneManager.ResetNotifications();
    }

    /// <summary>How many plush toys and blocks a level's new room holds, and how rare its plush toys are.</summary>
    public static (int Nuigurumis, int Blocks, int Rarity) RoomOf(int lv, UfoData ufo)
    {
        var count = MostPlushToys - lv;
        count += lv switch
        {
            1 => ufo.countPlus,
            2 => ufo.countPlus > 0 ? 1 : 0,
            3 => ufo.countPlus > 1 ? 1 : 0,
            _ => 0,
        };
        return (count, 2 * lv - 1, ufo.rarityUp + RarityPerLevel * lv - RarityPerLevel);
    }

    private void MoveLvSelectMark()
    {
        if (LvButtons.ElementAtOrDefault(currentLv - 1) is { } button)
            LvSelectMark.Position = LvSelectMark.Position with { X = button.Node.Position.X };
    }
}
