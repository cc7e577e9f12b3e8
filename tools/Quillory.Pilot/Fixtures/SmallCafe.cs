/*
 * Builds a player with one open restaurant, and two variants of it. The private Write starts from
 * FreshTown, raises the island level, fills the player's stock, and passes a single RoomDresser
 * through Furnish, Decorate and Staff before it offers the menu and opens. The thin-margins
 * variant changes only the price sense handed to Write, and the lucky one edits the player after
 * Write has saved. Open must come last, because it checks, saves and then destroys the room.
 */
using static Quillory.Pilot.RoomDresser;
using static Quillory.Pilot.Swatches;

namespace Quillory.Pilot;

/// <summary>A player some days in: an open café with three staff, and something to spare of everything.</summary>
public static class SmallCafe
{
    private const float Star = 1.2f;
    private const int Level = 8;
    private const int SparePlush = 6;

    /// <summary>
    /// Five dishes, so Offer puts three on page 0 and two on page 1.
    /// </summary>
    private static readonly string[] Menu = ["Hamburg0", "Sandwich0", "Coffee0", "FriedEgg0", "Spaghetti0"];
    /// <summary>
    /// These go into the repertory alone, so the player knows dishes that are not on the menu.
    /// </summary>
    private static readonly string[] OtherDishes = ["Karaage0", "Pancake0", "GreenSalad0"];
    private static readonly string[] Recipes = ["Hamburg0", "Karaage0", "Latte0", "Fries0", "Omurice0", "Pudding0"];
    private static readonly string[] SpareFurniture =
    [
        "f_TableSq",
        "f_Chair",
        "f_Box",
        "f_Plant",
        "f_Sofa",
        "w_Window0",
        "w_Painting",
    ];
    private static readonly string[] SpareClothes = ["Hat0", "Muffler0", "Sailor0"];

    /// <summary>As low as guests' idea of a fair price can be taught to go.</summary>
    private const float Stingy = 0.5f;

    [Fixture("small-cafe")]
    public static void Write(Session session) => Write(session, priceSense: 1);

    /// <summary>The same café, whose guests have learned to spend little, so that dearer food earns less than it costs.</summary>
    [Fixture("thin-margins")]
    public static void WriteThin(Session session) => Write(session, Stingy);

    private static void Write(Session session, float priceSense)
    {
        PlayerFixtures.FreshTown(session);
        PlayerFixtures.SeeAllTutorials();
        (Player.lastMoney, Player.lastFood, Player.clover) = (150_000, 1_000, 30);
        ReachLevel();
        FillStock();

        var room = new RoomDresser("Button Café", RoomStatus.SmallestSize, Star);
        Furnish(room);
        Decorate(room);
        Staff(room);
        foreach (var code in Menu)
            room.Offer(FoodData.NewDataOfCode(code));
        // Set before Open, which saves the record; a later change would miss the saved room.
        room.Demand.shopCoef_money = priceSense;
        room.Open();
    }

    /// <summary>The same café with clovers enough for any guest, on the first birthday of its butler.</summary>
    [Fixture("lucky-cafe")]
    public static void WriteLucky(Session session)
    {
        Write(session);
        var butler = Player.ButlerData();
        // One year before the game's own clock, with birthdayIds filled by hand to match.
        butler.birthday = BinaryDate.From(Player.Now().AddYears(-1));
        (Player.birthdayIds, Player.clover) = ([butler.id], 500);
        Player.Save();
    }

    /// <summary>By stars and visits, which leaves every islander's mission still to be won.</summary>
    private static void ReachLevel()
    {
        var island = Player.islandData;
        island.clearCodes =
        [
            .. island.MissionsReached(IslandMissionType.RestaurantStar, Star).Select(mission => mission.code),
        ];
        // TakeWhile is lazy: it reads the level again before handing over each code, after the
        // recalculation for the one before. The loop therefore stops as soon as level 8 is
        // reached, or when the codes run out.
        foreach (var code in IslandMissionMaster.CodeListAboutStation().TakeWhile(_ => Player.playerLv < Level))
        {
            island.clearCodes.Add(code);
            island.RecalcurateDevelopment();
        }
    }

