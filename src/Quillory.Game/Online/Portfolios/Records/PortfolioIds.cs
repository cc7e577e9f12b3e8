namespace Quillory.Game.Online;

/// <summary>
/// A portfolio ID is eight characters drawn from the owner's ID, "PF" and the slot in two digits. The ID names files,
/// so one that arrives from elsewhere is taken only in exactly that form.
/// </summary>
public static class PortfolioIds
{
    public const int Length = OwnerLength + 4;

    private const int OwnerLength = 8;
    private const string Mark = "PF";
    private const int MostSlots = 100;

    public static bool IsValid(string? id) =>
        id is { Length: Length }
        && id[..OwnerLength].All(letter => char.IsAsciiDigit(letter) || char.IsAsciiLetterUpper(letter))
        && id.AsSpan(OwnerLength, Mark.Length).SequenceEqual(Mark)
        && id[^2..].All(char.IsAsciiDigit);

    /// <summary>The ID of a slot of the player's; "" while the player has no ID.</summary>
    public static string Of(string playerId, int index)
    {
        var once = RoomIds.Of(playerId, 0);
        if (once.Length == 0 || index is < 0 or >= MostSlots)
            return "";
        // Twice through the room IDs' mapping, so that a portfolio ID is not a room ID of the same player.
        var twice = RoomIds.Of("P" + once[..OwnerLength], 0);
        return $"{twice[..OwnerLength]}{Mark}{index:00}";
    }

    /// <summary>The first slot from <paramref name="from"/> up whose ID the list does not hold yet.</summary>
    public static string FirstUnused(string playerId, IReadOnlyCollection<string> used, int from)
    {
        for (var index = Math.Max(from, 0); index < MostSlots; index++)
        {
            var id = Of(playerId, index);
            if (id.Length == 0 || !used.Contains(id))
                return id;
        }
        return "";
    }

    /// <summary>The ID for a new portfolio of the player's: never one that a kept portfolio has.</summary>
    public static string Next(PlayerData player) =>
        FirstUnused(player.playerID, player.portfolioIDs, player.portfolioIDs.Count);
}
