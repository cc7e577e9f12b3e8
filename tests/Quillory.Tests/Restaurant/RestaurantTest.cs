namespace Quillory.Tests;

/// <summary>A test in a room that can be fitted out and opened as a restaurant.</summary>
public abstract class RestaurantTest : RoomTest
{
    protected RestaurantTest()
    {
        StartNewGame();
        Player.lastFood = 500;
    }

    protected ShopManager Shop => Room.shopMng;

    protected static ShopObject JobOf(RoomObject piece) => piece.Node.Require<ShopObject>();

    /// <summary>
    /// Plays until the condition holds. The longest wait, a whole visit, takes some 80 seconds, and a rule that breaks
    /// fails the test soon after.
    /// </summary>
    protected static void PlayUntil(Func<bool> condition, float seconds = 120)
    {
        for (; !condition(); seconds -= FrameSeconds)
        {
            Assert.True(seconds > 0, "What was waited for never happened.");
            Step();
        }
    }

    protected NuigurumiAI_Shopper Hire(int x, int z, StaffRoles roles = StaffRoles.All)
    {
        var shopper = Plush(x, z)
            .Node.Add(new NuigurumiAI_Shopper { OwnRoles = roles, defaultPosition = new(x, 0, z) });
        Player.AddNuigurumi(shopper.nData);
        Player.MoveNuigurumiToRoom(shopper.nData, Room.roomNo);
        return shopper;
    }

    protected void Offer(string code) =>
        Room.roomStatus.menuData.list.Add(new FoodMenuBlockData { data = FoodData.NewDataOfCode(code) });

    /// <summary>A door, a register, a kitchen for the one dish of <see cref="CafeDish"/>, and a table for two.</summary>
    public static readonly (string Code, int X, int Z, int Rotation)[] Cafe =
    [
        ("f_Entrance", 6, 1, 0),
        ("f_Register0", 6, 3, 90),
        ("f_KitchenFlat0", 2, 6, 270),
        ("f_KitchenStove0", 3, 6, 270),
        ("f_TableSq", 1, 2, 0),
        ("f_Chair", 1, 3, 270),
        ("f_Chair", 1, 1, 90),
    ];

    public const string CafeDish = "Hamburg0";

    /// <summary>Builds the <see cref="Cafe"/> and puts its dish on the menu.</summary>
    protected void FitOut()
    {
        foreach (var (code, x, z, rotation) in Cafe)
            Put(code, x, z, rotation);
        Offer(CafeDish);
    }

    /// <summary>Takes in the layout as leaving the editor does, and asks for the restaurant to open.</summary>
    protected void Open()
    {
        Shop.MakeMeshFromEntrance();
        Shop.ShopObjectPairing();
        Shop.CanOpen(recalculate: true);
        Shop.ShopStateChange(ShopState.Open);
    }

    protected NuigurumiAI_Guest FirstGuest()
    {
        PlayUntil(() => Room.Guests.Length > 0);
        return Room.Guests[0];
    }
}
