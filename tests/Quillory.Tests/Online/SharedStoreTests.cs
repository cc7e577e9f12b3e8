/*
 * Lets four services on one folder sign in with the same id in parallel, where all must succeed
 * but exactly one may report a new account.
 */
using Quillory.Service;

namespace Quillory.Tests;

public sealed class SharedStoreTests : GameTest
{
    [Fact]
    public async Task GamesRacingForOneIdOnANewStoreMakeOneAccount()
    {
        var games = Enumerable.Range(0, 4).Select(_ => new EmbeddedService(ServiceFolder, DeviceClock));

        var replies = await Task.WhenAll(
            games.Select(game => Task.Run(() => game.Send(new Requests.SignIn("CSAMEID00", CreateAccount: true), null)))
        );

        Assert.All(replies, reply => Assert.True(reply.IsOk));
        Assert.Single(replies, reply => reply.Value!.IsNew);
    }
}
