namespace Quillory.Service;

/// <summary>
/// All that the service can be asked. Everything needs a ticket but signing in, the time and what the operator
/// publishes. A visitor's ticket reads the visited account's characters and its room file, and reports a room once; the
/// rest needs the owner's. A link is worth nothing without a ticket that may use it.
/// </summary>
public static class Requests
{
    /// <summary>
    /// With the account's device secret this is the owner's sign-in; with neither secret nor transfer password, a
    /// visitor's. A new account takes the secret given, and an account that has none yet takes the first one offered.
    /// </summary>
    /// <param name="Tag">Kept with a new account, to say what it is for.</param>
    /// <param name="TransferPassword">Hands the account over to <paramref name="Secret"/>, once.</param>
    /// <param name="Visitor">The visitor's own ticket, which lets a visitor report a room.</param>
    public sealed record SignIn(
        string CustomId,
        bool CreateAccount,
        string Tag = "",
        string? Secret = null,
        string? TransferPassword = null,
        string? Visitor = null
    ) : IRequest<SignedIn>;

    public sealed record SetDisplayName(string Name) : IRequest<Done>
    {
        public const int Shortest = 3;
        public const int Longest = 25;
    }

    /// <summary>An account's files are its own until it says otherwise, and then others may read its rooms' file.</summary>
    public sealed record SetReadPolicy(bool EveryoneMayRead) : IRequest<Done>;

    /// <summary>Gives a new one-time transfer password, which replaces any earlier one.</summary>
    public sealed record ArmTransfer : IRequest<string>;

    public sealed record DisarmTransfer : IRequest<Done>;

    /// <summary>Gives the link to put the bytes to. The old file stays until the upload is finished.</summary>
    public sealed record BeginUpload(string FileName) : IRequest<string>;

    /// <summary>Sent with the ticket of the owner who began the upload.</summary>
    public sealed record PutUpload(string Link, byte[] Bytes) : IRequest<Done>;

    public sealed record FinishUpload(string FileName) : IRequest<Done>;

    /// <summary>
    /// Finishes uploads that belong together in one step: every file is replaced, or none is, so that a game cut off
    /// between its files never leaves one new and the other old.
    /// </summary>
    public sealed record FinishUploads(string[] FileNames) : IRequest<Done>;

    public sealed record AbortUpload(string FileName) : IRequest<Done>;

    /// <summary>Another account's list holds only what its read policy lets others see.</summary>
    public sealed record ListFiles(string EntityId) : IRequest<StoredFile[]>;

    /// <summary>
    /// Fetches what a file's or a content link points to; a file's only for a ticket that may list the file.
    /// </summary>
    public sealed record Download(string Link) : IRequest<byte[]>;

    public sealed record DeleteFile(string FileName) : IRequest<Done>;

    public sealed record SetPlayerStatistic(string Name, int Value) : IRequest<Done>;

    /// <summary>The players ranked by a statistic, highest first, from a position counted from 0.</summary>
    public sealed record GetLeaderboard(string Statistic, int StartPosition, int MaxResults) : IRequest<PlayerEntry[]>;

    /// <summary>Buys an item of the catalogue, which the next grant of a character then uses up.</summary>
    public sealed record PurchaseItem(string ItemId, string Currency, int Price) : IRequest<Done>;

    /// <summary>Makes a character of the item's type from a purchased item, and gives its ID.</summary>
    public sealed record GrantCharacter(string ItemId, string CharacterName) : IRequest<string>;

    public sealed record ListCharacters(string EntityId) : IRequest<Character[]>;

    public sealed record GetCharacterData(string EntityId, string CharacterId) : IRequest<Dictionary<string, string>>;

    /// <summary>Writes the keys given and keeps the others.</summary>
    public sealed record UpdateCharacterData(string CharacterId, Dictionary<string, string> Data) : IRequest<Done>;

    public sealed record SetCharacterStatistic(string CharacterId, string Name, int Value) : IRequest<Done>;

    /// <summary>The characters ranked next to one of the caller's, highest first, that one among them.</summary>
    public sealed record GetBoardAroundCharacter(string Statistic, string CharacterId, int MaxResults)
        : IRequest<CharacterEntry[]>;

    public sealed record GetUserData(string EntityId) : IRequest<Dictionary<string, string>>;

    /// <summary>Writes the keys given and keeps the others; every player may read them.</summary>
    public sealed record UpdateUserData(Dictionary<string, string> Data) : IRequest<Done>;

    /// <summary>Gives the time in UTC.</summary>
    public sealed record GetTime : IRequest<DateTime>;

    /// <summary>Gives a link to something that the operator has published for all players.</summary>
    public sealed record GetContentLink(string Key) : IRequest<string>;
}
