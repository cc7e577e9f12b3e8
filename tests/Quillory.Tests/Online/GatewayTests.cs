/*
 * Drives the gateway against a real service through registration, sign-in, file transfer and
 * content links, restarting the game to stand for a later run or another device. Gateway calls
 * only start work: their callbacks run while the game is stepped, so a test calls Settle before it
 * reads a result. `heard` records callbacks in order, which lets a test check both their sequence
 * and that none came twice. PlayAs, Upload and Download wrap one call and its Settle each, and the
 * file names they use follow the current Player's ID.
 */
using System.Text;
using Quillory.Service;

namespace Quillory.Tests;

public sealed class GatewayTests : GameTest
{
    /// <summary>
    /// A file name with a climbing path, quotes and a format placeholder in it; an upload under
    /// this name must be refused.
    /// </summary>
    private const string Awkward = "../'); DROP TABLE files;--{0}";

    private readonly List<string> heard = [];

    [Fact]
    public void ARegisteredPlayerSignsInAfterARestartUnderTheirName()
    {
        Player.SetPlayerName("Momo");
        Game.Gateway.RegisterNewPlayerID(() => heard.Add(Player.playerID), null);
        // Nothing is heard before the game is stepped, so callers cannot count on having an ID
        // when the call returns.
        Assert.Empty(heard);
        Settle();
        Player.AddNuigurumi(NuigurumiData.RandomData(Player, 1, AnimalType.None, 0));
        Player.Save();
        Restart();
        Game.Gateway.LogInUser("", () => heard.Add(Game.Gateway.loggingCustomId!), null);
        // The first login is still under way, so this one fails at once: \"busy\" is heard before
        // the first login's success.
        Game.Gateway.LogInUser("", null, () => heard.Add("busy"));
        Settle();

        Assert.True(PlayerIds.IsValid(Player.playerID));
        Assert.Equal([Player.playerID, "busy", Player.playerID], heard);
        Assert.Equal(
            ($"Momo {Player.playerID}", true),
            (Game.Online.Account!.DisplayName, Game.Online.Account.SharesFiles)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DamagedSettingsLeaveThePlayerTheirAccount(bool keptOnlyInTheSettings)
    {
        Game.Gateway.RegisterNewPlayerID(null, null);
        Settle();
        Player.AddNuigurumi(NuigurumiData.RandomData(Player, 1, AnimalType.None, 0));
        Player.Save();
        if (keptOnlyInTheSettings)
        {
            // With the secret's own file gone, the run in between has only the settings to sign in
            // from, before those are damaged as well.
            File.Delete(DataFolder.PathOf("deviceSecret"));
            Restart();
            PlayerData.Load();
            Game.Gateway.LogInUser("", null, null);
            Settle();
        }
        var settings = DataFolder.PathOf(SaveSystem.FileName);
        // Inverting each byte, so that 0x41 becomes 0xBE, keeps the file present and at its full
        // length but makes its content unreadable.
        File.WriteAllBytes(settings, [.. File.ReadAllBytes(settings).Select(each => (byte)~each)]);

        Restart();
        PlayerData.Load();
        Game.Gateway.LogInUser("", () => heard.Add(Game.Gateway.loggingCustomId!), () => heard.Add("refused"));
        Settle();

        // Shows that the settings really were given up, so the login cannot have relied on them.
        Assert.True(SaveSystem.reseted);
        Assert.Equal([Player.playerID], heard);
    }

    /// <param name="onOwnComputer">The service is the game's own, beside the data folder, rather than a server.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALostSecretTakesTheAccountBackOnTheOwnComputerAndElsewhereSaysHowToGetItBack(bool onOwnComputer)
    {
        Game.Gateway.RegisterNewPlayerID(null, null);
        Settle();
        Player.AddNuigurumi(NuigurumiData.RandomData(Player, 1, AnimalType.None, 0));
        Player.Save();
        File.Delete(DataFolder.PathOf(SaveSystem.FileName));
        File.Delete(DataFolder.PathOf("deviceSecret"));

        StartOver(onOwnComputer);
        Game.Gateway.LogInUser("", () => heard.Add("owner"), () => heard.Add("refused"));
        Settle();

        Assert.Equal([onOwnComputer ? "owner" : "refused"], heard);
        Assert.Equal(!onOwnComputer, Game.Gateway.IsLockedOut);
        Assert.Equal(onOwnComputer, SaveNotices.Pending.Contains("DeviceSecretRenewed"));
        // A second start shows that the outcome lasts: the renewed secret signs in without another
        // notice, and the locked-out player is refused again.
        StartOver(onOwnComputer);
        Game.Gateway.LogInUser("", () => heard.Add("owner again"), () => heard.Add("refused again"));
        Settle();
        Assert.Equal(onOwnComputer ? "owner again" : "refused again", heard[^1]);
        Assert.DoesNotContain("DeviceSecretRenewed", SaveNotices.Pending);
    }

    private void StartOver(bool onOwnComputer)
    {
        Restart();
        // Restart comes first because the wrapper goes around the service of the newly started
        // game.
        if (!onOwnComputer)
            Game.Connect(new Elsewhere(Game.Online.Service!));
    }

    /// <summary>A service that is reached from afar, as a server is, and so cannot hand accounts over.</summary>
    private sealed class Elsewhere(IGameService service) : IGameService
    {
        /// <summary>
        /// Requests pass through unchanged, so the two cases differ only in the type of service the
        /// game is connected to.
        /// </summary>
        public Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket) => service.Send(request, ticket);
    }

    /// <summary>An ID is taken whether its account has a device of its own, which turns others away, or not.</summary>
    [Theory]
    [InlineData(9, false, "registered")]
    [InlineData(10, false, "failed")]
    [InlineData(9, true, "registered")]
    [InlineData(10, true, "failed")]
    public void RegistrationTriesTenIds(int taken, bool withDevices, string outcome)
    {
        for (var i = 0; i < taken; i++)
        {
            var secret = withDevices ? DeviceSecret.New() : null;
            var signUp = new Requests.SignIn(NewGameSceneManager.NewPlayerID(), CreateAccount: true, Secret: secret);
            Game.Online.Send(signUp, _ => { });
        }
        // The registration is meant to draw the very IDs that the loop has just taken. With 9
        // taken the tenth try is free; with 10 taken each try collides and it gives up.
        Chance.Seed(1);
        Game.Gateway.RegisterNewPlayerID(() => heard.Add("registered"), () => heard.Add("failed"));
        Settle();

        Assert.Equal([outcome], heard);
        // A failed registration must leave the player without an ID, not with one that belongs to
        // another account.
        Assert.Equal(outcome == "failed", Player.playerID.Length == 0);
    }

    [Fact]
    public void ARegistrationThatWasRetriedIsNotHeardFromAgain()
    {
        Game.Gateway.RegisterNewPlayerID(() => heard.Add("first"), null);
        // Two steps leave the first registration unfinished. The second call replaces it, and the
        // first callback must not run even if its answer arrives later.
        Step(2);
        Game.Gateway.RegisterNewPlayerID(() => heard.Add("second"), null);
        Settle();

        Assert.Equal(["second"], heard);
        // The ID kept and the ID signed in must be the same one, with nothing left over from the
        // abandoned attempt.
        Assert.Equal(Game.Gateway.loggingCustomId, Player.playerID);
    }

    [Fact]
    public void AnUploadMakesItsAccountAndOthersReadOnlyItsRooms()
    {
        PlayAs("C1111AAAA");
        Assert.True(Upload(Rooms, "first"));
        // An upload that is begun and never finished must not stand in the way of the next one
        // under the same name.
        Game.Online.Send(new Requests.BeginUpload(Rooms), _ => { });
        Assert.True(Upload(Rooms, "第二"));
        Assert.True(Upload(Save, "whole save"));
        var owner = Game.Gateway.loggingEntityId;

        Restart("other");
        PlayAs("C2222BBBB");
        Assert.True(Upload(RoomsOf("C2222BBBB"), "mine"));
        // The other player gets the latest text of the room file, intact beyond ASCII, but null
        // for the whole save although that upload succeeded.
        Assert.Equal(
            ("第二", null),
            (Download(owner, RoomsOf("C1111AAAA")), Download(owner, "player_C1111AAAA.bytes"))
        );

        Restart();
        PlayAs("C1111AAAA");
        // Removing a file that is already gone counts as success too, so a repeated removal does
        // no harm.
        for (var i = 0; i < 2; i++)
        {
            Game.Gateway.RemoveFile("C1111AAAA", Rooms, isOk => heard.Add($"{isOk}"));
            Settle();
        }
        Assert.Equal(["True", "True"], heard);
        Assert.Null(Download(owner, Rooms));
    }

    [Fact]
    public void FilesAreRefusedToStrangersWhenNotShared()
    {
        PlayAs("C1111AAAA");
        Upload(Rooms, "rooms");
        var owner = Game.Gateway.loggingEntityId;
        Game.Online.Send(new Requests.SetReadPolicy(false), _ => { });
        Settle();
        // Turning sharing off does not shut out the owner; only the stranger below gets null.
        Assert.Equal("rooms", Download(owner, Rooms));

        Restart("other");
        PlayAs("C2222BBBB");
        Upload(RoomsOf("C2222BBBB"), "mine");
        Assert.Null(Download(owner, Rooms));
    }

    [Fact]
    public void AFailedUploadReportsOnceAndLetsGoOfTheLock()
    {
        // Nobody is signed in yet, so the upload fails; the next failure comes from having no
        // service at all.
        Assert.False(Upload(Rooms, "nobody's"));
        PlayAs("C1111AAAA");
        var service = Game.Online.Service;
        Game.Online.Service = null;
        Assert.False(Upload(Rooms, "offline"));
        Game.Online.Service = service;

        // This upload is not settled, so the Download that follows finds a file operation under
        // way and throws instead of waiting. After Settle the lock is free again.
        Game.Gateway.UploadFile(Player.playerID, "a", [1], null);
        Assert.Throws<InvalidOperationException>(() => Download("anyone", Rooms));
        Settle();
        Assert.True(Upload(Rooms, "online"));
        Assert.False(Upload(Awkward, "refused"));
    }

    [Fact]
    public void ContentIsFoundByKeyAndNeverByPath()
    {
        PlayAs("C3333DDDD");
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Path.Combine(ServiceFolder, "content")).FullName, "tune"),
            "la"
        );
        // The first key gets a link and downloads the two bytes of \"la\", heard as \"2\". The
        // second gets none, so a link is made up from the key and sent anyway, and Download itself
        // must refuse it.
        foreach (var key in new[] { "tune", "../service.db" })
        {
            Game.Online.Send(
                new Requests.GetContentLink(key),
                link =>
                    Game.Online.Send(
                        new Requests.Download(link.Value ?? "content:" + key),
                        got => heard.Add($"{got.Value?.Length}{got.Error}")
                    )
            );
        }
        Settle();
        Assert.Equal(["2", "InvalidRequest"], heard);
    }

    private static void Settle() => Step(20);

    private static string Rooms => RoomsOf(Player.playerID);

    private static string Save => $"player_{Player.playerID}.bytes";

    private static string RoomsOf(string id) => $"AllRoom_{id}.bytes";

    /// <summary>
    /// The local player's ID is set as well as the login, because Rooms, Save and Upload take
    /// theirs from Player.
    /// </summary>
    private static void PlayAs(string id)
    {
        Player.SetPlayerID(id);
        Game.Gateway.LogInUser(id, null, null);
        Settle();
    }

    /// <summary>
    /// Assert.Single makes each use also check that the callback ran exactly once, whether the
    /// upload succeeded or failed.
    /// </summary>
    private static bool Upload(string name, string text)
    {
        List<bool> results = [];
        Game.Gateway.UploadFile(Player.playerID, name, Encoding.UTF8.GetBytes(text), results.Add);
        Settle();
        return Assert.Single(results);
    }

    /// <summary>
    /// Null stands for a file that is missing as well as for one that may not be read.
    /// </summary>
    private static string? Download(string? entity, string name)
    {
        List<string?> results = [];
        Game.Gateway.LoadEntityFile(entity, name, results.Add);
        Settle();
        return Assert.Single(results);
    }
}
