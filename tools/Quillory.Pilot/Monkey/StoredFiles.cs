using System.Security.Cryptography;
using System.Text;

namespace Quillory.Pilot;

/// <summary>
/// The player's files on the service, one journal line each: "stored NAME DIGEST whole", or "damaged" in place of
/// whole when the file does not read to the end as what its name says it is.
/// </summary>
public static class StoredFiles
{
    private const int DigestLength = 12;
    private const int RoomSlots = PlayerData.RoomSlots;

    /// <summary>The same for the same bytes in every process, short enough for a journal line.</summary>
    public static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes))[..DigestLength];

    public static IEnumerable<string> OfThePlayer(Session session)
    {
        var id = PlayerData.Instance.playerID;
        if (!PlayerIds.IsValid(id))
            return [];
        List<(string Name, byte[] Bytes)> files;
        try
        {
            files = SupportDesk.Files(
                session,
                desk => desk.List(id).Select(file => (file.Name, desk.Get(id, file.Name) ?? [])).ToList()
            );
        }
        catch (PilotException)
        {
            // The service has no account of that ID yet, and so no files.
            return [];
        }
        return files.Select(file =>
            $"stored {file.Name} {Digest(file.Bytes)} {(IsWhole(file.Name, Encoding.UTF8.GetString(file.Bytes)) ? "whole" : "damaged")}"
        );
    }

    /// <summary>A kind of file that this does not know reads as whole, so that only damage that it can see fails.</summary>
    public static bool IsWhole(string name, string text) =>
        name switch
        {
            _ when name.StartsWith("AllRoom_", StringComparison.Ordinal) => AreRooms(text),
            PortfolioNetwork.portfolioFileName => AreCards(text),
            _ when name.StartsWith("player_", StringComparison.Ordinal) => SaveFile.Receive<PlayerData>(text)
                is not null,
            _ when name.StartsWith("transfer_", StringComparison.Ordinal)
                    || name.StartsWith("inquiry_", StringComparison.Ordinal)
                    || name.StartsWith("repair", StringComparison.Ordinal) => SaveCopy.Read(text) is not null,
            _ => true,
        };

    /// <summary>A slot for each room, every one empty or a whole room.</summary>
    private static bool AreRooms(string text) =>
        text.Split(TrainData.RoomSeparator) is { Length: RoomSlots } slots
        && slots.All(slot => slot.Length == 0 || SaveFile.Receive<RoomData>(slot) is not null);

    private static bool AreCards(string text) =>
        PortfolioNetwork.AllPortfolioDatas.FromJson(PlayerData.DecryptedString(text)) is { } all
        && all.portfolioDataFiles.Count == all.roomDataFiles.Count
        && all.portfolioDataFiles.All(card => card is not null)
        && all.roomDataFiles.All(room => PortfolioShelf.ReadRoom(room) is not null);
}
