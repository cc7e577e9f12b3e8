namespace Quillory.Service;

/// <summary>
/// A file's bytes, in a row of their own that a pending upload and then the stored file name. Finishing an upload
/// hands the row over, so that the bytes are written once, when they arrive.
/// </summary>
internal static class FileContents
{
    /// <summary>Keeps the bytes under a new name, for a row to take.</summary>
    public static string Add(Database database, byte[] bytes)
    {
        var id = Database.NewKey();
        database.Write($"INSERT INTO file_contents (id, bytes) VALUES ({id}, {bytes})");
        return id;
    }

    /// <summary>The account's file of that name now holds those contents, under a new link; what it held goes.</summary>
    public static void Store(Database database, string entity, string name, string contents)
    {
        DropStored(database, entity, name);
        database.Write(
            $"""
            INSERT INTO stored_files (entity, name, link, contents) VALUES ({entity}, {name}, {Database.NewKey()}, {contents})
            ON CONFLICT (entity, name) DO UPDATE SET link = excluded.link, contents = excluded.contents
            """
        );
    }

    /// <summary>The contents of the account's stored file of that name, if it has one; the file's row stays.</summary>
    public static void DropStored(Database database, string entity, string name) =>
        database.Write(
            $"""
            DELETE FROM file_contents
            WHERE id IN (SELECT contents FROM stored_files WHERE entity = {entity} AND name = {name})
            """
        );

    /// <summary>The contents of the account's pending upload of that name, if it has any; the upload's row stays.</summary>
    public static void DropPending(Database database, string entity, string name) =>
        database.Write(
            $"""
            DELETE FROM file_contents
            WHERE id IN (SELECT contents FROM pending_uploads WHERE entity = {entity} AND name = {name})
            """
        );
}
