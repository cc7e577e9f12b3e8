/*
 * Checks the uploads a player makes for support or for a transfer, and the dialogs that follow
 * them. The constructor starts a game and builds the general screen first, and Shown then reads
 * the newest dialog.
 */
using System.Text;
using Quillory.Service;

namespace Quillory.Tests;

public sealed class InquiryTests : GameTest
{
    public InquiryTests()
    {
        StartNewGame();
        GeneralScreenView.Build();
    }

    private static string Shown => Dialog.Instances[^1].MainText.Text;

    private static string ContactForm =>
        LocalizeText.StringOfCode("Inquiry_Contact").Replace("{group}", BuildSettings.Current.PlayersGroup);

    [Fact]
    public void SupportGetsTheSaveAndFiveUploadsAreAllThatARunMayMake()
    {
        // The money marks each save, so the stored copy tells which upload was the last to arrive.
        for (var money = 1; money <= 6; money++)
        {
            Player.lastMoney = money;
            PlayerSettingWindow.UploadInquiryData(Game);
            Step(20);
            Assert.StartsWith(ContactForm, Shown);
        }
        PlayerSettingWindow.UploadTransferData(Game);
        using var store = new SqliteStore(Path.Combine(ServiceFolder, "service.db"));
        var text = new OperatorFiles(store).Get(Player.playerID, "inquiry_PlayerData.bytes");

        // The stored save says 5 and not 6: the sixth upload was not made, though the contact form
        // still appeared. The transfer is turned away by the same limit and leaves the player
        // unmarked.
        Assert.Equal(
            (5, false),
            (SaveCopy.Read(text is null ? null : Encoding.UTF8.GetString(text))?.lastMoney, Player.transferring)
        );
        Assert.StartsWith(LocalizeText.StringOfCode("Transfer_RepeatAlert"), Shown);
    }

    [Fact]
    public void AFailedUploadStillLeadsToTheContactForm()
    {
        Game.Online.Service = null;
        PlayerSettingWindow.UploadInquiryData(Game);
        Step(20);
        Assert.StartsWith(LocalizeText.StringOfCode("Inquiry_UploadError"), Shown);

        Dialog.Instances[^1].TapButton(0);
        Assert.StartsWith(ContactForm, Shown);
    }
}
