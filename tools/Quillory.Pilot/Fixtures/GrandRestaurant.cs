/*
 * Builds one heavy restaurant save that three fixtures share. Each fixture calls Furnish, and they
 * differ in how many plush the player owns and whether the lighter graphics count as already
 * offered. Furnish sets up the rich player and the graphics settings, then hands a single
 * RoomDresser through the kitchen, terrace, hall, walls and staff before it adds the menu and
 * opens the room. The layout is written in fixed grid cells, so a piece moved in one method has to
 * be checked against the cells used in the others.
 */
using static Quillory.Pilot.RoomDresser;
using static Quillory.Pilot.Swatches;

namespace Quillory.Pilot;

/// <summary>The largest room at five stars, with some 300 pieces and ten staff: the heaviest that the game has to run.</summary>
public static class GrandRestaurant
{
    private const int StaffRarity = 6;
    private const float Popularity = 2.5f;

    /// <summary>Room for a catch of the crane at every kill that the kill test aims at it.</summary>
    private const int SpareBasketPlush = PlayerFixtures.RichPlushCount / 2;

    private static readonly string[] Menu =
    [
        "Steak0",
        "Lobster0",
        "RoastChicken0",
        "Paella0",
        "Sushi0",
        "Spaghetti1",
        "Pizza0",
        "Caprese0",
        "Stew0",
        "Parfait0",
        "Shortcake0",
        "Latte0",
    ];

    [Fixture("grand-restaurant")]
    public static void Write(Session session)
    {
        // Or the town would switch to the lighter graphics at the door.
        Furnish(session, lighterGraphicsOffered: true);
    }

    /// <summary>The same room with a basket half empty, so that the crane's catches have somewhere to go.</summary>
    [Fixture("grand-spare-basket")]
    public static void WriteWithSpareBasket(Session session) =>
        Furnish(session, lighterGraphicsOffered: true, SpareBasketPlush);

    /// <summary>The same room on a machine where the game has not yet offered the lighter graphics.</summary>
    [Fixture("grand-first-visit")]
    public static void WriteUnoffered(Session session) => Furnish(session, lighterGraphicsOffered: false);

    /// <summary>
    /// The rich player comes first and the opening last, once pieces, staff, menu and demand are
    /// all in place. A caller that gives no plush count gets the full rich basket.
    /// </summary>
    private static void Furnish(
        Session session,
        bool lighterGraphicsOffered,
        int plushCount = PlayerFixtures.RichPlushCount
    )
    {
        PlayerFixtures.Rich(session, plushCount);
        // Loaded before the one flag is changed, so that saving writes the other settings back as
        // they were.
        QualitySetting.Load();
        QualitySetting.gpuReductionModeConfirmed = lighterGraphicsOffered;
        QualitySetting.Save();
        var room = new RoomDresser("The Velvet Thimble", RoomStatus.LargestSize, RoomStatus.MostStars);
        room.Paper(Item("tx_FPParquet", Orange), Item("tx_WPTiles", Blue), Item("tx_WPDamask", Pink));
        FitKitchen(room);
        FitTerrace(room);
        FitHall(room);
        HangLeftWall(room);
        HangRightWall(room);
        Staff(room);
        foreach (var code in Menu)
            room.Offer(FoodData.NewDataOfCode(code));
        room.Demand.shopCoef_guest = Popularity;
        room.Open();
    }

    /// <summary>
    /// The platform spans x 0 to 9 and z 7 to 9, as range ends are exclusive. Appliances line the
    /// back row at z 9, the counters stand at z 7, and the cooks are hired into the row between, at
    /// z 8.
    /// </summary>
    private static void FitKitchen(RoomDresser room)
    {
        room.Platform(Item("f_TatamiBlock", Cream), Item("tx_FPDiner", Blue), 0..10, 7..10);
        string[] range =
        [
            "f_Fridge1",
            "f_Oven1",
            "f_KitchenStove1",
            "f_KitchenFlat1",
            "f_KitchenStove1",
            "f_KitchenFlat1",
            "f_Sink1",
            "f_RiceCooker1",
        ];
        // The index is the x cell, so the order of the list is the order along the wall: the
        // fridge lands at x 0 and the rice cooker at x 7, which leaves 8 and 9 for the dresser and
        // the clock.
        foreach (var (x, code) in range.Index())
            room.Put(Item(code, Blue), x, 9, 270);
        room.Put(Item("f_Dresser", Blue), 8, 9, 270);
        // Shares its cell with the dresser put just before it, as the coffee maker does below.
        room.Put(Item("f_Mixer1"), 8, 9, 270);
        room.Put(Item("f_GrandClock", Brown), 9, 9);
        room.Put(Item("f_Icecreamer1"), 9, 8);
        room.Put(Item("f_Dresser", Blue), 9, 7);
        room.Put(Item("f_CoffeeMaker1"), 9, 7);
        room.Put(Item("f_CoffeeSacks", Brown), 0, 7);
        room.Put(Item("f_CafeCounter", Blue), 3, 7, 270);
        room.Put(Item("f_CafeCounter", Blue), 6, 7, 270);
    }

