using System.Data.Common;
using System.Text;

namespace Quillory.Service;

/// <summary>
/// Keeps the pack's accounts in the store, each room ranked within the last day on the board that tickets search.
/// On a service with real players they are simply more rooms on the board.
/// </summary>
internal sealed class Neighbourhood(NeighbourPack pack, TimeProvider clock)
{
    public const string Tag = "neighbour";

    private const string RoomType = "Room";
    private const string Ranking = "ticketPriority";
    private const string EntityKey = "entityID";
    private const int HoursADay = 24;
    private static readonly TimeSpan StampInterval = TimeSpan.FromMinutes(10);

    // The game ranks rooms by its own date numbers, on the island's clock.
    private const int IslandZoneHours = 8;
    private const int YearStep = 10_000_000;
    private const int DayStep = 10_000;
    private const int MinutesAnHour = 60;

    private readonly Lock guard = new();
    private Task<bool>? settling;
    private DateTimeOffset nextStamp = DateTimeOffset.MinValue;

    /// <summary>The date number that the game gives a moment.</summary>
    public static int DateNumber(DateTimeOffset moment)
    {
        var island = moment.UtcDateTime.AddHours(IslandZoneHours);
        return island.Year % 100 * YearStep + island.DayOfYear * DayStep + island.Hour * MinutesAnHour + island.Minute;
    }

    /// <summary>Adds what the store lacks of the pack, once a process; a store that refuses is asked again next time.</summary>
    /// <remarks>
    /// The first request does the work, outside the lock, since its statements may wait on the pool's threads; those
    /// that come meanwhile wait for it without holding a thread.
    /// </remarks>
    public async Task Settle(Store store)
    {
        TaskCompletionSource<bool>? mine = null;
        Task<bool> settled;
        lock (guard)
        {
            if (settling is null || settling.IsCompleted && !(settling.IsCompletedSuccessfully && settling.Result))
                settling = (mine = new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
            settled = settling;
        }
        if (mine is not null)
        {
            try
            {
                mine.SetResult(await SettleAll(store));
            }
            catch (Exception fault)
            {
                mine.SetException(fault);
            }
        }
        await settled;
    }

    private async Task<bool> SettleAll(Store store)
    {
        try
        {
            using var database = await store.BeginAsync();
            foreach (var owner in pack.Owners)
                Settle(database, owner);
            database.Commit();
            return true;
        }
        catch (DbException)
        {
            // Another server settling at the same moment; its work serves this one too.
            return false;
        }
    }

    /// <summary>Ranks again, within the last day, every room whose rank has fallen out of it. Looks a few times an hour.</summary>
    public void Stamp(Database database)
    {
        var now = clock.GetUtcNow();
        if (now < nextStamp)
            return;
        var oldest = DateNumber(now.AddHours(-HoursADay));
        foreach (var owner in pack.Owners)
        {
            var entity = EntityOf(database, owner.CustomId);
            foreach (var room in owner.Rooms)
            {
                if (CharacterOf(database, entity, room.Name) is not { } character)
                    continue;
                var value = database.Find<int?>(
                    $"SELECT value FROM character_statistics WHERE character = {character} AND name = {Ranking}"
                );
                if (value is null || value < oldest)
                    Rank(database, character, DateNumber(now.AddHours(-room.HoursBack)));
            }
        }
        nextStamp = now + StampInterval;
    }

    private static void Settle(Database database, NeighbourPack.Owner owner)
    {
        if (EntityOf(database, owner.CustomId) is not null)
            return;
        var entity = Database.NewKey();
        database.Write(
            $"""
            INSERT INTO players (entity, custom_id, tag, display_name, shares_files, secret)
            VALUES ({entity}, {owner.CustomId}, {Tag}, {owner.DisplayName}, {true}, {Database.Digest(
                Database.NewKey()
            )})
            """
        );
        foreach (var file in owner.Files)
            FileContents.Store(
                database,
                entity,
                file.Name,
                FileContents.Add(database, Encoding.UTF8.GetBytes(file.Text))
            );
        foreach (var (made, room) in owner.Rooms.Index())
        {
            var character = Database.NewKey();
            database.Write(
                $"INSERT INTO characters (id, entity, name, type, made) VALUES ({character}, {entity}, {room.Name}, {RoomType}, {made + 1})"
            );
            foreach (var (key, value) in room.Data.Append(new(EntityKey, entity)))
                database.Write(
                    $"INSERT INTO character_data (character, key, value) VALUES ({character}, {key}, {value})"
                );
        }
    }

    private static void Rank(Database database, string character, int value) =>
        database.Write(
            $"""
            INSERT INTO character_statistics (character, name, value) VALUES ({character}, {Ranking}, {value})
            ON CONFLICT (character, name) DO UPDATE SET value = excluded.value
            """
        );

    private static string? EntityOf(Database database, string customId) =>
        database.Find<string>($"SELECT entity FROM players WHERE custom_id = {customId}");

    private static string? CharacterOf(Database database, string? entity, string name) =>
        entity is null
            ? null
            : database.Find<string>(
                $"SELECT id FROM characters WHERE entity = {entity} AND name = {name} AND type = {RoomType}"
            );
}
