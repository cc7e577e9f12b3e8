namespace Quillory.Game.Online;

/// <summary>A room ID is its owner's ID, less the prefix and with each character swapped, and a letter for the room.</summary>
public static class RoomIds
{
    // Room IDs pass between players, so these can never change. Only "P" gives "P", which marks a portfolio.
    private const string Alphabet = "0123456789ABCDEFGHJKLMNPQRSTUWXYZ";
    private const string Images = "K7XD2RM9GTWA4ZE0QHY5BN1PF8CUJ3S6L";
    private const string RoomLetters = "0ABCDEFGHIJ";

    private const int OwnerLength = PlayerIds.Length - 1;

    /// <summary>Empty for a player who has no ID yet.</summary>
    public static string Of(string playerId, int roomNo) =>
        playerId.Length < PlayerIds.Length
            ? ""
            : Swap(playerId[1..PlayerIds.Length], Alphabet, Images) + RoomLetters[roomNo];

    /// <summary>Whether <see cref="OwnerOf"/> can read it.</summary>
    public static bool IsValid(string roomId) =>
        roomId.Length >= OwnerLength && roomId[..OwnerLength].All(Images.Contains);

    public static string OwnerOf(string roomId) =>
        IsValid(roomId)
            ? PlayerIds.Prefix + Swap(roomId[..OwnerLength], Images, Alphabet)
            : throw new FormatException($"\"{roomId}\" is not a room ID.");

    /// <summary>-1 if the last character is no room's letter.</summary>
    public static int RoomNoOf(string? roomId) =>
        string.IsNullOrEmpty(roomId) ? 1 : RoomLetters[..^1].IndexOf(roomId[^1]);

    private static string Swap(string text, string from, string to) =>
        string.Concat(text.Select(letter => to[from.IndexOf(letter)]));
}
