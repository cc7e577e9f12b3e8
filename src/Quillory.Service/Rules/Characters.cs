/*
 * Turns free catalogue purchases into characters, and keeps the data and board values of those
 * characters. A purchase leaves a row in items and a grant consumes that row, so buying comes
 * first. Character IDs come from the caller, so ownership is checked before anything is read or
 * written under one. Rows that are capped are counted while the account is held, and a refusal
 * undoes what the request wrote before it. A visitor's session keeps to the visited account, where
 * it can only read and report.
 */
using System.Data.Common;

namespace Quillory.Service;

/// <summary>Characters: what an account buys from the catalogue and then keeps public data and statistics on.</summary>
internal sealed class Characters(Database database, Tally tally)
{
    /// <summary>Six rooms and a ticket, with room to spare.</summary>
    private const int MostCharacters = 16;

    private const int MostUnusedItems = 8;
    private const int MostKeys = 16;
    private const int MostResults = 100;

    /// <summary>What can be bought, all of it at this price in this currency, and each makes one character.</summary>
    private static readonly HashSet<string> Catalogue = ["Room", "Ticket"];

    private const string CatalogueCurrency = "ZQ";

    public Done Purchase(Caller caller, Requests.PurchaseItem purchase)
    {
        var entity = caller.Owner().Entity;
        Refusal.Unless(
            Catalogue.Contains(purchase.ItemId ?? ""),
            ServiceError.NotFound,
            "The catalogue has no such item."
        );
        Refusal.Unless(
            purchase is { Currency: CatalogueCurrency, Price: 0 },
            ServiceError.InvalidRequest,
            $"Every item costs 0 {CatalogueCurrency}."
        );
        // Held before the count, so that two purchases at once cannot both see 7 unused items and
        // end with 9.
        database.HoldAccount(entity);
        var unused = database.Find<long>($"SELECT COUNT(*) FROM items WHERE entity = {entity}");
        Refusal.Unless(unused < MostUnusedItems, ServiceError.TooMany, "Too many items are bought and not yet used.");
        database.Write(
            $"INSERT INTO items (id, entity, item) VALUES ({Database.NewKey()}, {entity}, {purchase.ItemId})"
        );
        return default;
    }

    /// <summary>
    /// Spends one bought item on a new character of that kind. The item needs no look in the
    /// catalogue, since it must match a bought row to get any further.
    /// </summary>
    public string Grant(Caller caller, string item, string name)
    {
        var entity = caller.Owner().Entity;
        Check.Name(name);
        database.HoldAccount(entity);
        var made = database.Find<long>($"SELECT COUNT(*) FROM characters WHERE entity = {entity}");
        Refusal.Unless(
            made < MostCharacters,
            ServiceError.TooMany,
            $"An account has at most {MostCharacters} characters."
        );
        var used = database.Run(
            $"DELETE FROM items WHERE id = (SELECT id FROM items WHERE entity = {entity} AND item = {item} LIMIT 1)"
        );
        Refusal.Unless(used > 0, ServiceError.NotFound, "No item of that kind is bought and unused.");
        var id = Database.NewKey();
        // MAX without GROUP BY yields one row even for an account that has no characters, so the
        // first gets made = 1, and after 1, 2 and 3 comes 4.
        database.Write(
            $"""
            INSERT INTO characters (id, entity, name, type, made)
            SELECT {id}, {entity}, {name}, {item}, COALESCE(MAX(made), 0) + 1 FROM characters WHERE entity = {entity}
            """
        );
        return id;
    }

    /// <summary>In the order in which they were made.</summary>
    public Character[] List(Caller caller, string entity)
    {
        MayRead(caller, Check.EntityId(entity));
        return
        [
            .. database.Query(
                $"SELECT id, name, type FROM characters WHERE entity = {entity} ORDER BY made, id",
                row => new Character(row.GetString(0), row.GetString(1), row.GetString(2))
            ),
        ];
    }

    public Dictionary<string, string> Data(Caller caller, string entity, string characterId)
    {
        MayRead(caller, Check.EntityId(entity));
        // Needed besides the check above, which looks only at the account: without it, a visitor
        // could pair the visited account with the ID of anyone's character.
        OwnedBy(entity, characterId);
        return DataOf(characterId);
    }

