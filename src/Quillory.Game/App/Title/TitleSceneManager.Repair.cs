using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.App;

// Installing a save that support has prepared, or that comes from another device.
public sealed partial class TitleSceneManager
{
    /// <summary>Tells the player why a download gave no save that can be played.</summary>
    public static void ReportBadDownload(string? error, string logInCode, string notFoundCode) =>
        Dialog.Error(
            error switch
            {
                PlayerSettingWindow.LogInError => logInCode,
                PlayerSettingWindow.DownloadError => notFoundCode,
                _ => "ErrorDialog",
            }
        );

    public void TapRepairButton()
    {
        SoundManager.PlayOkSound(1);
        Dialog.Ask(
            StringOfCode("TitleScene_RepairConfirm"),
            StringOfCode("TitleScene_RepairConfirmTitle"),
            new(StringOfCode("TitleScene_RepairConfirmOk"), Dialog.NormalColor, SignInForRepair),
            new(StringOfCode("TitleScene_RepairConfirmNg"), Dialog.NgColor, null)
        );
    }

    /// <summary>Makes a downloaded save the player's. When that fails nothing changes, and the player is told.</summary>
    public bool RepairPlayerDataTo(PlayerData playerDataDL)
    {
        if (!SaveCopy.Install(Player, playerDataDL))
        {
            Dialog.Error("ErrorDialog");
            return false;
        }
        DrawPlayerId();
        // The save brings a player, so the title's words for any reader now speak the chosen language alone.
        LocalizeText.ShowAllIn(LocalizeText.settingLanguage);
        PlayerData.RedrawStatus();
        townSceneMng?.DrawMyBuildings();
        return true;
    }

    private void SignInForRepair()
    {
        SoundManager.PlayOkSound();
        LoadingScreen.Open();
        Game.Gateway.LogInUser(
            Player.playerID,
            () =>
                PlayerSettingWindow.DownloadPlayerDataFromStorage(
                    Game,
                    Player.playerID,
                    $"repair_{Player.playerID}.bytes",
                    OfferRepair
                ),
            () =>
            {
                LoadingScreen.Close();
                Dialog.Error("TitleScene_Repair_LogInError");
            }
        );
    }

    private void OfferRepair(string? text, string? error)
    {
        LoadingScreen.Close();
        if (SaveCopy.Read(text) is not { } repaired)
        {
            ReportBadDownload(error, "TitleScene_Repair_LogInError", "TitleScene_RepairFailure_cannotFindURL");
            return;
        }
        Dialog.Ask(
            StringOfCode("TitleScene_RepairDLSucceed"),
            StringOfCode("TitleScene_RepairDLSucceedTitle"),
            new(StringOfCode("TitleScene_RepairDLSucceedOk"), Dialog.OkColor, () => Repair(repaired)),
            new(StringOfCode("TitleScene_RepairDLSucceedNg"), Dialog.NgColor, null)
        );
    }

    private void Repair(PlayerData repaired)
    {
        PlayerSettingWindow.UploadPlayerDataOnStrage(Game, $"repairFinish_{Player.playerID}.bytes");
        if (RepairPlayerDataTo(repaired))
            Dialog.Open(StringOfCode("TitleScene_RepairSucceed"));
    }
}
