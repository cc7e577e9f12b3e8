namespace Quillory.Game.Online;

// Records of other players come from files and maps that anyone can write, so every number is held to what a room can be.
public sealed partial class RoomStatusForDB
{
    /// <summary>Longer names than any that the game lets a player type.</summary>
    public const int LongestName = 40;

    private const int MostItems = 10_000;

    /// <summary>What a building of no known type is shown as.</summary>
    private const int FirstBuildingType = 1;
    private const float MostPerHour = 1e9f;

    /// <summary>This record with each number within its range and each name cut short and free of control characters.</summary>
    public RoomStatusForDB Bounded()
    {
        (pID, chrctID, rID) = (Plain(pID), Plain(chrctID), Plain(rID));
        (pn, rn) = (Plain(pn), Plain(rn));
        rs = Math.Clamp(rs, 0, RoomStatus.LargestSize);
        rds = Math.Clamp(rds, 0, RoomStatus.LargestSize - RoomStatus.SmallestSize);
        bt = bt >= 0 && bt < BuildingTypes.Names.Count ? bt : FirstBuildingType;
        st = Within(st, RoomStatus.MostStars);
        (dG, dM, dF) = (Within(dG, MostPerHour), Within(dM, MostPerHour), Within(dF, MostPerHour));
        pb = (visitProhibitted() ? 10 : 0) + (scoutProhibitted() ? 1 : 0);
        (ic, nc) = (Math.Clamp(ic, 0, MostItems), Math.Clamp(nc, 0, MostItems));
        return this;
    }

    private static float Within(float value, float most) => float.IsFinite(value) ? Math.Clamp(value, 0, most) : 0;

    private static string Plain(string? text)
    {
        var plain = string.Concat((text ?? "").Where(letter => !char.IsControl(letter)));
        if (plain.Length <= LongestName)
            return plain;
        // Never half of a character that takes two.
        return plain[..(char.IsHighSurrogate(plain[LongestName - 1]) ? LongestName - 1 : LongestName)];
    }
}