    /// <summary>The owner writes any keys; a visitor only adds a report.</summary>
    public Done Update(Caller caller, string characterId, Dictionary<string, string> data)
    {
        // In a visitor's session caller.Entity is the visited account, so a visitor passes here
        // too and is turned to the reports below.
        OwnedBy(caller.Entity, characterId);
        Check.Data(data, MostKeys);
        database.HoldAccount(caller.Entity);
        if (!caller.IsOwner)
            return new RoomReports(database, tally).Add(caller, characterId, data, DataOf(characterId));
        if (data.Count > 0)
            database.Write(
                Database.Rows(
                    "INSERT INTO character_data (character, key, value)",
                    [.. data.Select(pair => new object?[] { characterId, pair.Key, pair.Value })],
                    "ON CONFLICT (character, key) DO UPDATE SET value = excluded.value"
                )
            );
        // Counted after the write, when old and new keys are told apart: with 15 kept, writing one
        // old and one new makes 16 and passes, while two new make 17 and the write is undone.
        var keys = database.Find<long>($"SELECT COUNT(*) FROM character_data WHERE character = {characterId}");
        Refusal.Unless(keys <= MostKeys, ServiceError.TooMany, $"A character keeps at most {MostKeys} keys.");
        return default;
    }

    public Done SetStatistic(Caller caller, string characterId, string name, int value)
    {
        OwnedBy(caller.Owner().Entity, characterId);
        database.Write(
            $"""
            INSERT INTO character_statistics (character, name, value) VALUES ({characterId}, {Check.Name(
                name
            )}, {value})
            ON CONFLICT (character, name) DO UPDATE SET value = excluded.value
            """
        );
        return default;
    }

    /// <summary>
    /// Walks the board's index from the character's place both ways, so that its cost grows with the log of the
    /// board's size and not with the board. Where one side runs short, the other gives more.
    /// </summary>
    public CharacterEntry[] BoardAround(Caller caller, Requests.GetBoardAroundCharacter request)
    {
        // Asking for 0 or fewer gives 1, the character alone; asking for 500 gives at most 100.
        var (characterId, most) = (request.CharacterId, Math.Clamp(request.MaxResults, 1, MostResults));
        OwnedBy(caller.Owner().Entity, characterId);
        var name = Check.Name(request.Statistic);
        var self = database.Query(
            $"""
            SELECT entity, character, character_name, type, value FROM board
            WHERE name = {name} AND character = {characterId}
            """,
            ReadEntry
        );
        Refusal.Unless(self.Count == 1, ServiceError.NotFound, "The character has no value on that board.");
        var value = self[0].Value;
        // Equal values are ordered by character ID, so no tied entry falls on both sides or on
        // neither. Each side reads up to most - 1, enough to fill the answer alone.
        var higher = database.Query(
            $"""
            SELECT entity, character, character_name, type, value FROM board
            WHERE name = {name} AND (value, character) > ({value}, {characterId})
            ORDER BY value, character LIMIT {most - 1}
            """,
            ReadEntry
        );
        var lower = database.Query(
            $"""
            SELECT entity, character, character_name, type, value FROM board
            WHERE name = {name} AND (value, character) < ({value}, {characterId})
            ORDER BY value DESC, character DESC LIMIT {most - 1}
            """,
            ReadEntry
        );
        // With most = 10, 9 higher and 2 lower entries, above is max(4, 7) = 7 and below is 2.
        // With 9 on each side they are 4 and 5; with 1 higher and 9 lower, 1 and 8.
        var above = Math.Min(higher.Count, Math.Max((most - 1) / 2, most - 1 - lower.Count));
        var below = Math.Min(lower.Count, most - 1 - above);
        // The higher entries were read nearest first; reversed, they make the answer run from
        // highest to lowest.
        return [.. higher.Take(above).Reverse(), .. self, .. lower.Take(below)];
    }

    /// <summary>
    /// Reads by position, so the three board queries must keep their columns in this order.
    /// </summary>
    private static CharacterEntry ReadEntry(DbDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt32(4));

    /// <summary>A visitor's session sees only the visited account.</summary>
    private static void MayRead(Caller caller, string entity) =>
        Refusal.Unless(
            caller.IsOwner || caller.Entity == entity,
            ServiceError.Forbidden,
            "A visitor's session reads only the visited account."
        );

    /// <summary>
    /// Checks the ID's form as well, so callers may pass it on as it came.
    /// </summary>
    private void OwnedBy(string entity, string characterId)
    {
        var owner = database.Find<string>($"SELECT entity FROM characters WHERE id = {Check.Key(characterId)}");
        Refusal.Unless(owner == entity, ServiceError.CharacterNotFound, "That account has no such character.");
    }

    /// <summary>
    /// Checks no rights itself: callers run OwnedBy first.
    /// </summary>
    private Dictionary<string, string> DataOf(string characterId) =>
        database
            .Query(
                $"SELECT key, value FROM character_data WHERE character = {characterId} ORDER BY key",
                row => (Key: row.GetString(0), Value: row.GetString(1))
            )
            .ToDictionary(pair => pair.Key, pair => pair.Value);
}