    /// <summary>
    /// The platform covers x 7 to 9 and z 3 to 6, ending where the kitchen's begins. Thrones at x 9
    /// and chairs turned by 180 at x 7 flank the long table at x 8.
    /// </summary>
    private static void FitTerrace(RoomDresser room)
    {
        room.Platform(Item("f_TatamiBlock", Cream), Item("tx_FPCarpet", Red, Yellow), 7..10, 3..7);
        room.Put(Item("f_TableLong", Cream, Red), 8, 4);
        foreach (var z in new[] { 4, 5 })
        {
            room.Put(Item("f_Throne", Red, Yellow), 9, z);
            room.Put(Item("f_RoyalChair", Red, Yellow), 7, z, 180);
        }
        room.Put(Item("f_Candelabra", Yellow), 7, 3);
        room.Put(Item("f_Harp", Yellow), 9, 6);
    }

    private static void FitHall(RoomDresser room)
    {
        room.Platform(Item("f_TatamiBlock", Cream), Item("tx_FPCarpet", Red, Yellow), 0..6, 4..7);
        room.Put(Item("f_Entrance", Red, Yellow), 9, 1);
        room.Put(Item("f_BlossomTree"), 9, 0);
        room.Put(Item("f_Armour", Red), 9, 2);
        room.Put(Item("f_Register1", Red), 7, 0, 180);
        room.Put(Item("f_Register1", Red), 7, 2, 180);
        // Each table gets one chair a cell further in z and one a cell further in x: the table at
        // (1, 1) has chairs at (1, 2) and (2, 1). The tables at z 4 fall within the platform,
        // those at z 1 outside it.
        foreach (var (x, z) in new[] { (1, 1), (1, 4), (4, 1), (4, 4) })
        {
            room.Put(Item("f_CastleTable", Cream, Pink), x, z);
            room.Put(Item("f_RoyalChair", Pink, Yellow), x, z + 1, 270);
            room.Put(Item("f_RoyalChair", Pink, Yellow), x + 1, z);
        }
        room.Put(Item("f_CakeCase"), 0, 6, 270);
        room.Put(Item("f_TulipBed", Pink, Yellow), 0, 3);
        foreach (var (x, z) in new[] { (0, 0), (2, 0), (5, 0) })
            room.Put(Item("f_TulipBed", Pink, Yellow), x, z);
    }

    /// <summary>
    /// Racks, shelves and the porthole share height 1.5 and take positions 2 to 7 with none used
    /// twice; the bunting hangs higher, at 1 and 8.
    /// </summary>
    private static void HangLeftWall(RoomDresser room)
    {
        foreach (var x in new[] { 2, 4 })
            room.Hang(Item("w_PanRack", Brown), LeftWall, x, 1.5f);
        foreach (var x in new[] { 3, 5, 7 })
            room.Hang(Item("w_Shelf", Brown, Pink), LeftWall, x, 1.5f);
        room.Hang(Item("w_Porthole", Blue), LeftWall, 6, 1.5f);
        foreach (var x in new[] { 1, 8 })
            room.Hang(Item("w_Bunting", Pink, Yellow), LeftWall, x, 2);
    }

    private static void HangRightWall(RoomDresser room)
    {
        room.Hang(Item("w_Wreath", Red), RightWall, 1, 1);
        room.Hang(Item("w_Banner", Red, Yellow), RightWall, 0, 1);
        foreach (var z in new[] { 2, 6 })
            room.Hang(Item("w_Bunting", Red, Yellow), RightWall, z, 2);
        foreach (var z in new[] { 4, 5 })
            room.Hang(Item("w_StainedGlass", Blue, Pink), RightWall, z, 1);
    }

    /// <summary>
    /// Four cooks and three pairs make the ten staff. The guides who also take money stand at x 8,
    /// one beside each register at x 7, so moving a register means moving its cashier too.
    /// </summary>
    private static void Staff(RoomDresser room)
    {
        foreach (var x in new[] { 1, 3, 5, 7 })
            room.Hire(Plush(), x, 8, StaffRoles.Cook, Wear("ChefHat0", Cream), Wear("ChefCoat0", Red));
        foreach (var x in new[] { 2, 5 })
            room.Hire(Plush(), x, 6, StaffRoles.Server, Wear("Maid0", Black));
        foreach (var z in new[] { 1, 3 })
            room.Hire(Plush(), 6, z, StaffRoles.Guide | StaffRoles.Server, Wear("WaiterVest0", Black));
        foreach (var z in new[] { 0, 2 })
            room.Hire(Plush(), 8, z, StaffRoles.Guide | StaffRoles.Cashier, Wear("WaiterVest0", Red));

        // Called anew for each hire, so that no two posts share one plush.
        static NuigurumiData Plush() => NuigurumiData.RandomData(Player, StaffRarity);
    }
}
