using System.Data.Common;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>
/// What a visit could spoil, as facts by name: the visitor's record, train and files, and the owner's account on the
/// service. Money and food are the balances as the clock has them; the rest are the values as they are kept.
/// </summary>
public sealed record VisitSnapshot(
    int Island,
    string RoomId,
    bool IsRewarded,
    int Clovers,
    int Plush,
    int Money,
    int Food,
    IReadOnlyDictionary<string, string> Visitor,
    IReadOnlyDictionary<string, string> Owner
)
{
    private const int DigestLength = 16;

    /// <summary>
    /// Kept apart from the files: the record is read in memory and the train as a record, the settings change from any
    /// screen, the reminders follow the clock, a photo of the visited room replaces the last one, and the start-up
    /// profile is the computer's.
    /// </summary>
    private static readonly HashSet<string> FilesReadOtherwise =
    [
        "PlayerData",
        "TrainData",
        "saveSystemData",
        "preferences.json",
        "NotificationData",
        PhotoManager.photoFileName,
        Path.GetFileName(PhotoManager.thumbnailPath),
        "start.profile",
    ];

    public bool IsPaid => Island < TrainData.TrainIslands;

    public static VisitSnapshot Take(Session session, int island)
    {
        var (player, train) = (PlayerData.Instance, TrainData.Load(Player));
        var room = train.statuses[island] ?? new();
        Dictionary<string, string> visitor = new() { ["blocked"] = string.Join(".", TrainData.NGPlayerList()) };
        Flatten(JsonNode.Parse(RecordJson.ToJson(player)), "player", visitor);
        Flatten(JsonNode.Parse(RecordJson.ToJson(train)), "train", visitor);
        foreach (var file in PlayersFiles(session))
            visitor[$"file {Path.GetRelativePath(session.DataFolder, file)}"] = Digest(File.ReadAllBytes(file));
        return new(
            island,
            room.rID,
            train.rewarded[island],
            player.clover,
            player.nuigurumis.Count,
            player.CurrentMoney(),
            player.CurrentFood(),
            visitor,
            OwnerFacts(session, room.pID)
        );
    }

    private static IEnumerable<string> PlayersFiles(Session session) =>
        OwnFiles(session).Where(file => !FilesReadOtherwise.Contains(Path.GetFileName(file)));

    /// <summary>
    /// The data folder's files but the embedded service's store, read as the owner's, the art cache, which drawing
    /// fills, and the pictures that the player keeps, of the visited room as of any other.
    /// </summary>
    public static IEnumerable<string> OwnFiles(Session session)
    {
        HashSet<string> elsewhere =
        [
            .. new[]
            {
                SupportDesk.StoreFolder(session),
                Quillory.Desktop.FolderClaim.ArtCacheIn(session.DataFolder),
                UserFolders.Pictures,
            }.Select(folder => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder))),
        ];
        return FilesUnder(Path.GetFullPath(session.DataFolder), elsewhere);
    }

    /// <summary>Steps round the folders left out, which hold thousands of files.</summary>
    private static IEnumerable<string> FilesUnder(string folder, HashSet<string> leftOut) =>
        Directory
            .EnumerateFiles(folder)
            .Concat(
                Directory
                    .EnumerateDirectories(folder)
                    .Where(inner => !leftOut.Contains(inner))
                    .SelectMany(inner => FilesUnder(inner, leftOut))
            );

    private static void Flatten(JsonNode? node, string path, Dictionary<string, string> facts)
    {
        switch (node)
        {
            case JsonObject fields:
                foreach (var (name, value) in fields)
                    Flatten(value, $"{path}.{name}", facts);
                break;
            case JsonArray items:
                foreach (var (index, item) in items.Index())
                    Flatten(item, $"{path}[{index}]", facts);
                break;
            default:
                facts[path] = node?.ToJsonString() ?? "null";
                break;
        }
    }

    /// <summary>
    /// What the store keeps of the owner's account, read straight from it; but the rooms' places on the ticket board,
    /// which the service moves on by itself for the island's own neighbours as the clock goes.
    /// </summary>
    private static Dictionary<string, string> OwnerFacts(Session session, string ownerId)
    {
        using var store = new SqliteStore(Path.Combine(SupportDesk.StoreFolder(session), "service.db"));
        using var database = store.Begin();
        var entity = database.Find<string>($"SELECT entity FROM players WHERE custom_id = {ownerId}") ?? "";
        Dictionary<string, string> facts = [];
        void Read(FormattableString query)
        {
            foreach (var (name, value) in database.Query(query, Fact))
                facts[name] = value;
        }
        Read(
            $"""
            SELECT 'account', display_name || ' ' || shares_files || ' ' || COALESCE(secret, '') || ' '
                || COALESCE(transfer_password, '') || ' ' || transfer_misses
            FROM players WHERE entity = {entity}
            """
        );
        Read(
            $"""
            SELECT 'file ' || f.name, c.bytes FROM stored_files f JOIN file_contents c ON c.id = f.contents
            WHERE f.entity = {entity}
            """
        );
        Read(
            $"""
            SELECT 'upload ' || u.name, COALESCE(c.bytes, '')
            FROM pending_uploads u LEFT JOIN file_contents c ON c.id = u.contents
            WHERE u.entity = {entity} AND NOT u.finished
            """
        );
        Read($"SELECT 'user data ' || key, value FROM user_data WHERE entity = {entity}");
        Read($"SELECT 'statistic ' || name, value FROM player_statistics WHERE entity = {entity}");
        Read(
            $"""
            SELECT 'character ' || c.name || ' ' || d.key, d.value
            FROM character_data d JOIN characters c ON c.id = d.character WHERE c.entity = {entity}
            """
        );
        Read(
            $"""
            SELECT 'character ' || c.name || ' reports', COUNT(*)
            FROM room_reports r JOIN characters c ON c.id = r.character WHERE c.entity = {entity} GROUP BY c.name
            """
        );
        return facts;
    }

    private static (string, string) Fact(DbDataReader row) =>
        (row.GetString(0), row.GetValue(1) is byte[] bytes ? Digest(bytes) : $"{row.GetValue(1)}");

    private static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes))[..DigestLength];
}
