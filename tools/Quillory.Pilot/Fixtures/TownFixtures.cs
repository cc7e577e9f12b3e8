namespace Quillory.Pilot;

public static class TownFixtures
{
    private const int Islanders = 60;

    /// <summary>With so many on the books, every stroller is out.</summary>
    private const int Population = 6000;

    private static readonly Tutorial[] Facilities =
    [
        Tutorial.Market,
        Tutorial.RealEstate,
        Tutorial.TownOffice,
        Tutorial.Fashion,
        Tutorial.Interior,
        Tutorial.Closet,
        Tutorial.Storage,
        Tutorial.TvStation,
    ];

    /// <summary>The small café's owner, with clovers for one plot, who has been inside no facility yet.</summary>
    [Fixture("first-outing")]
    public static void FirstOuting(Session session)
    {
        SmallCafe.Write(session);
        var player = PlayerData.Instance;
        player.seenTutorial.RemoveAll(seen => Facilities.Contains((Tutorial)seen));
        player.clover = 250;
        player.Save();
    }

    /// <summary>A rich player whose plush toys all have room to grow, and a job on offer that is long enough to train.</summary>
    [Fixture("help-wanted")]
    public static void HelpWanted(Session session)
    {
        PlayerFixtures.Rich(session);
        var player = PlayerData.Instance;
        player.nuigurumis.ForEach(plush => plush.parsonality.Normalize(50));
        player.activeQuests = [new QuestData { code = "clerk", RefreshDate = player.Now().AddHours(1) }];
        player.Save();
    }

    /// <summary>The small café at level 0, one good review short of its first star.</summary>
    [Fixture("almost-a-star")]
    public static void AlmostAStar(Session session)
    {
        SmallCafe.Write(session);
        var player = PlayerData.Instance;
        player.islandData = new IslandData();
        player.lastFood = player.FoodLimit();
        var room = RoomData.Load(1)!;
        room.status.star = 0.99f;
        room.Save(player);
        player.Save();
    }

    /// <summary>A rich player's town, with every plot built on and the streets full.</summary>
    [Fixture("busy-town")]
    public static void BusyTown(Session session)
    {
        PlayerFixtures.Rich(session);
        var player = PlayerData.Instance;
        foreach (var roomNo in PlayerData.RoomNumbers.Skip(1))
            player.UnlockNewRoom(roomNo, exteriorNo: roomNo * 6 - 4);
        for (var i = 0; i < Islanders; i++)
        {
            var islander = NuigurumiData.RandomData(Player, 1 + i % 4);
            islander.birthday += i;
            IslandData.SaveNuigurumiData(islander);
        }
        player.islandData.count = Population;
        player.Save();
    }
}
