namespace Quillory.Pilot;

/// <summary>Saves with an empty first room, for other fixtures to build on too.</summary>
public static class PlayerFixtures
{
    /// <summary>As many as the largest basket holds.</summary>
    public const int RichPlushCount = 600;
    private const int RichCopies = 10;
    private const int RarestPlush = 7;
    private const int FriendSeed = 1;

    /// <summary>A registered, English-speaking player as the first run leaves them.</summary>
    [Fixture("fresh-town")]
    public static void FreshTown(Session session)
    {
        Player.ChangeLanguage(Language.English);
        Player.Initialize();
        Player.SetPlayerName("Momo");
        var butler = NuigurumiData.RandomData(Player, 1);
        butler.parsonality.Normalize(50);
        Player.AddNuigurumi(butler);
        Player.butlerId = butler.id;
        GameContext.Current.Gateway.RegisterNewPlayerID(null, null);
        if (!session.WaitUntil(() => Player.playerID.Length > 0, seconds: 5))
            throw new PilotException("The fixture's player could not be registered.");
        Player.AddSeenTutorial(Tutorial.SetUp);
        Player.Save();
    }

    /// <summary>A beginner with no tutorial left and one plush besides the butler.</summary>
    [Fixture("two-friends")]
    public static void TwoFriends(Session session)
    {
        FreshTown(session);
        SeeAllTutorials();
        // The journeys read the island mission that this plush would clear, so it is the same one whatever the seed.
        // The fixture writes its files in a process of its own, whose chance nothing else draws on afterwards.
        Chance.Seed(FriendSeed);
        Player.AddNuigurumi(NuigurumiData.RandomData(Player, 1), save: true);
    }

    /// <summary>Every item and recipe, a full basket, the top level, no tutorial left, and money for anything.</summary>
    [Fixture("rich")]
    public static void Rich(Session session) => Rich(session, RichPlushCount);

    /// <summary>The same with fewer plush toys in the largest basket.</summary>
    public static void Rich(Session session, int plushCount)
    {
        FreshTown(session);
        SeeAllTutorials();
        Player.lastMoney = PlayerData.MostMoney / 2;
        Player.clover = 10_000;
        ClearMissions(IslandMissionMaster.Table.All.Select(mission => mission.code));
        Player.lastFood = Player.FoodLimit() / 2;
        GiveEveryItem();
        FillBasket(plushCount);
        Player.Save();
    }

    /// <summary>Whatever the data folder holds, with the first room's restaurant closed, as a player leaves it at night.</summary>
    [Fixture("shut")]
    public static void Shut(Session session)
    {
        Player.CloseRoom(1);
        Player.Save();
    }

    /// <summary>These missions and no others cleared, with as many islanders as the islanders' missions ask for.</summary>
    public static void ClearMissions(IEnumerable<string> codes)
    {
        var island = Player.islandData;
        island.clearCodes = [.. codes];
        island.RecalcurateDevelopment();
        var islanders = island
            .clearCodes.Select(IslandMissionMaster.MasterOfCode)
            .Where(mission => mission?.type == IslandMissionType.IslanderCount)
            .Select(mission => mission!.value);
        island.count = Math.Max(island.count, islanders.DefaultIfEmpty(0).Max());
    }

    public static void SeeAllTutorials()
    {
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
    }

    private static void GiveEveryItem()
    {
        foreach (var master in FurnitureMaster.Table.All.Where(master => master.code != "f_Entrance"))
            Player.AddFurniture(FurnitureData.DataFromCode(master.code), RichCopies);
        foreach (var master in ClothesMaster.Table.All.Where(master => master.price >= 0))
            Player.AddClothes(ClothesData.DataFromCode(master.code), RichCopies);
        foreach (var master in FoodMaster.Table.All)
        {
            Player.AddRecipe(new RecipeData(master.code) { count = RichCopies });
            Player.AddRepertory(FoodData.NewDataOfCode(master.code));
        }
    }

    private static void FillBasket(int plushCount)
    {
        while (Player.UnlockedBasketCount() < PlayerData.MostBasketSteps)
            Player.UnlockBasketLimitByClover();
        while (Player.nuigurumis.Count < plushCount)
            Player.AddNuigurumi(NuigurumiData.RandomData(Player, 1 + Player.nuigurumis.Count % RarestPlush));
    }
}
