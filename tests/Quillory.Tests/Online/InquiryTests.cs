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
        for (var money = 1; money <= 6; money++)
        {
            Player.lastMoney = money;
            PlayerSettingWindow.UploadInquiryData();
            Step(20);
            Assert.StartsWith(ContactForm, Shown);
        }
        PlayerSettingWindow.UploadTransferData();
        string? text = null;
        PlayFabUtility.LoadEntityFile(PlayFabUtility.loggingEntityId, "inquiry_PlayerData.bytes", got => text = got);
        Step(20);

        Assert.Equal((5, false), (SaveCopy.Read(text)?.lastMoney, Player.transferring));
        Assert.StartsWith(LocalizeText.StringOfCode("Transfer_RepeatAlert"), Shown);
    }

    [Fact]
    public void AFailedUploadStillLeadsToTheContactForm()
    {
        ServiceClient.Service = null;
        PlayerSettingWindow.UploadInquiryData();
        Step(20);
        Assert.StartsWith(LocalizeText.StringOfCode("Inquiry_UploadError"), Shown);

        Dialog.Instances[^1].TapButton(0);
        Assert.StartsWith(ContactForm, Shown);
    }
}
