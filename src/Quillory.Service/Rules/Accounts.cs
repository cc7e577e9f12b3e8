using System.Security.Cryptography;

namespace Quillory.Service;

/// <summary>Accounts, and who may act as their owner.</summary>
/// <remarks>
/// A sign-in that finds no account, or gives a wrong secret or password, is a miss of its address; past the limit the
/// address is turned away for the rest of the while. Misses are counted as they are refused, so requests at once from one
/// address may each be let in before any of them is counted.
/// </remarks>
internal sealed class Accounts(Database database, Sessions sessions, Tally tally)
{
    /// <summary>Those of player IDs, which the game reads back whatever the case and however I, O and V are typed.</summary>
    private const string PasswordLetters = "0123456789ABDEFGHJKLMNQRSTUWXYZ";
    private const int PasswordLength = 8;
    private const int LongestTag = 40;

    /// <summary>Wrong transfer passwords that an armed transfer stands before it disarms itself.</summary>
    private const int PasswordMisses = 5;

    public SignedIn SignIn(Requests.SignIn request)
    {
        var id = Check.CustomId(request.CustomId);
        var secret = request.Secret is null ? null : Database.Digest(Check.Secret(request.Secret));
        tally.Check(Limit.FailedSignIns, tally.Address);
        var isNew = request.CreateAccount && Create(id, Check.Text(request.Tag, 0, LongestTag), secret);
        // A secret or a password may change who owns the account, so the row is held while they are checked.
        var holds = secret is not null || request.TransferPassword is not null;
        var account = Find(id, holds) ?? throw Missed(ServiceError.NotFound, "There is no account of that ID.");
        var isOwner = IsOwner(account, request.TransferPassword, secret);
        var visitor = isOwner ? null : VisitorOf(request.Visitor);
        var ticket = sessions.Open(account.Entity, isOwner, visitor);
        // Last, since an address's count is held from here until the transaction ends, and all its sign-ups wait for it.
        if (isNew)
            tally.Spend(Limit.SignUps, tally.Address);
        return new SignedIn(id, account.Entity, ticket, account.DisplayName, account.SharesFiles, isOwner, isNew);
    }

    /// <summary>The account's old secret and its sessions lapse, as in a transfer.</summary>
    public Done TakeBack(TakeBack request)
    {
        var account =
            Find(Check.CustomId(request.CustomId), holds: true)
            ?? throw new Refusal(ServiceError.NotFound, "There is no account of that ID.");
        var secret = Database.Digest(Check.Secret(request.Secret));
        database.Write(
            $"UPDATE players SET secret = {secret}, transfer_password = NULL WHERE entity = {account.Entity}"
        );
        sessions.EndAll(account.Entity);
        return default;
    }

    public Done Rename(Caller caller, string name)
    {
        Check.Text(name, Requests.SetDisplayName.Shortest, Requests.SetDisplayName.Longest);
        database.Write($"UPDATE players SET display_name = {name} WHERE entity = {caller.Owner().Entity}");
        return default;
    }

    public Done ShareFiles(Caller caller, bool withEveryone)
    {
        database.Write($"UPDATE players SET shares_files = {withEveryone} WHERE entity = {caller.Owner().Entity}");
        return default;
    }

    public bool SharesFiles(string entity) =>
        database.Find<bool>($"SELECT shares_files FROM players WHERE entity = {entity}");

    public string ArmTransfer(Caller caller)
    {
        var entity = caller.Owner().Entity;
        var password = RandomNumberGenerator.GetString(PasswordLetters, PasswordLength);
        database.Write(
            $"UPDATE players SET transfer_password = {PasswordDigest(entity, password)}, transfer_misses = 0 WHERE entity = {entity}"
        );
        return password;
    }

    public Done DisarmTransfer(Caller caller)
    {
        database.Write($"UPDATE players SET transfer_password = NULL WHERE entity = {caller.Owner().Entity}");
        return default;
    }

