/*
 * Takes a file in through two tables, so that a stored file stays readable until its successor is
 * complete. Begin reserves a row in uploads and gives its link, Put fills that row by link, and
 * Finish copies it into files and clears it. Abort drops the reservation instead. The caller
 * commits.
 */
namespace Quillory.Service;

/// <summary>The players' files. They are rows, so a file's name is only ever data.</summary>
internal sealed class AccountFiles(Database database)
{
    private const int LongestName = 200;
    /// <summary>
    /// 32 &lt;&lt; 20 is 33,554,432 bytes, and a file of exactly that size still passes.
    /// </summary>
    private const int MostBytes = 32 << 20;

    public string Begin(string entity, string name)
    {
        Refusal.Unless(name.Length is > 0 and <= LongestName, ServiceError.InvalidRequest);
        var link = Database.NewKey();
        // The primary key on entity and name lets one upload of a name be pending; a second insert
        // is ignored, changes 0 rows and is refused until Finish or Abort clears the first.
        var added = database.Run(
            $"INSERT OR IGNORE INTO uploads (entity, name, link) VALUES ({entity}, {name}, {link})"
        );
        Refusal.Unless(added > 0, ServiceError.UploadPending);
        return link;
    }

    public Done Put(string link, byte[] bytes)
    {
        Refusal.Unless(bytes.Length <= MostBytes, ServiceError.InvalidRequest);
        Refusal.Unless(
            database.Run($"UPDATE uploads SET bytes = {bytes} WHERE link = {link}") > 0,
            ServiceError.NotFound
        );
        return default;
    }

    public Done Finish(string entity, string name)
    {
        // Each finish draws a new link, so the link of a replaced file stops working. An upload
        // begun but never filled has null bytes, matches nothing here and stays pending.
        var stored = database.Run(
            $"""
            INSERT OR REPLACE INTO files (entity, name, link, bytes)
            SELECT entity, name, {Database.NewKey()}, bytes FROM uploads
            WHERE entity = {entity} AND name = {name} AND bytes IS NOT NULL
            """
        );
        Refusal.Unless(stored > 0, ServiceError.NotFound);
        return Abort(entity, name);
    }

    public Done Abort(string entity, string name)
    {
        database.Run($"DELETE FROM uploads WHERE entity = {entity} AND name = {name}");
        return default;
    }

    public Done Delete(string entity, string name)
    {
        database.Run($"DELETE FROM files WHERE entity = {entity} AND name = {name}");
        return default;
    }

    public StoredFile[] List(string entity) =>
        [
            .. database.Query(
                $"SELECT name, link FROM files WHERE entity = {entity} ORDER BY name",
                row => new StoredFile(row.GetString(0), row.GetString(1))
            ),
        ];

    public byte[] Read(string link) =>
        database.Single<byte[]>($"SELECT bytes FROM files WHERE link = {link}", ServiceError.NotFound);
}
