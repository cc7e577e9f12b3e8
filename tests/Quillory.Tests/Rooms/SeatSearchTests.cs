/*
 * Sets up tables, chairs, appliances and walkers in a room and checks what Room's searches return.
 * Job places a piece and hands back its ShopObject, and SeatAt adds a chair that faces its table
 * and links the two. Searches for cells depend on the way in, so the entrance and the obstacles go
 * down first, then MakeMeshFromEntrance runs, and only then are cells asked for.
 */
namespace Quillory.Tests;

public sealed class SeatSearchTests : RoomTest
{
    [Fact]
    public void AGuestGetsAFreeChairAtTheEmptiestTable()
    {
        // One of the two chairs at busy is in use while empty has nobody, so the chair at empty
        // must win although a seat is free at both.
        var (busy, empty) = (Job("f_TableSq", 1, 1), Job("f_TableSq", 4, 4));
        var (taken, beside, alone) = (SeatAt(busy, 0, 1), SeatAt(busy, 2, 1), SeatAt(empty, 5, 4));
        var spare = Job("f_TableSq", 0, 6);
        // This chair is paired with no table, so FindChair never offers it and SeatCount gives 3
        // rather than 4.
        Job("f_Chair", 6, 0);
        taken.inUse = true;

        Assert.Equal((alone, empty), (Room.FindChair(), alone.vacantTable));
        alone.reserved = true;
        Assert.Equal((beside, busy), (Room.FindChair(), beside.vacantTable));
        beside.inUse = true;
        Assert.Null(Room.FindChair());
        Assert.Equal(3, Room.SeatCount());
        Assert.Equal([spare], Room.FindServeTables());
    }

    [Fact]
    public void ThingsAreUsedFromTheirOwnSidesNearestTheEntranceFirst()
    {
        var register = Job("f_Register0", 3, 1, rotation: 180);
        var table = Job("f_TableSq", 3, 4);
        var chair = SeatAt(table, 4, 4);
        // With no entrance and no mesh yet, the register has no cell to be used from.
        Assert.Empty(register.NextGrids);

        Put("f_Entrance", 0, 5);
        Block(3, 3, top: 2);
        Room.MakeMeshFromEntrance();

        // Of the table's four sides, (4, 4) holds the chair and (3, 3) is blocked, which leaves
        // (2, 4) and (3, 5). The register at (3, 1) is used from one side only, and reverse gives
        // the cell opposite.
        Assert.Equal([new Grid3(4, 0, 1)], register.NextGrids);
        Assert.Equal([new Grid3(2, 0, 1)], Room.NextGridsOf(register, false, reverse: true, 1));
        Assert.Equal([new Grid3(2, 0, 4), new Grid3(3, 0, 5)], table.OrderShopperGrids);
        Assert.Equal(new Grid3(4, 0, 5), Room.NextGridsOf(chair, ignoreOkVector: true, false, 1)[0]);
    }

    [Fact]
    public void GroundThatIsNoPieceIsNoWayToAChair()
    {
        var chair = SeatAt(Job("f_TableSq", 3, 4), 4, 4);
        Put("f_Entrance", 0, 5);
        Room.MakeMeshFromEntrance();
        // The sliver lies on the floor layer but belongs to no room object, and it arrives after
        // the mesh is made. The cell it covers was the chair's first choice in the test above and
        // must now drop out.
        var sliver = new Node("Sliver") { Layer = RoomLayers.Floor, Position = new(4, 0, 5) };
        sliver.Add(new BoxCollider { Size = new(0.02f) });

        Assert.Null(Room.RoomObjectUnderGrid(new(4, 0, 5)));
        Assert.DoesNotContain(new Grid3(4, 0, 5), Room.NextGridsOf(chair, ignoreOkVector: true, false, 1));
    }

    [Fact]
    public void AnApplianceIsAsBusyAsItsCooksNextStepAndWay()
    {
        var (used, reserved) = (Job("f_KitchenStove0", 6, 1), Job("f_KitchenStove0", 6, 2));
        used.isActive = reserved.isActive = true;
        var (cook, walker) = (Plush(5, 1).Node.Add<NuigurumiAI_Shopper>(), Plush(3, 2).Node.Add<NuigurumiAI_Shopper>());
        cook.usingObject = used;
        cook.cookFoods.Add(new Food { data = new(), process = [new(CookProcessType.Boil, 2.55f)] });
        walker.reservingObject = reserved;
        walker.nuigurumi.WalkPath([RoomObject.Right, RoomObject.Right]);

        // The cook's process of 2.55 becomes 25, and the walker's path of two steps becomes 20.
        Assert.Equal([25, 20], Room.FindShopObjects(ShopElement.Stove).Select(stove => stove.tempValue));
    }

    [Fact]
    public void ATableKnowsWhatStandsOnIt()
    {
        // The table goes down first, so the box put on the same cell comes to stand on it. The
        // search looks upwards only: the box does not report the table.
        var (table, box) = (Put("f_TableSq", 2, 2), Put("f_Box", 2, 2));

        Assert.Equal([box], Room.RoomObjectsOnRoomObject(table, 1));
        Assert.Empty(Room.RoomObjectsOnRoomObject(box, 1));
    }

    private ShopObject Job(string code, int x, int z, int rotation = 0) =>
        Put(code, x, z, rotation).Node.Require<ShopObject>();

    /// <summary>
    /// Fills the pairs lists on both sides, because FindChair and SeatCount are checked against
    /// chairs that know their table and tables that know their chairs.
    /// </summary>
    private ShopObject SeatAt(ShopObject table, int x, int z)
    {
        var chair = Job("f_Chair", x, z, RoomObject.angleOf(new Vector3(x, 0, z), table.grid.vector, 90));
        chair.pairs.Add(table);
        table.pairs.Add(chair);
        return chair;
    }
}
