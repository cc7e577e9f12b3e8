/*
 * Brings a store's schema up to the newest version, whether the store is empty or was left by an
 * older service. Apply takes the schema lock, reads the version reached, runs the missing steps in
 * order, records each one, and commits everything together. A step is a function that is given the
 * store and returns SQL as plain text, since the column type for bytes depends on the store. Steps
 * build on what earlier ones left: the second copies the first's accounts, files and uploads into
 * new tables and drops the old ones, and the fifth rebuilds the second's stored_files.
 */
using System.Runtime.CompilerServices;

namespace Quillory.Service;

/// <summary>The schema, as the steps that built it. A store takes the steps that it lacks when it opens.</summary>
internal static class Migrations
{
    /// <summary>
    /// The tables that stand once the last step has run, each after those it references, as
    /// character_data comes after characters and characters after players. Tables that a step drops
    /// or renames, such as accounts and kept_files, are left out, and so is the view board. A step
    /// that adds, drops or renames a table must change this list too.
    /// </summary>
    public static readonly IReadOnlyList<string> Tables =
    [
        "schema_version",
        "players",
        "stored_files",
        "pending_uploads",
        "sessions",
        "items",
        "characters",
        "character_data",
        "character_statistics",
        "player_statistics",
        "user_data",
        "room_reports",
        "attempt_counts",
        "file_contents",
    ];

    /// <summary>The steps, oldest first. Never change one that has shipped: add another.</summary>
    private static readonly Func<Store, string[]>[] Steps =
    [
        TheFirstAccounts,
        SessionsAndCharacters,
        AttemptCounts,
        FinishedUploads,
        ContentsApart,
    ];

    /// <summary>
    /// A step's version is its place in Steps counted from 1, so five steps make this 5. Stores
    /// keep these numbers, so a new step goes at the end: one put in the middle would renumber
    /// those after it, and a store already at 5 would run the old fifth step again as number 6.
    /// </summary>
    public static int Latest => Steps.Length;

