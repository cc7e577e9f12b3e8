using System.Text;
using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>A kind of file of the data folder, with the game's own reader of it. The reader gives null for damage.</summary>
public sealed partial record FileKind(Regex Names, Func<string, byte[], object?> Read)
{
    public static readonly FileKind[] All =
    [
        new(Named("PlayerData(BU)?"), (_, bytes) => SaveFile.Unpack<PlayerData>(Text(bytes))),
        new(Named(@"RoomData\d{3}(BU)?"), (name, bytes) => Room(RoomNumber(name), bytes)),
        new(Named("(island|stock)Nuigurumis"), (_, bytes) => SaveFile.Unpack<NuigurumiSaveData>(Text(bytes))),
        new(Named(SaveSystem.FileName), (_, bytes) => SerializatorBinary.ReadBinary(bytes)),
        new(Named(Regex.Escape(XPlayerPrefs.FileName)), (_, bytes) => XPlayerPrefs.Read(bytes)),
        new(Named(@"preferences\.json"), (_, bytes) => Preferences.Read(Text(bytes))),
    ];

    public static FileKind? Of(string name) => All.FirstOrDefault(kind => kind.Names.IsMatch(name));

    private static Regex Named(string pattern) => new($"^{pattern}$");

    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    private static int RoomNumber(string name) =>
        int.Parse(RoomDigits().Match(name).Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The room as its loader reads it: a record of another room counts as damage.</summary>
    private static RoomData? Room(int roomNo, byte[] bytes) =>
        SaveFile.Unpack<RoomData>(Text(bytes)) is { } room && room.status.roomNo == roomNo ? room : null;

    [GeneratedRegex(@"\d{3}")]
    private static partial Regex RoomDigits();
}
