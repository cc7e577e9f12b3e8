/*
 * Compares the live player record with itself, with the room files and with the job list, and
 * throws a PilotException at the first disagreement. The "audit" step enters through CheckAll,
 * which settles the player's own books before it opens a room file, so the room checks can lean on
 * totals already tested. Two records of the same fact are turned into lists of sentences and
 * compared by RequireSame, while simple rules go straight to Require. The two readings only return
 * a number and judge nothing.
 */
using System.Collections;
using System.Reflection;

namespace Quillory.Pilot;

/// <summary>Holds the player's record against itself and against the room files.</summary>
public static class Audit
{
    private const BindingFlags AllFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The whole audit. Room files are up to date only outside the rooms. <c>audit "WORDS"</c> wants it to find a
    /// problem that says so, and then takes back what was planted.
    /// </summary>
    [Step("audit")]
    public static void Step(Session session, ScriptLine line)
    {
        if (line.Words is [])
        {
            CheckAll();
            return;
        }
        // Only the first problem is seen, because the checks stop there. With several faults
        // planted, the order of the checks decides which message is compared with the words.
        try
        {
            CheckAll();
        }
        catch (PilotException problem)
        {
            Require(
                problem.Message.Contains(line.Text, StringComparison.Ordinal),
                $"The audit found: {problem.Message}"
            );
            Plantings.TakeBack();
            return;
        }
        // Stands outside the try, so the catch above cannot take this exception for a finding of
        // the audit.
        throw new PilotException($"The audit did not find \"{line.Text}\".");
    }

    public static void CheckAll()
    {
        CheckPlayer();
        CheckNumbers();
        foreach (var roomNo in Player.OwnBuildingNumbers())
            CheckRoom(roomNo);
    }

    /// <summary>How many files the game has had to set aside.</summary>
    [Reading("damaged")]
    public static object DamagedFiles(Session session, string argument) =>
        Directory.GetFiles(session.DataFolder, "*Broken*").Length;

    /// <summary>Every copy of every item, and every plush that ever joined.</summary>
    [Reading("owned")]
    public static object Owned(Session session, string argument)
    {
        var ledger = new Ledger();
        ledger.Update();
        return ledger.Total;
    }

    public static void CheckPlayer()
    {
        // The pattern also fails when Player is null.
        Require(Player is { lastMoney: >= 0, lastFood: >= 0, clover: >= 0 }, "A balance is negative.");
        Require(Player.recipes.All(recipe => recipe.count >= 0), "A recipe has fewer than no uses.");
        Require(Player.textures.CountBy(paper => paper.code).All(code => code.Value == 1), "A paper is owned twice.");
        foreach (var (item, status) in Player.furnitures.Concat(Player.wallObjects))
        {
            CheckSum(item.code, status);
            CheckPlaces(item.code, status);
        }
        CheckClothes();
        CheckPlush();
        CheckPortfolios();
    }

    /// <summary>A card kept here is the one that was kept with its room and its photo.</summary>
    private static void CheckPortfolios()
    {
        // An id without a card file on this machine is passed over, not reported.
        foreach (var id in Player.portfolioIDs.Where(IsKeptHere))
            Require(PortfolioData.LoadCache(id) is not null, $"The card of {id} disagrees with its room or its photo.");
    }

    private static bool IsKeptHere(string id) =>
        PortfolioIds.IsValid(id) && File.Exists(PortfolioData.CacheFilePath(id));

