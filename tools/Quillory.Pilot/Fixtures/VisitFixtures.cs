using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>Visitors whose train already holds a neighbour's restaurant, for looking at a visit without a server.</summary>
public static class VisitFixtures
{
    public const string Neighbour = "C12345678";
    public const int FetchedIsland = TrainData.TrainIslands + 1;

    private const int MostVisitLogs = 10;
    private static readonly int[] Favourites = [1, 4];

    /// <summary>
    /// The small café's player, whose train brings a copy of that café as a neighbour's: on island 0, where a review
    /// pays, and on island 7, as if fetched by its ID.
    /// </summary>
    [Fixture("visitor")]
    public static void Visitor(Session session)
    {
        SmallCafe.Write(session);
        var room = RoomData.Load(1);
        room.ConvertNuitugumiIdToData(Player);
        room.reports.Clear();
        var text = SaveFile.Pack(room);

        var train = TrainData.Load(Player);
        foreach (var island in new[] { 0, FetchedIsland })
            train.Place(island, RecordOf(room), text);
        train.downloadDateBin = BinaryDate.From(PlayerData.Instance.Now());
        train.Save(Player);
    }

    /// <summary>
    /// A beginner who has visited ten of the island's neighbours, the oldest first; the second and the fifth are
    /// favourites.
    /// </summary>
    [Fixture("visit-logger")]
    public static void VisitLogger(Session session)
    {
        PlayerFixtures.TwoFriends(session);
        var rooms = NeighbourPack.BuiltIn.Owners.SelectMany(owner => owner.Rooms).Take(MostVisitLogs);
        foreach (var room in rooms)
            PlayerData.Instance.AddVisitLog(room.Name, room.Data["roomName"]);
        foreach (var favourite in Favourites)
            PlayerData.Instance.visitLogs[favourite].favorite = true;
        PlayerData.Instance.Save();
    }

    private static RoomStatusForDB RecordOf(RoomData room) =>
        new()
        {
            pID = Neighbour,
            pn = "Bea",
            rID = RoomIds.Of(Neighbour, 1),
            rn = "Teacup Corner",
            rs = room.status.roomSize,
            bt = 1,
            st = room.status.star,
            av = PlayerData.AppVersionInt(),
            ic = room.furnitures.Count,
            nc = room.nuigurumiDatas.Count,
        };
}
