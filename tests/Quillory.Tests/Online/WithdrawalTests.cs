namespace Quillory.Tests;

/// <summary>A computer closed while it calls a transfer off must never leave a password that opens no copy.</summary>
public sealed class WithdrawalTests : GameTest
{
    /// <summary>More frames than the withdrawal's requests and their answers take.</summary>
    private const int MostFrames = 8;

    [Fact]
    public void AWithdrawalCutOffAtAnyFrameLeavesThePasswordWithItsCopyOrNoPassword()
    {
        List<string?> outcomes = [];
        for (var frames = 0; frames <= MostFrames; frames++)
        {
            Restart();
            var (id, password) = ArmATransfer();
            var window = GeneralSceneManager.instance!.settingWindow;
            window.OpenTransferDialog();
            Dialog.Instances[^1].TapButton(0);
            Step(frames);

            Restart("laptop");
            string? error = null;
            PlayerSettingWindow.DownloadPlayerDataFromStorage(
                Game,
                id,
                SaveCopy.TransferFileOf(id),
                (_, failure) => error = failure,
                password
            );
            Step(20);
            outcomes.Add(error);
        }

        // A password that let the laptop in with no copy to take would have shut the old computer out as well.
        Assert.DoesNotContain(PlayerSettingWindow.DownloadError, outcomes);
        Assert.Equal(PlayerSettingWindow.LogInError, outcomes[^1]);
    }

    private static (string Id, string Password) ArmATransfer()
    {
        StartNewGame();
        PlayerStatusSceneView.Build(Game);
        PlayerSettingWindow.UploadTransferData(Game);
        Step(20);
        var password = TransferImport.Normalised(Dialog.Instances[^1].MainText.PlainText.Split("  ")[1].Split('\n')[0]);
        Dialog.Instances[^1].TapButton(0);
        Assert.True(Player.transferring);
        return (Player.playerID, password);
    }
}