    /// <summary>Looks at the live records, since a file holds 0 in place of what is not a number.</summary>
    public static void CheckNumbers()
    {
        var room = RoomSceneManager.instance?._roomMng;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var record in new object?[] { Player, room?.roomStatus, room?.trend, room?.reports })
            CheckFinite(record, "a record", seen);
        // One infinite or NaN coordinate spoils the squared length, so a single test covers them
        // together. A coordinate of 1e20 fails too, since its square is beyond the range of a
        // float.
        foreach (var plush in room?.PlushToys ?? [])
            Require(float.IsFinite(plush.Node.Position.LengthSquared()), "A plush is nowhere.");
    }

    /// <summary>
    /// Each copy is free, in a room or worn: 5 copies may be 2 free, 2 in rooms and 1 worn.
    /// </summary>
    private static void CheckSum(string code, ItemStatus status) =>
        Require(
            status.freeCount >= 0
                && status.count == status.freeCount + status.CountOfAllRooms() + status.wearingNuigurumi.Count,
            $"The copies of {code} do not add up."
        );

    /// <summary>The sum of the copies can be right with some of them in a room that is not there.</summary>
    private static void CheckPlaces(string code, ItemStatus status)
    {
        // An entry of 0 copies may stay behind for a room that is not built.
        foreach (var entry in status.roomCounts.Where(entry => entry.count != 0))
        {
            Require(entry.count > 0, $"Room {entry.roomNo} holds {entry.count} copies of {code}.");
            Require(
                Player.OwnBuilding(entry.roomNo),
                $"A copy of {code} is in room {entry.roomNo}, which is not built."
            );
        }
    }

    private static void CheckClothes()
    {
        foreach (var (item, status) in Player.clothes)
            CheckSum(item.code, status);
        // Clothing is booked twice, as wearers on the item and as clothes on the plush, so a
        // change to one list needs the same change to the other.
        RequireSame(
            Player.clothes.SelectMany(item => item.Value.wearingNuigurumi.Select(id => $"{item.Key} on plush {id}")),
            Player.nuigurumis.SelectMany(plush => plush.wearingClothes.Select(item => $"{item} on plush {plush.id}"))
        );
    }

    private static void CheckPlush()
    {
        Require(Player.nuigurumis.CountBy(plush => plush.id).All(id => id.Value == 1), "Two plush toys share an id.");
        foreach (var plush in Player.nuigurumis.Where(plush => plush.roomNo > 0))
            Require(
                Player.OwnBuilding(plush.roomNo),
                $"Plush {plush.id} is in room {plush.roomNo}, which is not built."
            );
        // A negative roomNo means away at a job, and 0 is neither a room nor a job. A plush at -1
        // without an active job gives booked 1, found 0.
        RequireSame(
            Player.nuigurumis.Where(plush => plush.roomNo < 0).Select(plush => $"plush {plush.id} at a job"),
            Player
                .activeQuests.Where(job => job.Worker(Player) is not null)
                .Select(job => $"plush {job.nuigurumiId} at a job")
        );
    }

    public static void CheckRoom(int roomNo)
    {
        var room = RoomData.Load(roomNo);
        // Repeat throws its own exception on a negative count; by way of CheckAll, CheckPlaces has
        // already refused negative entries. Pieces whose code starts with "tx_" are left out of
        // the comparison.
        RequireSame(
            Player
                .furnitures.Concat(Player.wallObjects)
                .SelectMany(item => Enumerable.Repeat($"{item.Key} in room {roomNo}", item.Value.CountOfRoom(roomNo))),
            room.furnitures.Where(piece => !piece.data.code.StartsWith("tx_", StringComparison.Ordinal))
                .Select(piece => $"{piece.data} in room {roomNo}")
        );
        RequireSame(
            Player
                .nuigurumis.Where(plush => plush.roomNo == roomNo)
                .Select(plush => $"plush {plush.id} in room {roomNo}"),
            room.nuigurumiIds.Keys.Select(id => $"plush {id} in room {roomNo}")
        );
    }

    /// <summary>
    /// Walks down through fields and collections. The shared set, which compares by reference, ends
    /// the walk where records point back at each other.
    /// </summary>
    private static void CheckFinite(object? value, string name, HashSet<object> seen)
    {
        if (value is float number)
            Require(float.IsFinite(number), $"{name} is {number}.");
        else if (value is null or string or Enum or SceneObject || !seen.Add(value))
            return;
        else if (value is IEnumerable items)
        {
            foreach (var item in items)
                CheckFinite(item, name, seen);
        }
        else if (value.GetType().Assembly == typeof(PlayerData).Assembly)
        {
            foreach (var field in value.GetType().GetFields(AllFields))
                CheckFinite(field.GetValue(value), field.Name, seen);
        }
    }

    private static void RequireSame(IEnumerable<string> booked, IEnumerable<string> found)
    {
        // Order does not matter but repeats do: a fact booked twice and found once fails. A lookup
        // gives an empty group for a missing key, so a fact known to one side counts 0 on the
        // other.
        var (books, finds) = (booked.ToLookup(fact => fact), found.ToLookup(fact => fact));
        foreach (var fact in books.Concat(finds).Select(group => group.Key))
        {
            var (inBooks, inFact) = (books[fact].Count(), finds[fact].Count());
            Require(inBooks == inFact, $"{fact}: booked {inBooks} times, found {inFact} times.");
        }
    }

    /// <summary>
    /// The message is built even when the check holds, so its expressions must be able to run on
    /// good data.
    /// </summary>
    private static void Require(bool holds, string problem)
    {
        if (!holds)
            throw new PilotException(problem);
    }
}
