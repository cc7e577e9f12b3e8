namespace Quillory.Game.Online;

/// <summary>A player ID is "C" and eight characters that are hard to mistake for one another.</summary>
public static class PlayerIds
{
    public const int Length = 9;
    public const string Prefix = "C";

    public const string Alphabet = "0123456789ABDEFGHJKLMNQRSTUWXYZ";

    public static bool IsValid(string id) =>
        id.Length == Length && id.StartsWith(Prefix, StringComparison.Ordinal) && id.Skip(1).All(Alphabet.Contains);

    /// <summary>A player or room ID in three groups of three; a shorter text as it is.</summary>
    public static string Grouped(string id, char separator = '-') =>
        id.Length < Length ? id : string.Join(separator, id[..3], id[3..6], id[6..9]);
}
