/*
 * Finds or creates accounts by custom id and keeps their name and sharing flag. SignIn hands out
 * the ticket that was stored when the account was created, EntityOf turns a ticket back into an
 * entity, and the remaining methods work from that entity.
 */
namespace Quillory.Service;

internal sealed class Accounts(Database database)
{
    private const int LongestCustomId = 100;

    public SignedIn SignIn(Requests.SignIn request)
    {
        var id = request.CustomId;
        Refusal.Unless(id.Length is > 0 and <= LongestCustomId, ServiceError.InvalidRequest);
        // True only if this call inserted the row. Asking to create an id that exists signs in to
        // the existing account, and an unknown id without that wish ends as NotFound below.
        var isNew = request.CreateAccount && Create(id, request.Tag);
        var found = database.Query(
            $"SELECT entity, ticket, display_name, shares_files FROM accounts WHERE custom_id = {id}",
            row => new SignedIn(id, row.GetString(0), row.GetString(1), row.GetString(2), row.GetBoolean(3), isNew)
        );
        return found.FirstOrDefault() ?? throw new Refusal(ServiceError.NotFound);
    }

    /// <summary>
    /// A null ticket is bound as NULL, which equals no row in SQL, so it is refused like an unknown
    /// one.
    /// </summary>
    public string EntityOf(string? ticket) =>
        database.Single<string>($"SELECT entity FROM accounts WHERE ticket = {ticket}", ServiceError.NotSignedIn);

    public Done Rename(string entity, string name)
    {
        Refusal.Unless(
            name.Length is >= Requests.SetDisplayName.Shortest and <= Requests.SetDisplayName.Longest,
            ServiceError.InvalidRequest
        );
        database.Run($"UPDATE accounts SET display_name = {name} WHERE entity = {entity}");
        return default;
    }

    public Done ShareFiles(string entity, bool withEveryone)
    {
        database.Run($"UPDATE accounts SET shares_files = {withEveryone} WHERE entity = {entity}");
        return default;
    }

    public bool SharesFiles(string entity) =>
        database.Single<bool>($"SELECT shares_files FROM accounts WHERE entity = {entity}", ServiceError.NotFound);

    /// <summary>
    /// Leans on the UNIQUE custom_id: a duplicate is ignored and gives 0 rows, hence false, without
    /// a separate look beforehand.
    /// </summary>
    private bool Create(string customId, string tag) =>
        database.Run(
            $"""
            INSERT OR IGNORE INTO accounts (entity, custom_id, ticket, tag)
            VALUES ({Database.NewKey()}, {customId}, {Database.NewKey()}, {tag})
            """
        ) > 0;
}
