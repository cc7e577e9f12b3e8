/*
 * Packs the small café's room 1 once and places that one text on six islands, each under a
 * different stranger's record, then saves the train for Player. Both fixtures share the private
 * Write and differ only in whether one island gets unreadable text. The room is changed in memory
 * before packing and is not saved back here.
 */
namespace Quillory.Pilot;

/// <summary>The café's owner with a ticket just bought: six strangers' restaurants on the train, furnished as the café is.</summary>
public static class TrainFixtures
{
    /// <summary>The island whose room came over the sea as nothing that reads.</summary>
    public const int DamagedIsland = 3;

    /// <summary>
    /// A row's position is its island number, so reordering rows also changes whose room is
    /// damaged: index 3 is Mei.
    /// </summary>
    private static readonly (string Owner, string OwnerName, string RoomName, int Building, float Stars)[] Strangers =
    [
        ("C2B4D6F8H", "Bea", "Honey Pot", 5, 3.4f),
        ("CKLMNPQRS", "小林", "林间茶屋", 13, 4.6f),
        ("C9T8W7X6Y", "Otto", "", 8, 1.2f),
        ("C3E5G7J9K", "Mei", "Star Noodles", 30, 2.7f),
        ("CZYXWU5T4", "团团", "团团小馆", 28, 0.4f),
        ("CQ1R2S3T4", "Pip", "The Cosy Kettle", 36, 5),
    ];

    [Fixture("train-islands")]
    public static void Write(Session session) => Write(session, isDamaged: false);

    [Fixture("train-damaged-room")]
    public static void WriteDamaged(Session session) => Write(session, isDamaged: true);

    private static void Write(Session session, bool isDamaged)
    {
        SmallCafe.Write(session);
        var room = RoomData.Load(1);
        room.ConvertNuitugumiIdToData(Player);
        room.reports.Clear();
        var text = SaveFile.Pack(room);
        var train = TrainData.Load(Player);
        foreach (var (island, stranger) in Strangers.Index())
        {
            // Size and counts come from the packed room, so they agree with its text; dG and dM
            // climb from 4 and 1250 on island 0 to 19 and 7500 on island 5.
            var record = new RoomStatusForDB
            {
                pID = stranger.Owner,
                pn = stranger.OwnerName,
                rID = RoomIds.Of(stranger.Owner, 1),
                rn = stranger.RoomName,
                bt = stranger.Building,
                st = stranger.Stars,
                rs = room.status.roomSize,
                dG = 4 + island * 3,
                dM = 1_250 * (island + 1),
                ic = room.furnitures.Count,
                nc = room.nuigurumiDatas.Count,
                av = PlayerData.AppVersionInt(),
            };
            // The damaged island still gets its full record; only the room text is replaced.
            train.Place(island, record, isDamaged && island == DamagedIsland ? "not a room at all" : text);
        }
        train.downloadDateBin = BinaryDate.From(PlayerData.Instance.Now());
        train.Save(Player);
    }
}
