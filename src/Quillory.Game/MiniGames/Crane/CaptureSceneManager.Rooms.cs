using System.Globalization;

namespace Quillory.Game.MiniGames;

// When the machine fills again: a room lasts for its renewal period, six game hours, and is rebuilt after it.
public sealed partial class CaptureSceneManager
{
    public const string MovieRenewCountKey = "CaptureMovieRenewCount";

    /// <summary>Video renewals in one renewal period.</summary>
    public const int captureMovieRenewCountLimit = 1;

    public const int LevelCount = 3;

    private static readonly Color RenewReady = new(1, 0.9f, 1);
    private static readonly Color RenewSpent = new(0.5f, 0.5f, 0.5f);

    /// <summary>Each level deeper has fewer, rarer plush toys and more blocks.</summary>
    private const int MostPlushToys = 6;
    private const int RarityPerLevel = 3;

    /// <summary>Whether a room of the current level stands in the machine, so that saving it loses nothing.</summary>
    private bool isRoomBuilt;

    private bool isChangingLevel;

    /// <summary>The game clock's six-hour period, each begun at 3, 9, 15 or 21 o'clock, in which rooms last.</summary>
    public static int RenewalPhase(PlayerData player) =>
        player.TimePhase(ConstParameter.GameCenterRenewInterval, ConstParameter.GameCenterRenewOffset);

    /// <summary>Builds the current level's room from its file, or anew when there is none or its period is over.</summary>
    public void CheckRenewNuigurumi()
    {
        var room = CaptureRoomManager.LoadCaptureRoom(Player, currentLv);
        currentRenewPhase = RenewalPhase(Player);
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
            GeneralSceneManager.ResetNotifications(Player);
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

    /// <summary>Grey once the period's video renewal is used, or while the clock cannot be trusted.</summary>
    public void DrawMovieRenewButton() =>
        MovieRenewButton.Face.Color = IsMovieRenewSpent || !TimeChecker.Adjusted ? RenewSpent : RenewReady;

    public void TapMovieRenewButton()
    {
        if (!IsIdle)
            return;
        if (!TimeChecker.Adjusted)
        {
            Dialog.Open(LocalizeText.StringOfCode("TimeAdjustAlert_Failure_Shop"));
            return;
        }
        if (IsMovieRenewSpent)
        {
            Alert.Open(
                LocalizeText.StringOfCode("CaptureScene_MovieRenew_LimitAlert"),
                color: Dialog.NgColor,
                sound: true
            );
            return;
        }
        Dialog.Ask(
            MovieRenewQuestion(),
            null,
            new(LocalizeText.StringOfCode("CaptureScene_MovieRenewConfirmDlg_OK"), Dialog.OkColor, RenewMovieStart),
            new(LocalizeText.StringOfCode("Cancel"), Dialog.NgColor, null)
        );
    }

    public void RenewMovieStart()
    {
        LoadingScreen.Open();
        var adverts = GameAdManager.Instance;
        if (adverts.getRewardOK())
        {
            adverts.ShowVideo(RenewMovieSucceeded, RenewMovieFailed);
            return;
        }
        adverts.RequestAds();
        RenewMovieFailed();
    }

    public void RenewMovieFailed()
    {
        LoadingScreen.Close();
        Dialog.Open(LocalizeText.StringOfCode("CaptureScene_MovieRenew_Failure"));
    }

    public void RenewMovieSucceeded()
    {
        LoadingScreen.Close();
        ForcedRenewNuigurumis();
        DrawMovieRenewButton();
    }

    /// <summary>Empties all three levels; the level change builds the current one anew, the others when next shown.</summary>
    public void ForcedRenewNuigurumis()
    {
        for (var lv = 1; lv <= LevelCount; lv++)
            CaptureRoomManager.DeleteCaptureRoom(Player, lv);
        isChangingLevel = true;
        animator.SetTrigger(LvUpTrigger);
        SaveSystem.SetInt(MovieRenewCountKey, SaveSystem.GetInt(MovieRenewCountKey) + 1);
        SaveSystem.SaveToDisk();
    }

    private static bool IsMovieRenewSpent => SaveSystem.GetInt(MovieRenewCountKey) >= captureMovieRenewCountLimit;

    private string MovieRenewQuestion()
    {
        var ufo = Player.ufoData;
        var text = LocalizeText
            .StringOfCode("CaptureScene_MovieRenewConfirmDlg")
            .Replace("{limit}", captureMovieRenewCountLimit.ToString(CultureInfo.InvariantCulture));
        if (ufo.reset)
            return text + LocalizeText.StringOfCode("CaptureScene_MovieRenewConfirmDlg_note1");
        if (ufo.stageUnlock > 0)
            return text
                + LocalizeText
                    .StringOfCode("CaptureScene_MovieRenewConfirmDlg_note0")
                    .Replace("{lv}", (ufo.stageUnlock + 1).ToString(CultureInfo.InvariantCulture));
        return text;
    }

    private void MoveLvSelectMark()
    {
        if (LvButtons.ElementAtOrDefault(currentLv - 1) is { } button)
            LvSelectMark.Position = LvSelectMark.Position with { X = button.Node.Position.X };
    }
}
