/*
 * Merges keys and texts into an account's rows in user_data and reads them back as a dictionary.
 * Update writes only under the entity that the caller's Owner() gives, and keys that it isn't sent
 * stay as they were. Neither method commits.
 */
namespace Quillory.Service;

/// <summary>An account's public keys and texts.</summary>
internal sealed class UserData(Database database)
{
    private const int MostKeys = 32;

    public Dictionary<string, string> Get(Caller caller, string entity)
    {
        Refusal.Unless(
            caller.IsOwner || caller.Entity == Check.EntityId(entity),
            ServiceError.Forbidden,
            "A visitor's session reads only the visited account."
        );
        return database
            .Query(
                $"SELECT key, value FROM user_data WHERE entity = {entity} ORDER BY key",
                row => (Key: row.GetString(0), Value: row.GetString(1))
            )
            .ToDictionary(pair => pair.Key, pair => pair.Value);
    }

    public Done Update(Caller caller, Dictionary<string, string> data)
    {
        var entity = caller.Owner().Entity;
        database.HoldAccount(entity);
        if (Check.Data(data, MostKeys).Count > 0)
            database.Write(
                Database.Rows(
                    "INSERT INTO user_data (entity, key, value)",
                    [.. data.Select(pair => new object?[] { entity, pair.Key, pair.Value })],
                    "ON CONFLICT (entity, key) DO UPDATE SET value = excluded.value"
                )
            );
        // Counted after the upsert, since a sent key may replace a stored one: 30 stored and 5
        // sent, 3 of them new, make 33 and are refused, which leaves the write uncommitted.
        var keys = database.Find<long>($"SELECT COUNT(*) FROM user_data WHERE entity = {entity}");
        Refusal.Unless(keys <= MostKeys, ServiceError.TooMany, $"An account keeps at most {MostKeys} keys.");
        return default;
    }
}
