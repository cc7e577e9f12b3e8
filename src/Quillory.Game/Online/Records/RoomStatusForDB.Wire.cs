using System.Globalization;
using static System.FormattableString;

namespace Quillory.Game.Online;

// The record as the service holds it: a map of texts, some of them numbers joined by colons.
public sealed partial class RoomStatusForDB
{
    /// <summary>Reads what it can; a key's numbers count up to the first that is not one.</summary>
    public static RoomStatusForDB FromDictionary(IReadOnlyDictionary<string, string> dic)
    {
        string Text(string key) => dic.GetValueOrDefault(key) ?? "";

        var ints = Numbers<int>(Text("intDatas"), 5);
        var floats = Numbers<float>(Text("floatDatas"), 3);
        var reports = Numbers<int>(Text("ngReports"), 2);
        var roomId = Text("roomID");
        return new RoomStatusForDB
        {
            pn = Text("playerName"),
            rID = roomId,
            pID = RoomIds.IsValid(roomId) ? RoomIds.OwnerOf(roomId) : "",
            rn = Text("roomName"),
            rs = ints[0],
            ic = ints[1],
            nc = ints[2],
            bt = ints[3],
            pb = ints[4],
            st = floats[0],
            dG = floats[1],
            dM = floats[2],
            av = Utility.Int(Text("appVersion")),
            ngStr = reports[0],
            ngOth = reports[1],
            entityID = Text("entityID"),
        };
    }

    /// <summary>Leaves out the reports, so that an owner's upload cannot wipe them.</summary>
    public Dictionary<string, string> ToDictionary()
    {
        var map = new Dictionary<string, string>
        {
            ["playerName"] = pn,
            ["roomID"] = rID,
            ["roomName"] = rn,
            ["intDatas"] = Invariant($"{rs}:{ic}:{nc}:{bt}:{pb}:{av}:{rds}"),
            ["floatDatas"] = Invariant($"{st:F2}:{dG:F0}:{dM:F1}"),
            ["uploadDate"] = Invariant($"{oud}"),
            ["appVersion"] = Invariant($"{av}"),
        };
        if (entityID.Length > 0)
            map["entityID"] = entityID;
        return map;
    }

    private static T[] Numbers<T>(string text, int count)
        where T : struct, INumber<T>
    {
        var numbers = new T[count];
        foreach (var (index, part) in text.Split(':').Take(count).Index())
        {
            if (!T.TryParse(part, CultureInfo.InvariantCulture, out var number) || !T.IsFinite(number))
                break;
            numbers[index] = number;
        }
        return numbers;
    }
}
