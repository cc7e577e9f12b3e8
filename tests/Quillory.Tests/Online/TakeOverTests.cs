namespace Quillory.Tests;

/// <summary>A new computer that is closed while it takes an account over must still be able to finish the move.</summary>
public sealed class TakeOverTests : GameTest
{
    private readonly string id;
    private readonly string password;

    public TakeOverTests()
    {
        StartNewGame();
        id = Player.playerID;
        GeneralScreenView.Build();
        PlayerSettingWindow.UploadTransferData(Game);
        Step(20);
        password = TransferImport.Normalised(Dialog.Instances[^1].MainText.PlainText.Split("  ")[1].Split('\n')[0]);
        Restart("laptop");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATakeOverCutOffBeforeItsAnswerIsFinishedWithTheSamePassword(bool wrongPasswordFirst)
    {
        if (wrongPasswordFirst)
        {
            Game.Gateway.LogInUser(id, null, null, transferPassword: "WRONG000");
            Step(5);
        }
        // The service hands the account over at once; the game hears of it a frame later, and is closed before.
        Game.Gateway.LogInUser(id, null, null, transferPassword: password);
        Restart("laptop");

        Assert.Equal(id, SaveCopy.Read(CollectTransferCopy(id, password))?.playerID);
    }
}
