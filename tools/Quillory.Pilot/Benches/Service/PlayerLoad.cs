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

    /// <summary>The rooms and the ticket that each account's first day granted, which its later days write again.</summary>
    private readonly ConcurrentDictionary<string, (string[] Rooms, string Ticket)> granted = [];

    public async Task Register(Latencies timed, string id) =>
        accounts[id] = await timed.Ask(new SignIn(id, CreateAccount: true, "player", SecretOf(id)), null);

    public static Task SignIn(Latencies timed, string id) =>
        timed.Ask(new SignIn(id, false, Secret: SecretOf(id)), null);

    /// <summary>
    /// The first day: uploads the rooms' file, is granted six rooms and writes their records and ranks, and searches
    /// once with a ticket of its own.
    /// </summary>
    public async Task Play(Latencies timed, string id)
    {
        var me = accounts[id];
        await Upload(timed, me, id);
        var rooms = new string[Rooms];
        foreach (var room in Enumerable.Range(0, Rooms))
        {
            rooms[room] = await Grant(timed, me, "Room", $"{id}R{room + 1}");
            await Record(timed, me, rooms[room]);
        }
        var ticket = await Grant(timed, me, "Ticket", "Ticket");
        granted[id] = (rooms, ticket);
        await Search(timed, me, ticket, Random.Shared.Next(Span));
    }

    /// <summary>A later day's cloud save, after <see cref="Play"/>: the same, on the rooms and ticket it has.</summary>
    public async Task PlayAgain(Latencies timed, string id)
    {
        var (me, (rooms, ticket)) = (accounts[id], granted[id]);
        await Upload(timed, me, id);
        foreach (var room in rooms)
            await Record(timed, me, room);
        await Search(timed, me, ticket, Random.Shared.Next(Span));
    }

    private async Task Upload(Latencies timed, SignedIn me, string id)
    {
        var file = $"AllRoom_{id}.bytes";
        await timed.Ask(new PutUpload(await timed.Ask(new BeginUpload(file), me), roomsFile), me);
        await timed.Ask(new FinishUpload(file), me);
    }

    private async Task Record(Latencies timed, SignedIn me, string room)
    {
        await timed.Ask(new UpdateCharacterData(room, roomRecord), me);
        await timed.Ask(new SetCharacterStatistic(room, Board, Random.Shared.Next(Span)), me);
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
