namespace Quillory.Pilot;

/// <summary>A room that is no restaurant yet, with blocks of three heights to climb and a jukebox to dance to.</summary>
public static class Playroom
{
    [Fixture("playroom")]
    public static void Write(Session session)
    {
        PlayerFixtures.FreshTown(session);
        foreach (var tutorial in Enum.GetValues<Tutorial>().Except([Tutorial.Explore]))
            PlayerData.Instance.AddSeenTutorial(tutorial);

        var room = new RoomDresser("Playroom", RoomStatus.SmallestSize, star: 0);
        (string Code, int X, int Z)[] pieces =
        [
            ("f_Entrance", 5, 0),
            ("f_Box", 3, 0),
            ("f_BoxTall", 2, 1),
            ("f_BoxTall", 2, 3),
            ("f_BoxTall", 2, 3),
            ("f_Jukebox", 3, 2),
        ];
        foreach (var (code, x, z) in pieces)
            room.Put(FurnitureData.DataFromCode(code), x, z);
        room.LeaveClosed();
    }
}
