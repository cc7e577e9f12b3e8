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
        new(Named("deviceSecret"), (_, bytes) => DeviceSecret.FromCopy(bytes, PlayerData.Instance.playerID)),
        new(Named(LocalNotification.FileName), (_, bytes) => SaveFile.Unpack<NotificationData>(Text(bytes))),
        new(
            Named(TrainData.FileName),
            (name, bytes) => VouchedFile.Of<TrainData>(PlayerData.Instance, DataFolder.PathOf(name), bytes)
        ),
        new(
            Named(@"CaptureRoom\d"),
            (name, bytes) => CaptureRoomManager.ReadCaptureRoom(PlayerData.Instance, Level(name), bytes)
        ),
        new(Named(@"Portfolio_Current\d"), (name, bytes) => PortfolioData.ReadLocal(name, bytes)),
        new(Named(@"photo_(ptf\d|thm)\.jpg"), (name, bytes) => RoomPhotos.Of(name, bytes)),
        new(Named(@"Portfolios/Portfolio_\w+?_room"), (name, bytes) => Kept(name, room: bytes)),
        new(Named(@"Portfolios/Portfolio_\w+?_thm"), (name, bytes) => Kept(name, photo: bytes)),
        // After the room and the photo, whose names this one matches too.
        new(Named(@"Portfolios/Portfolio_\w+?"), (name, bytes) => Kept(name, card: bytes)),
    ];

    public static FileKind? Of(string name) => All.FirstOrDefault(kind => kind.Names.IsMatch(name));

    private static Regex Named(string pattern) => new($"^{pattern}$");

    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    private static int RoomNumber(string name) =>
        int.Parse(RoomDigits().Match(name).Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The room as its loader reads it: a record of another room counts as damage.</summary>
    private static RoomData? Room(int roomNo, byte[] bytes) =>
        SaveFile.Unpack<RoomData>(Text(bytes)) is { } room && room.status.roomNo == roomNo ? room : null;

    private static int Level(string name) => name[^1] - '0';

    /// <summary>
    /// A kept portfolio as the game reads it, with one of its three files in the given bytes: the card, and the room
    /// or the photo that it stands for, only if all three agree.
    /// </summary>
    private static object? Kept(string name, byte[]? card = null, byte[]? room = null, byte[]? photo = null)
    {
        var id = PortfolioId().Match(name).Groups[1].Value;
        card ??= File.ReadAllBytes(PortfolioData.CacheFilePath(id));
        room ??= File.ReadAllBytes(PortfolioData.CacheRoomFilePath(id));
        photo ??= File.ReadAllBytes(PortfolioData.CacheThumbnailPath(id));
        if (PortfolioData.ReadKept(id, card, room, photo) is not { } kept)
            return null;
        return name.EndsWith("_room", StringComparison.Ordinal) ? PortfolioShelf.ReadRoom(Text(room))
            : name.EndsWith("_thm", StringComparison.Ordinal) ? photo
            : kept;
    }

    [GeneratedRegex(@"\d{3}")]
    private static partial Regex RoomDigits();

    [GeneratedRegex(@"Portfolio_(\w+?)(_room|_thm)?$")]
    private static partial Regex PortfolioId();
}
