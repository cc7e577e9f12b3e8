namespace Quillory.Service;

/// <summary>The players' files. They are rows, so a file's name is only ever data.</summary>
internal sealed class AccountFiles(Database database, Accounts accounts, Tally tally)
{
    /// <summary>What others may read of an account that shares its files: its rooms, for visits and the train.</summary>
    public const string SharedPrefix = "AllRoom_";

    public const int MostBytes = 8 << 20;

    /// <summary>Support's mended saves, which only the operator's commands write.</summary>
    public const string RepairPrefix = "repair_";

    /// <summary>The game keeps eight kinds of file; this leaves room and stops a flood.</summary>
    private const int MostFiles = 32;

    /// <summary>Copies that go to the service for support's eyes only: the game never reads them back.</summary>
    private static readonly string[] OperatorOnlyPrefixes = ["player_", "inquiry_"];

    public static bool IsOperatorOnly(string name) =>
        OperatorOnlyPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));

    public string Begin(Caller caller, string name)
    {
        var entity = caller.Owner().Entity;
        Check.FileName(name);
        Refusal.Unless(
            !name.StartsWith(RepairPrefix, StringComparison.Ordinal),
            ServiceError.Forbidden,
            "Only the operator writes repair files."
        );
        database.HoldAccount(entity);
        var kept = database.Find<long>($"SELECT COUNT(*) FROM stored_files WHERE entity = {entity} AND name <> {name}");
        Refusal.Unless(kept < MostFiles, ServiceError.TooMany, $"An account keeps at most {MostFiles} files.");
        var link = Database.NewKey();
        var added = database.Run(
            $"""
            INSERT INTO pending_uploads (entity, name, link) VALUES ({entity}, {name}, {link})
            ON CONFLICT (entity, name) DO UPDATE SET link = excluded.link, contents = NULL, finished = FALSE
            WHERE pending_uploads.finished
            """
        );
        Refusal.Unless(added > 0, ServiceError.UploadPending, "An upload of that file is under way; abort it first.");
        // Last, since an address's count is held from here until the transaction ends.
        tally.Spend(Limit.Uploads, entity);
        tally.Spend(Limit.UploadsFromAddress, tally.Address);
        return link;
    }

    /// <summary>Only the session of the account that began the upload puts to its link.</summary>
    public Done Put(Caller caller, string link, byte[]? bytes)
    {
        var entity = caller.Owner().Entity;
        Check.Key(link);
        Refusal.Unless(bytes is not null, ServiceError.InvalidRequest, "The bytes are missing.");
        Refusal.Unless(bytes!.Length <= MostBytes, ServiceError.TooMany, $"A file is at most {MostBytes} bytes.");
        database.HoldAccount(entity);
        var name = database.Only<string>(
            $"SELECT name FROM pending_uploads WHERE link = {link} AND entity = {entity} AND NOT finished",
            ServiceError.NotFound
        );
        // A put again to the same link replaces the bytes of the one before.
        FileContents.DropPending(database, entity, name);
        database.Write(
            $"""
            UPDATE pending_uploads SET contents = {FileContents.Add(database, bytes)}
            WHERE entity = {entity} AND name = {name}
            """
        );
        return default;
    }

    /// <summary>
    /// The new bytes replace the old files in one step, so that nobody ever sees half of either, nor one file of a
    /// set new and another old. An upload is finished once; a finish asked again, as by a game that never heard the
    /// answer to the first, is answered as done and changes nothing.
    /// </summary>
    public Done Finish(Caller caller, string[]? names)
    {
        var entity = caller.Owner().Entity;
        Refusal.Unless(
            names is { Length: > 0 and <= MostFiles } && names.Distinct().Count() == names.Length,
            ServiceError.InvalidRequest,
            $"Name from 1 to {MostFiles} uploads to finish, each once."
        );
        database.HoldAccount(entity);
        foreach (var name in names!)
        {
            var upload = database
                .Query(
                    $"SELECT contents, finished FROM pending_uploads WHERE entity = {entity} AND name = {Check.FileName(name)}",
                    row => (Contents: row.IsDBNull(0) ? null : row.GetString(0), Finished: row.GetBoolean(1))
                )
                .FirstOrDefault();
            if (upload.Contents is { } contents)
            {
                FileContents.Store(database, entity, name, contents);
                database.Write(
                    $"UPDATE pending_uploads SET contents = NULL, finished = TRUE WHERE entity = {entity} AND name = {name}"
                );
            }
            else
                // Refused as a whole: the files stored before it in this request are undone with it.
                Refusal.Unless(upload.Finished, ServiceError.NotFound, $"No upload of {name} has its bytes.");
        }
        return default;
    }

    public Done Abort(Caller caller, string name)
    {
        var entity = caller.Owner().Entity;
        FileContents.DropPending(database, entity, Check.FileName(name));
        database.Write($"DELETE FROM pending_uploads WHERE entity = {entity} AND name = {name}");
        return default;
    }

    public Done Delete(Caller caller, string name)
    {
        var entity = caller.Owner().Entity;
        FileContents.DropStored(database, entity, Check.FileName(name));
        database.Write($"DELETE FROM stored_files WHERE entity = {entity} AND name = {name}");
        return default;
    }

    /// <summary>All of the owner's own files; of another account, only what it shares, and to a visitor the same.</summary>
    public StoredFile[] List(Caller caller, string entity)
    {
        Check.EntityId(entity);
        var files = database.Query(
            $"SELECT name, link FROM stored_files WHERE entity = {entity} ORDER BY name",
            row => new StoredFile(row.GetString(0), row.GetString(1))
        );
        var readable = Readable(caller, entity);
        return [.. files.Where(file => readable(file.Name))];
    }

    /// <summary>
    /// A link opens a file only to a session that may list it, so that a link that has leaked is worth nothing. A copy
    /// for support reads as missing.
    /// </summary>
    public byte[] Read(Caller caller, string link)
    {
        var file = database
            .Query(
                $"""
                SELECT f.entity, f.name, c.bytes FROM stored_files f JOIN file_contents c ON c.id = f.contents
                WHERE f.link = {Check.Key(link)}
                """,
                row => (Entity: row.GetString(0), Name: row.GetString(1), Bytes: row.GetFieldValue<byte[]>(2))
            )
            .FirstOrDefault();
        return file.Bytes is { } bytes && Readable(caller, file.Entity)(file.Name)
            ? bytes
            : throw new Refusal(ServiceError.NotFound);
    }

    /// <summary>Which of an account's files the caller may see.</summary>
    private Func<string, bool> Readable(Caller caller, string entity)
    {
        if (caller.IsOwner && caller.Entity == entity)
            return name => !IsOperatorOnly(name);
        Refusal.Unless(
            caller.Entity == entity || caller.IsOwner,
            ServiceError.Forbidden,
            "A visitor's session reads only the visited account."
        );
        Refusal.Unless(accounts.SharesFiles(entity), ServiceError.Forbidden, "That account shares no files.");
        return name => name.StartsWith(SharedPrefix, StringComparison.Ordinal);
    }
}
