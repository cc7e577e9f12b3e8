using System.Globalization;

namespace Quillory.Service;

/// <summary>
/// The players' files as the operator sees them, straight on the store and past every session: the only way to write a
/// repair file, and to read the copies that the game sends for support.
/// </summary>
public sealed class OperatorFiles(Store store)
{
    /// <summary>The names and sizes of a player's files, by name.</summary>
    /// <exception cref="ArgumentException">There is no such player.</exception>
    public List<(string Name, int Bytes)> List(string playerId) =>
        InOne(database =>
            database.Query(
                $"""
                SELECT f.name, LENGTH(c.bytes) FROM stored_files f JOIN file_contents c ON c.id = f.contents
                WHERE f.entity = {EntityOf(database, playerId)} ORDER BY f.name
                """,
                row => (row.GetString(0), Convert.ToInt32(row.GetValue(1), CultureInfo.InvariantCulture))
            )
        );

    /// <summary>Null when the player has no file of that name.</summary>
    /// <exception cref="ArgumentException">There is no such player, or the name is not one a file can have.</exception>
    public byte[]? Get(string playerId, string name) =>
        InOne(database =>
            database.Find<byte[]>(
                $"""
                SELECT c.bytes FROM stored_files f JOIN file_contents c ON c.id = f.contents
                WHERE f.entity = {EntityOf(database, playerId)} AND f.name = {Checked(name)}
                """
            )
        );

    /// <summary>Stores the bytes under the name, in place of any file of that name, whole or not at all.</summary>
    /// <exception cref="ArgumentException">There is no such player, the name is not one a file can have, or the bytes
    /// are more than the game can download.</exception>
    public void Put(string playerId, string name, byte[] bytes)
    {
        if (bytes.Length > AccountFiles.MostBytes)
            throw new ArgumentException($"A file is at most {AccountFiles.MostBytes} bytes.", nameof(bytes));
        InOne(database =>
        {
            FileContents.Store(
                database,
                EntityOf(database, playerId),
                Checked(name),
                FileContents.Add(database, bytes)
            );
            return true;
        });
    }

    private T InOne<T>(Func<Database, T> work)
    {
        using var database = store.Begin();
        var result = work(database);
        database.Commit();
        return result;
    }

    private static string EntityOf(Database database, string playerId) =>
        database.Find<string>($"SELECT entity FROM players WHERE custom_id = {playerId}")
        ?? throw new ArgumentException($"There is no player {playerId}.", nameof(playerId));

    private static string Checked(string name)
    {
        try
        {
            return Check.FileName(name);
        }
        catch (Refusal refusal)
        {
            throw new ArgumentException(refusal.Message, nameof(name), refusal);
        }
    }
}
