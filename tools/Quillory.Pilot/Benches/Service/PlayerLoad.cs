using System.Collections.Concurrent;
using System.Diagnostics;
using Quillory.Service;
using static Quillory.Service.Requests;

namespace Quillory.Pilot;

/// <summary>What simulated players ask of the service, as the game does on its first day and at each cloud save.</summary>
internal sealed class PlayerLoad(byte[] roomsFile, Dictionary<string, string> roomRecord)
{
    private const int Rooms = 6;
    private const int Around = 15;
    private const string Board = "ticketPriority";

    /// <summary>The span of values on the board, as a day of upload times would spread them.</summary>
    public const int Span = 1_000_000;

    private readonly ConcurrentDictionary<string, SignedIn> accounts = [];

    public async Task Register(Latencies timed, string id) =>
        accounts[id] = await timed.Ask(new SignIn(id, CreateAccount: true, "player", SecretOf(id)), null);

    public static Task SignIn(Latencies timed, string id) =>
        timed.Ask(new SignIn(id, false, Secret: SecretOf(id)), null);

    /// <summary>Uploads the rooms' file, writes six rooms with their records and ranks, and searches once.</summary>
    public async Task Play(Latencies timed, string id)
    {
        var me = accounts[id];
        var file = $"AllRoom_{id}.bytes";
        await timed.Ask(new PutUpload(await timed.Ask(new BeginUpload(file), me), roomsFile), me);
        await timed.Ask(new FinishUpload(file), me);
        for (var room = 1; room <= Rooms; room++)
        {
            var character = await Grant(timed, me, "Room", $"{id}R{room}");
            await timed.Ask(new UpdateCharacterData(character, roomRecord), me);
            await timed.Ask(new SetCharacterStatistic(character, Board, Random.Shared.Next(Span)), me);
        }
        await Search(timed, me, await Grant(timed, me, "Ticket", "Ticket"), Random.Shared.Next(Span));
    }

    /// <summary>One search by a player of its own, in milliseconds.</summary>
    public static double TimeSearch(Latencies timed, SignedIn searcher, string ticket, int value)
    {
        var start = Stopwatch.GetTimestamp();
        Search(timed, searcher, ticket, value).Wait();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static async Task<(SignedIn Account, string Ticket)> Searcher(Latencies timed)
    {
        var account = await timed.Ask(
            new SignIn("BSEARCHER", CreateAccount: true, Secret: SecretOf("BSEARCHER")),
            null
        );
        return (account, await Grant(timed, account, "Ticket", "Ticket"));
    }

    private static async Task Search(Latencies timed, SignedIn me, string ticket, int value)
    {
        await timed.Ask(new SetCharacterStatistic(ticket, Board, value), me);
        await timed.Ask(new GetBoardAroundCharacter(Board, ticket, Around), me);
        await timed.Ask(new SetCharacterStatistic(ticket, Board, 0), me);
    }

    private static async Task<string> Grant(Latencies timed, SignedIn me, string type, string name)
    {
        await timed.Ask(new PurchaseItem(type, "ZQ", 0), me);
        return await timed.Ask(new GrantCharacter(type, name), me);
    }

    private static string SecretOf(string id) => $"{id}benchsecretbenchsecretbenchsecret";
}
