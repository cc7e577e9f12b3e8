/*
 * Checks what the embedded service does on opening a database file that is spoilt or was written
 * with older tables. Each test puts the file into a chosen state, calls Restart so that a new
 * service opens it, and then reads Game.Online.WasRenewed and signs in to see which account is
 * there. The helpers work on the file behind the service's back, so they clear SQLite's connection
 * pools first and open their own connections without pooling. Signing in and transferring files
 * take several steps of the stage, hence the Step calls before results are read.
 */
using Microsoft.Data.Sqlite;
using Quillory.Service;

namespace Quillory.Tests;

/// <summary>The embedded service's file, which the game must be able to go on from whatever state it is found in.</summary>
public sealed class ServiceFileTests : GameTest
{
    private string FilePath => Path.Combine(ServiceFolder, "service.db");

    /// <summary>
    /// Spoil switches on these texts, and "a later schema" is its default branch, so a misspelt or
    /// new name here would quietly run that case.
    /// </summary>
    public static TheoryData<string> Spoilt => ["not a database", "empty", "another schema", "a later schema"];

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void ASpoiltFileIsSetAsideAndTheOwnAccountMadeAgain(string how)
    {
        StartNewGame();
        SignIn();
        Game.Gateway.UploadFile(Player.playerID, SaveCopy.TransferFileOf(Player.playerID), [1, 2, 3], null);
        Step(5);
        Restart();
        Spoil(how);
        // Taken after the spoiling, so that the comparison below proves the file was set aside
        // byte for byte.
        var before = File.ReadAllBytes(FilePath);

        Restart();
        Assert.True(Game.Online.WasRenewed);
        var aside = Assert.Single(Directory.GetFiles(ServiceFolder, "service-damaged-*.db"));
        Assert.Equal(before, File.ReadAllBytes(aside));
        // The player ID is the same as before, so IsNew can only be true because the renewed
        // database holds no accounts.
        Assert.True(SignIn() is { IsNew: true, IsOwner: true });
        // A second start must find the new file sound, or every start would throw the accounts
        // away again.
        Restart();
        Assert.False(Game.Online.WasRenewed);
    }

