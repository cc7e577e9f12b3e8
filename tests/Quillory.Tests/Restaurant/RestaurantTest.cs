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

    protected static void PlayUntil(Func<bool> condition, float seconds = 240)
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

    /// <summary>A door, a register, a kitchen for the one dish on the menu, and a table for two.</summary>
    protected void FitOut()
    {
        Put("f_Entrance", 6, 1);
        Put("f_Register0", 6, 3, 90);
        Put("f_KitchenFlat0", 2, 6, 270);
        Put("f_KitchenStove0", 3, 6, 270);
        Put("f_TableSq", 1, 2);
        Put("f_Chair", 1, 3, 270);
        Put("f_Chair", 1, 1, 90);
        Offer("Hamburg0");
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