    /// <exception cref="StoreException">The store was made by a later version, or its schema is not ours.</exception>
    public static void Apply(Store store)
    {
        // One transaction covers the lock, the check and all the steps. If a statement fails, the
        // store keeps the schema and the version it had before, and the next opening starts from
        // there.
        using var database = store.Begin();
        // The lock comes before the version is read. If two services open a PostgreSQL store at
        // version 3 together, the second waits here until the first commits, then reads 5 and has
        // nothing to run. Had it read first, both would run steps 4 and 5.
        store.LockSchema(database);
        // A new store has no such table, and the query below needs one. It is made under the lock
        // because PostgreSQL can fail when two sessions create the same table at once, even with
        // IF NOT EXISTS.
        database.Run($"CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
        // The table holds a row for each step taken, so the highest is the version reached.
        // Without rows MAX gives NULL, which cannot be read as an int; COALESCE makes it 0,
        // meaning that no step has run.
        var version = database.Find<int>($"SELECT COALESCE(MAX(version), 0) FROM schema_version");
        // An equal version passes and runs nothing. A higher one must stop here, since these steps
        // know nothing of that schema, and the count below would be negative: version 7 against 5
        // gives -2, which Range rejects.
        if (version > Latest)
            throw new StoreException($"The store is of schema {version}, newer than this service's {Latest}.");
        // Range takes a start and a count. From version 0 it gives 1 to 5, from version 3 it
        // starts at 4 and gives two steps, 4 and 5, and from version 5 it gives none.
        foreach (var step in Enumerable.Range(version + 1, Latest - version))
        {
            // Statements run singly and in the order listed, which matters: rows are copied before
            // their old table is dropped, and files and uploads go before the accounts they
            // reference. The bytes type is already part of the text, because a type name cannot be
            // a parameter. The text still passes through string.Format when it is bound, so a
            // literal brace in a statement must be doubled.
            foreach (var statement in Steps[step - 1](store))
                database.Run(FormattableStringFactory.Create(statement));
            // Written in the same transaction as the step's own changes, so the recorded version
            // and the tables cannot disagree. The number travels as a parameter.
            database.Run($"INSERT INTO schema_version (version) VALUES ({step})");
        }
        // Needed even when no step was missing, or a schema_version table just made would be
        // undone. On PostgreSQL this also frees the schema lock, so a service waiting for it goes
        // on and sees the finished schema.
        database.Commit();
    }

    /// <summary>As the single-player game made it, which is why it may already be there.</summary>
    private static string[] TheFirstAccounts(Store store) =>
        [
            """
                CREATE TABLE IF NOT EXISTS accounts (
                    entity TEXT PRIMARY KEY,
                    custom_id TEXT NOT NULL UNIQUE,
                    ticket TEXT NOT NULL UNIQUE,
                    tag TEXT NOT NULL,
                    display_name TEXT NOT NULL DEFAULT '',
                    shares_files INTEGER NOT NULL DEFAULT 0)
                """,
            $"""
                CREATE TABLE IF NOT EXISTS files (
                    entity TEXT NOT NULL REFERENCES accounts,
                    name TEXT NOT NULL,
                    link TEXT NOT NULL UNIQUE,
                    bytes {store.BytesType} NOT NULL,
                    PRIMARY KEY (entity, name))
                """,
            $"""
                CREATE TABLE IF NOT EXISTS uploads (
                    entity TEXT NOT NULL REFERENCES accounts,
                    name TEXT NOT NULL,
                    link TEXT NOT NULL UNIQUE,
                    bytes {store.BytesType},
                    PRIMARY KEY (entity, name))
                """,
        ];

    /// <summary>
    /// An account's ticket was its only key, and anyone who knew its ID could have it. Now a device secret makes the
    /// owner, sessions are separate, and accounts have characters, statistics and public data.
    /// </summary>
    private static string[] SessionsAndCharacters(Store store) =>
        [
            """
                CREATE TABLE players (
                    entity TEXT PRIMARY KEY,
                    custom_id TEXT NOT NULL UNIQUE,
                    tag TEXT NOT NULL,
                    display_name TEXT NOT NULL DEFAULT '',
                    shares_files BOOLEAN NOT NULL DEFAULT FALSE,
                    secret TEXT,
                    transfer_password TEXT,
                    transfer_misses INTEGER NOT NULL DEFAULT 0)
                """,
            """
                INSERT INTO players (entity, custom_id, tag, display_name, shares_files)
                SELECT entity, custom_id, tag, display_name, shares_files <> 0 FROM accounts
                """,
            $"""
                CREATE TABLE stored_files (
                    entity TEXT NOT NULL REFERENCES players,
                    name TEXT NOT NULL,
                    link TEXT NOT NULL UNIQUE,
                    bytes {store.BytesType} NOT NULL,
                    PRIMARY KEY (entity, name))
                """,
            "INSERT INTO stored_files SELECT entity, name, link, bytes FROM files",
            $"""
                CREATE TABLE pending_uploads (
                    entity TEXT NOT NULL REFERENCES players,
                    name TEXT NOT NULL,
                    link TEXT NOT NULL UNIQUE,
                    bytes {store.BytesType},
                    PRIMARY KEY (entity, name))
                """,
            "INSERT INTO pending_uploads SELECT entity, name, link, bytes FROM uploads",
            "DROP TABLE files",
            "DROP TABLE uploads",
            "DROP TABLE accounts",
            """
                CREATE TABLE sessions (
                    ticket TEXT PRIMARY KEY,
                    entity TEXT NOT NULL REFERENCES players,
                    is_owner BOOLEAN NOT NULL,
                    visitor TEXT,
                    started BIGINT NOT NULL)
                """,
            "CREATE INDEX sessions_by_start ON sessions (started)",
            "CREATE INDEX sessions_by_entity ON sessions (entity)",
            """
                CREATE TABLE items (
                    id TEXT PRIMARY KEY,
                    entity TEXT NOT NULL REFERENCES players,
                    item TEXT NOT NULL)
                """,
            "CREATE INDEX items_by_owner ON items (entity, item)",
            """
                CREATE TABLE characters (
                    id TEXT PRIMARY KEY,
                    entity TEXT NOT NULL REFERENCES players,
                    name TEXT NOT NULL,
                    type TEXT NOT NULL,
                    made BIGINT NOT NULL)
                """,
            "CREATE INDEX characters_by_owner ON characters (entity, made)",
            """
                CREATE TABLE character_data (
                    character TEXT NOT NULL REFERENCES characters,
                    key TEXT NOT NULL,
                    value TEXT NOT NULL,
                    PRIMARY KEY (character, key))
                """,
            """
                CREATE TABLE character_statistics (
                    character TEXT NOT NULL REFERENCES characters,
                    name TEXT NOT NULL,
                    value INTEGER NOT NULL,
                    PRIMARY KEY (character, name))
                """,
            "CREATE INDEX character_boards ON character_statistics (name, value, character)",
            """
                CREATE VIEW board AS
                SELECT c.entity, s.character, c.name AS character_name, c.type, s.name, s.value
                FROM character_statistics s JOIN characters c ON c.id = s.character
                """,
            """
                CREATE TABLE player_statistics (
                    entity TEXT NOT NULL REFERENCES players,
                    name TEXT NOT NULL,
                    value INTEGER NOT NULL,
                    PRIMARY KEY (entity, name))
                """,
            "CREATE INDEX player_boards ON player_statistics (name, value, entity)",
            """
                CREATE TABLE user_data (
                    entity TEXT NOT NULL REFERENCES players,
                    key TEXT NOT NULL,
                    value TEXT NOT NULL,
                    PRIMARY KEY (entity, key))
                """,
            """
                CREATE TABLE room_reports (
                    character TEXT NOT NULL REFERENCES characters,
                    visitor TEXT NOT NULL,
                    PRIMARY KEY (character, visitor))
                """,
        ];

    /// <summary>What an address or an account did under a limit, so that every server on the store counts together.</summary>
    private static string[] AttemptCounts(Store _) =>
        [
            """
                CREATE TABLE attempt_counts (
                    kind TEXT NOT NULL,
                    holder TEXT NOT NULL,
                    since BIGINT NOT NULL,
                    count INTEGER NOT NULL,
                    PRIMARY KEY (kind, holder))
                """,
            "CREATE INDEX attempt_counts_by_age ON attempt_counts (since)",
        ];

    /// <summary>A finished upload is kept, without its bytes, so that a finish asked again is known as done.</summary>
    private static string[] FinishedUploads(Store _) =>
        ["ALTER TABLE pending_uploads ADD COLUMN finished BOOLEAN NOT NULL DEFAULT FALSE"];

    /// <summary>
    /// A file's bytes in a row of their own, which an upload's finish hands from the upload to the stored file instead of
    /// copying them. The bytes kept so far take their file's link, or their upload's, as their name.
    /// </summary>
    private static string[] ContentsApart(Store store) =>
        [
            $"CREATE TABLE file_contents (id TEXT PRIMARY KEY, bytes {store.BytesType} NOT NULL)",
            "INSERT INTO file_contents (id, bytes) SELECT link, bytes FROM stored_files",
            "INSERT INTO file_contents (id, bytes) SELECT link, bytes FROM pending_uploads WHERE bytes IS NOT NULL",
            """
                CREATE TABLE kept_files (
                    entity TEXT NOT NULL REFERENCES players,
                    name TEXT NOT NULL,
                    link TEXT NOT NULL UNIQUE,
                    contents TEXT NOT NULL,
                    PRIMARY KEY (entity, name))
                """,
            "INSERT INTO kept_files (entity, name, link, contents) SELECT entity, name, link, link FROM stored_files",
            "DROP TABLE stored_files",
            "ALTER TABLE kept_files RENAME TO stored_files",
            "ALTER TABLE pending_uploads ADD COLUMN contents TEXT",
            "UPDATE pending_uploads SET contents = link WHERE bytes IS NOT NULL",
            "ALTER TABLE pending_uploads DROP COLUMN bytes",
        ];
}