    private bool IsOwner(Account account, string? transferPassword, string? secret)
    {
        if (transferPassword is not null)
        {
            Refusal.Unless(
                secret is not null,
                ServiceError.InvalidRequest,
                "A transfer needs the new device's secret."
            );
            // A device whose takeover went through, but which never heard so, offers the same secret again.
            if (account.Secret == secret)
                return true;
            tally.Check(Limit.FailedTransfers, account.Entity);
            return HandOver(account, transferPassword, secret!);
        }
        if (secret is null)
            return false;
        var kept = account.Secret ?? Claim(account.Entity, secret);
        return kept == secret ? true : throw Missed(ServiceError.Forbidden, "The device secret is wrong.");
    }

    /// <summary>Counts a miss of the address, which stands although the sign-in is refused.</summary>
    private Refusal Missed(ServiceError error, string why)
    {
        tally.Count(Limit.FailedSignIns, tally.Address);
        return new Refusal(error, why, keepsChanges: true);
    }

    /// <summary>Only a visitor who is signed in as themselves can be told apart from another.</summary>
    private string? VisitorOf(string? ticket) =>
        ticket is not null && sessions.Find(ticket) is { IsOwner: true } own ? own.Entity : null;

    /// <summary>Ignores separators and case, as a typed password has them.</summary>
    private static string PasswordDigest(string entity, string password) =>
        Database.Digest($"{entity}:{string.Concat(password.Where(char.IsLetterOrDigit)).ToUpperInvariant()}");

    private bool Create(string customId, string tag, string? secret) =>
        database.Run(
            $"""
            INSERT INTO players (entity, custom_id, tag, secret) VALUES ({Database.NewKey()}, {customId}, {tag}, {secret})
            ON CONFLICT DO NOTHING
            """
        ) > 0;

    private Account? Find(string customId, bool holds)
    {
        FormattableString query = $"""
            SELECT entity, display_name, shares_files, secret, transfer_password FROM players
            WHERE custom_id = {customId}
            """;
        return database
            .Query(
                holds ? database.Holding(query) : query,
                row => new Account(
                    row.GetString(0),
                    row.GetString(1),
                    row.GetBoolean(2),
                    row.IsDBNull(3) ? null : row.GetString(3),
                    row.IsDBNull(4) ? null : row.GetString(4)
                )
            )
            .FirstOrDefault();
    }

    /// <summary>An account made before secrets existed belongs to the first device that offers one.</summary>
    private string Claim(string entity, string secret)
    {
        database.Write($"UPDATE players SET secret = {secret} WHERE entity = {entity} AND secret IS NULL");
        return database.Only<string>($"SELECT secret FROM players WHERE entity = {entity}", ServiceError.NotFound);
    }

    /// <summary>A right password gives the account to the new device, and the old one's secret and sessions lapse.</summary>
    private bool HandOver(Account account, string password, string secret)
    {
        if (account.TransferPassword is { } armed && armed == PasswordDigest(account.Entity, password))
        {
            database.Write(
                $"""
                UPDATE players SET secret = {secret}, transfer_password = NULL, transfer_misses = 0
                WHERE entity = {account.Entity}
                """
            );
            sessions.EndAll(account.Entity);
            return true;
        }
        database.Write(
            $"""
            UPDATE players SET transfer_misses = transfer_misses + 1,
                transfer_password = CASE WHEN transfer_misses + 1 >= {PasswordMisses} THEN NULL ELSE transfer_password END
            WHERE entity = {account.Entity} AND transfer_password IS NOT NULL
            """
        );
        tally.Count(Limit.FailedTransfers, account.Entity);
        throw Missed(ServiceError.Forbidden, "The transfer password is wrong, or no transfer is armed.");
    }

    private sealed record Account(
        string Entity,
        string DisplayName,
        bool SharesFiles,
        string? Secret,
        string? TransferPassword
    );
}
