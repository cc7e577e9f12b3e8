using System.Text;
using Quillory.Service;

namespace Quillory.Tests;

public sealed class GatewayTests : GameTest
{
    private const string Awkward = "../'); DROP TABLE files;--{0}";

    private readonly List<string> heard = [];

    [Fact]
    public void ARegisteredPlayerSignsInAfterARestartUnderTheirName()
    {
        Player.SetPlayerName("Momo");
        PlayFabUtility.RegisterNewPlayerID(() => heard.Add(Player.playerID), null);
        Assert.Empty(heard);
        Settle();
        Player.AddNuigurumi(NuigurumiData.RandomData(1, AnimalType.None, 0));
        Player.Save();
        Restart();
        PlayFabUtility.LogInUser("", () => heard.Add(PlayFabUtility.loggingCustomId!), null);
        PlayFabUtility.LogInUser("", null, () => heard.Add("busy"));
        Settle();

        Assert.True(PlayerIds.IsValid(Player.playerID));
        Assert.Equal([Player.playerID, "busy", Player.playerID], heard);
        Assert.Equal(
            ($"Momo {Player.playerID}", true),
            (ServiceClient.Account!.DisplayName, ServiceClient.Account.SharesFiles)
        );
    }

    [Theory]
    [InlineData(9, "registered")]
    [InlineData(10, "failed")]
    public void RegistrationTriesTenIds(int taken, string outcome)
    {
        for (var i = 0; i < taken; i++)
            ServiceClient.Send(new Requests.SignIn(NewGameSceneManager.NewPlayerID(), CreateAccount: true), _ => { });
        Chance.Seed(1);
        PlayFabUtility.RegisterNewPlayerID(() => heard.Add("registered"), () => heard.Add("failed"));
        Settle();

        Assert.Equal([outcome], heard);
        Assert.Equal(outcome == "failed", Player.playerID.Length == 0);
    }

    [Fact]
    public void ARegistrationThatWasRetriedIsNotHeardFromAgain()
    {
        PlayFabUtility.RegisterNewPlayerID(() => heard.Add("first"), null);
        Step(2);
        PlayFabUtility.RegisterNewPlayerID(() => heard.Add("second"), null);
        Settle();

        Assert.Equal(["second"], heard);
        Assert.Equal(PlayFabUtility.loggingCustomId, Player.playerID);
    }

    [Fact]
    public void AnUploadMakesItsAccountAndOthersCanReadIt()
    {
        Assert.True(Upload("owner", "first"));
        ServiceClient.Send(new Requests.BeginUpload(Awkward), _ => { });
        Assert.True(Upload("owner", "第二"));
        var owner = PlayFabUtility.loggingEntityId;

        Assert.True(Upload("visitor", "mine"));
        Assert.Equal("第二", Download(owner));

        PlayFabUtility.RemoveFile("owner", Awkward, isOk => heard.Add($"{isOk}"));
        Settle();
        PlayFabUtility.RemoveFile("owner", Awkward, isOk => heard.Add($"{isOk}"));
        Settle();
        Assert.Equal(["True", "True"], heard);
        Assert.Null(Download(owner));
    }

    [Fact]
    public void FilesAreRefusedToStrangersAndWhenNotShared()
    {
        Upload("owner", "secret");
        var owner = PlayFabUtility.loggingEntityId;
        Restart();
        Assert.Null(Download(owner));

        PlayFabUtility.LogInUser("owner", () => ServiceClient.Send(new Requests.SetReadPolicy(false), _ => { }), null);
        Settle();
        Assert.Equal("secret", Download(owner));
        Upload("visitor", "mine");
        Assert.Null(Download(owner));
    }

    [Fact]
    public void AFailedUploadReportsOnceAndLetsGoOfTheLock()
    {
        Assert.False(Upload("", "nobody's"));
        var service = ServiceClient.Service;
        ServiceClient.Service = null;
        Assert.False(Upload("owner", "offline"));
        ServiceClient.Service = service;

        PlayFabUtility.UploadFile("owner", "a", [1], null);
        Assert.Throws<InvalidOperationException>(() => Download("anyone"));
        Settle();
        Assert.True(Upload("owner", "online"));
    }

    [Fact]
    public void ContentIsFoundByKeyAndNeverByPath()
    {
        Upload("player", "");
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Path.Combine(ServiceFolder, "content")).FullName, "tune"),
            "la"
        );
        foreach (var key in new[] { "tune", "../service.db" })
        {
            ServiceClient.Send(
                new Requests.GetContentLink(key),
                link =>
                    ServiceClient.Send(
                        new Requests.Download(link.Value ?? "content:" + key),
                        got => heard.Add($"{got.Value?.Length}{got.Error}")
                    )
            );
        }
        Settle();
        Assert.Equal(["2", "NotFound"], heard);
    }

    private static void Settle() => Step(20);

    private static bool Upload(string account, string text)
    {
        List<bool> results = [];
        PlayFabUtility.UploadFile(account, Awkward, Encoding.UTF8.GetBytes(text), results.Add);
        Settle();
        return Assert.Single(results);
    }

    private static string? Download(string? entity)
    {
        List<string?> results = [];
        PlayFabUtility.LoadEntityFile(entity, Awkward, results.Add);
        Settle();
        return Assert.Single(results);
    }
}