    [Fact]
    public async Task AFileOfTheSinglePlayerGameKeepsItsAccountsAndFilesButNotItsTickets()
    {
        // The base constructor has already opened a service on this folder, and CREATE TABLE would
        // fail on tables left in its file.
        Remove();
        // One account with the ticket "old", one finished file with bytes 1 and 2, and one upload
        // whose bytes 3 and 4 never reached the files table. The block closes the connection
        // before the service opens the file.
        using (var connection = Connect())
            Run(
                connection,
                """
                CREATE TABLE accounts (entity TEXT PRIMARY KEY, custom_id TEXT NOT NULL UNIQUE, ticket TEXT NOT NULL UNIQUE,
                    tag TEXT NOT NULL, display_name TEXT NOT NULL DEFAULT '', shares_files INTEGER NOT NULL DEFAULT 0);
                CREATE TABLE files (entity TEXT NOT NULL REFERENCES accounts, name TEXT NOT NULL, link TEXT NOT NULL UNIQUE,
                    bytes BLOB NOT NULL, PRIMARY KEY (entity, name));
                CREATE TABLE uploads (entity TEXT NOT NULL REFERENCES accounts, name TEXT NOT NULL, link TEXT NOT NULL UNIQUE,
                    bytes BLOB, PRIMARY KEY (entity, name));
                INSERT INTO accounts VALUES ('0123456789abcdef0123456789abcdef', 'C1111AAAA', 'old', 'player', 'Momo C1111AAAA', 1);
                INSERT INTO files VALUES ('0123456789abcdef0123456789abcdef', 'transfer_C1111AAAA.bytes',
                    'fedcba9876543210fedcba9876543210', X'0102');
                INSERT INTO uploads VALUES ('0123456789abcdef0123456789abcdef', 'AllRoom_C1111AAAA.bytes',
                    'aaaabbbbccccddddaaaabbbbccccdddd', X'0304');
                """
            );
        StartNewGame();
        // Replaces the random ID with the custom_id inserted above, which is how signing in finds
        // the old account. It is saved because Restart forgets all but the files.
        Player.SetPlayerID("C1111AAAA");
        Player.Save();
        Restart();

        Assert.False(Game.Online.WasRenewed);
        var account = SignIn();
        Assert.Equal((false, true, "Momo C1111AAAA"), (account?.IsNew, account?.IsOwner, account?.DisplayName));
        List<string?> got = [];
        Game.Gateway.LoadEntityFile(Game.Gateway.loggingEntityId, "transfer_C1111AAAA.bytes", got.Add);
        Step(5);
        // The gateway hands the file over as text, so the bytes 1 and 2 arrive as these two
        // characters.
        Assert.Equal(["\u0001\u0002"], got);
        // A second service on the same folder lets the test send requests with a ticket of its
        // choice, which the game's gateway does not offer here.
        var service = new EmbeddedService(ServiceFolder, DeviceClock);
        var withOldTicket = await service.Send(new Requests.ListFiles("0123456789abcdef0123456789abcdef"), "old");
        Assert.Equal(ServiceError.NotSignedIn, withOldTicket.Error);
        // An upload that had its bytes then is finished with them.
        Assert.True((await service.Send(new Requests.FinishUpload("AllRoom_C1111AAAA.bytes"), account!.Ticket)).IsOk);
        var files = (await service.Send(new Requests.ListFiles(account.EntityId), account.Ticket)).Value!;
        var room = files.Single(file => file.Name == "AllRoom_C1111AAAA.bytes");
        Assert.Equal([3, 4], (await service.Send(new Requests.Download(room.Link), account.Ticket)).Value);
    }

    /// <summary>
    /// LogInUser gets no callbacks, so the outcome is read from Game.Online after five steps; null
    /// means that no account was signed in.
    /// </summary>
    private static SignedIn? SignIn()
    {
        Game.Gateway.LogInUser(Player.playerID, null, null);
        Step(5);
        return Game.Online.Account;
    }

    /// <summary>
    /// A pooled connection would keep the file open and could block its deletion. The "-wal" and
    /// "-shm" companions go too, since SQLite would otherwise look at them beside the next database
    /// of that name.
    /// </summary>
    private void Remove()
    {
        SqliteConnection.ClearAllPools();
        foreach (var companion in new[] { "", "-wal", "-shm" })
            File.Delete(FilePath + companion);
    }

    private void Spoil(string how)
    {
        // Read before Remove deletes the file, because the default branch writes these bytes back
        // and adds only a version row of 99.
        var before = File.ReadAllBytes(FilePath);
        Remove();
        switch (how)
        {
            case "not a database":
                File.WriteAllText(FilePath, "This is not what a database looks like, not at all.");
                break;
            case "empty":
                // SQLite opens a file of no bytes as a valid database without tables, so this case
                // raises no error on opening, unlike the text above.
                File.WriteAllBytes(FilePath, []);
                break;
            case "another schema":
                using (var connection = Connect())
                    Run(connection, "CREATE TABLE recipes (name TEXT)");
                break;
            default:
                File.WriteAllBytes(FilePath, before);
                using (var connection = Connect())
                    Run(connection, "INSERT INTO schema_version VALUES (99)");
                break;
        }
        SqliteConnection.ClearAllPools();
    }

    private SqliteConnection Connect()
    {
        Directory.CreateDirectory(ServiceFolder);
        // Without pooling, disposing of the connection really closes the file, so it can be read
        // or replaced straight afterwards.
        var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        return connection;
    }

    private static void Run(SqliteConnection connection, string statement)
    {
        using var command = new SqliteCommand(statement, connection);
        command.ExecuteNonQuery();
    }
}
