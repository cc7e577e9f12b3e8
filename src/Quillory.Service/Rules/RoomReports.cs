using System.Globalization;

namespace Quillory.Service;

/// <summary>A visitor's word that a room breaks the rules: one a visitor, one count at a time, never a reset.</summary>
internal sealed class RoomReports(Database database, Tally tally)
{
    public const string Key = "ngReports";

    public Done Add(Caller caller, string characterId, Dictionary<string, string> data, Dictionary<string, string> kept)
    {
        Refusal.Unless(
            caller.Visitor is not null,
            ServiceError.Forbidden,
            "Only a visitor who came signed in as themselves can report a room."
        );
        Refusal.Unless(
            data.Count == 1 && data.TryGetValue(Key, out var next) && IsOneMore(kept.GetValueOrDefault(Key), next),
            ServiceError.Forbidden,
            $"A visitor writes only \"{Key}\", one report more than it holds."
        );
        var isFirst = database.Run(
            $"INSERT INTO room_reports (character, visitor) VALUES ({characterId}, {caller.Visitor}) ON CONFLICT DO NOTHING"
        );
        Refusal.Unless(isFirst > 0, ServiceError.Forbidden, "That visitor has reported this room already.");
        database.Write(
            $"""
            INSERT INTO character_data (character, key, value) VALUES ({characterId}, {Key}, {data[Key]})
            ON CONFLICT (character, key) DO UPDATE SET value = excluded.value
            """
        );
        // Last, since an address's count is held from here until the transaction ends.
        tally.Spend(Limit.Reports, caller.Visitor);
        tally.Spend(Limit.ReportsFromAddress, tally.Address);
        return default;
    }

    /// <summary>Two counts joined by a colon, of which exactly one has grown by one.</summary>
    private static bool IsOneMore(string? before, string after) =>
        Counts(before ?? "0:0") is [var a, var b]
        && Counts(after) is [var c, var d]
        && (c - a, d - b) is (1, 0) or (0, 1);

    private static int[] Counts(string text) =>
        text.Split(':') is [var first, var second]
        && int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var a)
        && int.TryParse(second, NumberStyles.None, CultureInfo.InvariantCulture, out var b)
            ? [a, b]
            : [];
}
