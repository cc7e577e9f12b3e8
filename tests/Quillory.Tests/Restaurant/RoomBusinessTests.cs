/*
 * Checks which dishes a room's menu offers and at what weight, and what a room keeps of its
 * guests' reports. The menu tests build a FoodMenuData by hand and ask it about the room directly,
 * so no shop is opened and appliances are switched on by hand. The report test adds its reports,
 * restarts and reads the room back from the save.
 */
namespace Quillory.Tests;

public sealed class RoomBusinessTests : RoomTest
{
    [Fact]
    public void ADishIsOfferedOnlyWithAUsableApplianceForEveryStep()
    {
        var dish = SampleMasters.Dish();
        var menu = new FoodMenuData { list = [new() { data = dish }] };
        Put("f_KitchenFlat0", 2, 2);
        Assert.False(dish.isCookable(Room, skipActiveCheckWithoutEntrance: true));

        Put("f_KitchenStove0", 4, 4);
        Assert.True(dish.isCookable(Room, skipActiveCheckWithoutEntrance: true));
        // Both steps have an appliance by now, but the menu also wants them active, a check the
        // call above skips.
        Assert.False(menu.CookableFoodExist(Room));

        foreach (var appliance in Room.ShopObjects)
            appliance.isActive = true;
        Assert.Equal(1.2f, menu.FoodDatasAndPriorities(Room)[dish]);
        dish.frozen = true;
        Assert.Empty(menu.CookableFoodDatas(Room));
    }

    [Fact]
    public void ADishOnTwoBlocksIsOfferedOnceWithTheHeavierWeight()
    {
        // With no steps to cook, the dish needs no appliance and can be offered in a bare room.
        var dish = SampleMasters.Dish(isCooked: false);
        var menu = new FoodMenuData
        {
            list =
            [
                new()
                {
                    data = dish,
                    type = FoodMenuBlockType.E,
                    position = new Vector2(3, -4),
                },
                new() { data = dish, type = FoodMenuBlockType.C },
                new() { data = FoodData.NewDataOfCode("NoSuchDish") },
            ],
        };

        var read = RecordJson.Clone(menu);

        Assert.Equal(new Vector2(3, -4), read.list[0].position);
        // Assert.Single fails if the dish is listed twice or the unknown code gets in.
        Assert.Equal(1.5f, Assert.Single(read.FoodDatasAndPriorities(Room)).Value);
    }

    [Fact]
    public void TheLastTenReportsAndTheNewRatesAreSaved()
    {
        StartNewGame();
        (Room.trend.seatCount, Room.trend.shopperCount, Room.trend.stayTime) = (4, 2, 30);

        for (var guest = 1; guest <= 11; guest++)
            Room.AddReport(
                new()
                {
                    guestName = $"{guest}",
                    foodScore = 90,
                    amount = 12,
                    price = 500,
                }
            );
        Restart();

        var saved = RoomData.Load(1);
        // Of eleven reports the oldest is dropped, so the list starts at guest 2.
        Assert.Equal((10, "2"), (saved.reports.Count, saved.reports[0].guestName));
        Assert.InRange(saved.status.star, 0.52f, 0.56f);
        Assert.InRange(saved.status.deltaMoney, 7680, 30_000);
        Assert.Equal(saved.status.deltaMoney, Player.DeltaMoney(), 1f);
    }
}