    private static void FillStock()
    {
        foreach (var code in SpareFurniture)
            Player.AddFurniture(FurnitureData.DataFromCode(code), 2);
        foreach (var code in SpareClothes)
            Player.AddClothes(ClothesData.DataFromCode(code));
        foreach (var code in Recipes)
            Player.AddRecipe(new RecipeData(code) { count = 3 });
        foreach (var code in OtherDishes)
            Player.AddRepertory(FoodData.NewDataOfCode(code));
        // The second argument runs 1, 2, 3, 1, 2, 3 over the six plush toys.
        for (var i = 0; i < SparePlush; i++)
            Player.AddNuigurumi(NuigurumiData.RandomData(Player, 1 + i % 3));
    }

    private static void Furnish(RoomDresser room)
    {
        room.Put(Item("f_Entrance", Green, Pink), 5, 1);
        room.Put(Item("f_Register0", Pink, Cream), 5, 3, 90);
        room.Put(Item("f_Fridge0", Blue, Cream), 0, 5, 270);
        room.Put(Item("f_Sink0", Blue, Cream), 2, 5, 270);
        room.Put(Item("f_KitchenFlat0", Blue, Cream), 3, 5, 270);
        room.Put(Item("f_KitchenStove0", Blue, Cream), 4, 5, 270);
        // Goes in before the coffee maker, which is put at the same cell, 1,5, and so stands on
        // top of it.
        room.Put(Item("f_Dresser", Blue, Cream), 1, 5, 270);
        room.Put(Item("f_CoffeeMaker0", Pink, Cream), 1, 5, 270);
        room.Put(Item("f_Counter", Pink, Cream), 3, 3, 270);
        // Each table gets a chair on either side along z: the one at 1,2 has chairs at 1,3 and
        // 1,1, turned half a circle apart.
        foreach (var (x, z) in new[] { (1, 2), (3, 1) })
        {
            room.Put(Item("f_CafeTable", Pink, Cream), x, z);
            room.Put(Item("f_CafeChair", Green, Cream), x, z + 1, 270);
            room.Put(Item("f_CafeChair", Green, Cream), x, z - 1, 90);
        }
    }

    private static void Decorate(RoomDresser room)
    {
        room.Paper(Item("tx_FPWood", Orange, Brown), Item("tx_WPTiles", Blue, Cream), Item("tx_WPFlowers", Pink, Lime));
        room.Put(Item("f_Monstera", Orange, Cream), 5, 5, 270);
        // The third argument counts z on the right wall and x on the left, so the bell at 1 shares
        // the z of the entrance put at 5,1.
        room.Hang(Item("w_DoorBell", Pink, Cream), RightWall, 1, 1.5f);
        room.Hang(Item("w_WindowWide", Cream, Pink), RightWall, 2, 1);
        room.Hang(Item("w_Clock", Green, Cream), RightWall, 4, 1.5f);
        room.Hang(Item("w_Sconce", Orange, Cream), RightWall, 0, 1.5f);
        room.Hang(Item("w_PanRack", Brown, Pink), LeftWall, 4, 1.5f);
        room.Hang(Item("w_Shelf", Brown, Pink), LeftWall, 3, 1.5f);
        room.Hang(Item("w_Window0", Cream, Pink), LeftWall, 2, 1);
        room.Hang(Item("w_Bunting", Pink, Lime), LeftWall, 1, 2);
    }

    private static void Staff(RoomDresser room)
    {
        // Roles combine as flags: two of the three guide, while cooking, serving and the register
        // have one each.
        room.Hire(Plush(AnimalType.Bear, Brown), 3, 4, StaffRoles.Cook, Wear("ChefHat0", Cream), Wear("Apron0", Blue));
        room.Hire(Plush(AnimalType.Rabbit, Pink), 2, 2, StaffRoles.Guide | StaffRoles.Server, Wear("Apron0", Green));
        room.Hire(Plush(AnimalType.Cat, Orange), 5, 4, StaffRoles.Guide | StaffRoles.Cashier, Wear("BowTie0", Green));

        static NuigurumiData Plush(AnimalType animal, int color) => NuigurumiData.RandomData(Player, 3, animal, color);
    }
}
