/*
 * Checks the rules by which a room accepts, refuses, turns, drops and returns pieces, and how taps
 * on the screen find a cell. Most tests place pieces with Put, Take and Block, call one operation
 * of Room, and compare grids, rotations or stock counts. A refused placement returns false and
 * must leave the piece as it was. The room is 7 by 7, with cells from 0 to 6.
 */
namespace Quillory.Tests;

public sealed class PlacementTests : RoomTest
{
    [Fact]
    public void PiecesStackOnWhatBearsThemAndOtherwiseStayWhereTheyWere()
    {
        var box = Put(Stackable, 2, 2);
        var second = Put(Stackable, 2, 2);
        Put(Chair, 4, 4);
        var table = Put(Table, 1, 1);

        Assert.Equal(new Grid3(2, box.size.Y, 2), second.grid);
        // Three different refusals: a chair bears nothing however high the climb allowed, the
        // stack is higher than a climb of 0.1, and x = -1 is outside the room.
        Assert.False(Room.PutObject(table, new(4, 0, 4), AnyClimb));
        Assert.False(Room.PutObject(table, new(2, 0, 2), yOffsetMax: 0.1f));
        Assert.False(Room.PutObject(table, new(-1, 0, 2), AnyClimb));
        Assert.Equal(new Grid3(1, 0, 1), table.grid);
    }

    /// <summary>
    /// The rotation follows from the edge: x = 0 gives 180, z = 0 gives 90, x = 6 gives 0 and z = 6
    /// gives 270. The corner 0, 0 lies on two edges and takes the one of x = 0. A cell in the
    /// middle is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 180)]
    [InlineData(3, 0, 90)]
    [InlineData(6, 2, 0)]
    [InlineData(2, 6, 270)]
    [InlineData(3, 3, null)]
    public void TheEntranceStandsOnAnEdgeAndLeadsIntoTheRoom(int x, int z, int? rotation)
    {
        var door = Take("f_Entrance");

        Assert.Equal(rotation, Room.PutObject(door, new(x, 0, z), AnyClimb) ? door.yRotation : null);
        if (rotation is null)
            return;
        Assert.True(Room.MakeMeshFromEntrance());
        // The mesh may also hold places between cells, so only whole cells are counted; all 49
        // must be reachable.
        Assert.Equal(Size * Size, Room.meshFromEntrance!.Keys.Count(cell => cell == cell.intGrid));
        // The entrance's cell has to stay free, for furniture and plush toys alike, or nobody
        // could come in.
        Assert.False(Room.PutObject(Take(Stackable), door.grid, AnyClimb));
        Assert.False(Room.PutObject(Plush(3, 3), door.grid, AnyClimb));
    }

    [Fact]
    public void ALongPieceTurnsOnTheSpotAndEachCellAnswersForItself()
    {
        var sofa = Put(Sofa, 2, 2);
        var seats = sofa.Node.GetAllInChildren<ShopObject>();

        // Four quarter turns lead back to 0, and the control point must not wander on the way.
        foreach (var rotation in new[] { 90, 180, 270, 0 })
        {
            Assert.True(Room.RotateObject(sofa));
            Assert.Equal((rotation, new Grid3(2, 0, 2)), (sofa.yRotation, sofa.controlPoint));
            Assert.All(seats, seat => Assert.Same(seat.roomObject, Room.RoomObjectUnderGrid(seat.actionGrid)));
        }
    }

    [Fact]
    public void AHemmedInPieceSkipsTheRotationsThatDoNotFit()
    {
        var sofa = Put(Sofa, 0, 2);
        Block(1, 2, 2);
        Block(1, 3, 2);
        Block(-1, 2, 2);
        Block(-1, 3, 2);

        // One call passes over 90, which the blocks prevent, and settles on 180.
        Assert.True(Room.RotateObject(sofa));
        Assert.Equal((180, new Grid3(0, 0, 2)), (sofa.yRotation, sofa.controlPoint));
    }

    [Fact]
    public void WhatLosesItsSupportFallsAndWhatStandsOnItFollows()
    {
        var (bottom, middle, top) = (Put(Stackable, 2, 2), Put(Stackable, 2, 2), Put(Chair, 2, 2));

        Room.RemoveObject(bottom);

        // The grids are right as soon as the support is gone, while the visible fall still has to
        // be played; until then isFalling stays true.
        Assert.Equal((0, middle.size.Y), (middle.grid.y, top.grid.y));
        Assert.True(top.isFalling());
        Play(1);
        Assert.Equal((false, 0), (top.isFalling(), top.ScreenHeight));
    }

    [Fact]
    public void APieceThatFallsOutOfTheRoomGoesBackToTheStock()
    {
        var ledge = Put(Sofa, 0, 0, rotation: 180);
        var box = Take(Stackable);
        // The cell z = -1 is outside the room, where PutObject refuses, so the box is forced onto
        // the end of the sofa that sticks out.
        Room.PutObjectForcibly(box, new(0, ledge.size.Y, -1, 0));
        // Counted after the box was taken from the stock, so its return adds exactly one.
        var free = Player.ItemStatusOfFurniture(box.furnitureData)!.freeCount;

        Room.RemoveObject(ledge);

        Assert.Equal(free + 1, Player.ItemStatusOfFurniture(box.furnitureData)!.freeCount);
        Assert.Empty(Room.GetRoomData().furnitures);
    }

    [Theory]
    [InlineData(6, 3, 0)]
    [InlineData(3, 6, 270)]
    public void AWindowSlidesDownUntilItFitsAndNeverCoversAnother(int x, int z, int wall)
    {
        var (window, second) = ((WallObject)Take("w_Window0"), (WallObject)Take("w_Window0"));
        var tooHigh = new Grid3(new Vector3(x, 2, z), wall);

        // The starting height of 2 is too high, and AnyDrop lets the window slide as far as it
        // needs. The wall it hangs on is found by its grid at height 0.
        Assert.True(Room.PutWallObject(window, tooHigh, RoomManager.AnyDrop));
        Assert.InRange(window.Top, 2.01f, RoomBase.WallHeight + 0.25f);
        Assert.Equal(new Grid3(new Vector3(x, 0, z), wall), window.AttachedWall!.grid4);
        // A drop of 0.01 is too little to get clear of the first window. The next try is in the
        // middle of the room, where there is no wall.
        Assert.False(Room.PutWallObject(second, window.grid4, downLimit: 0.01f));
        Assert.False(Room.PutWallObject(second, new(new Vector3(3, 1, 3), wall), RoomManager.AnyDrop));

        // Loading builds the room anew, so the window must hang on a new wall and not on a
        // destroyed one.
        Room.SaveRoomData(forced: true);
        Room.LoadRoomData(1, animation: false);
        Step();
        Assert.False(Room.Pieces().OfType<WallObject>().Single().AttachedWall!.IsDestroyed);
    }

    [Fact]
    public void SpreadingPaperReplacesTheOldOnlyWithinTheLimit()
    {
        var (old, fresh) = (
            FurnitureData.DataFromCode("tx_FPNormal0", 1),
            FurnitureData.DataFromCode("tx_FPNormal0", 2)
        );
        Room.SpreadFloorTexture(old, check: false, 0);
        Room.SpreadWallTexture(FurnitureData.DataFromCode("tx_WPNormal0"), LR.Left);
        Room.SpreadWallTexture(FurnitureData.DataFromCode("tx_WPNormal0"), LR.Right);
        Room.SpreadFloorTexture(fresh, check: true, 0);
        // A checked spread covers every other tile, 25 of 49, and leaves 24 old ones. The 14 are
        // wall papers, seven a side, and no paper counts towards the interior.
        Assert.Equal((24, 25, 49 + 14, 0), (Tiles(1), Tiles(2), Room.Pieces().Count, Room.InteriorCount()));

        // Lays one block more than the limit, filling the row at z = 0 and then stacking: block 8
        // stands at x = 1 on the second layer. Over the limit, spreading changes nothing.
        for (var i = 0; i <= Player.InteriorLimit(); i++)
            Block(i % Size, 0, top: i / Size + 1, bottom: i / Size);
        Room.SpreadFloorTexture(fresh, check: false, 0);
        Assert.Equal((24, 25), (Tiles(1), Tiles(2)));

        // Equality of furniture data ignores the colour, as the fresh tiles also equal old, so the
        // colour is compared separately.
        int Tiles(int color) =>
            Room.Pieces().Count(piece => piece.furnitureData == old && piece.furnitureData.colorNo == color);
    }

    [Fact]
    public void TapsFindTopsAndWallsAndPassThroughFadedPieces()
    {
        var tower = Block(2, 2, top: 2);
        var onTop = ScreenPointOf(new(2, 2, 2));

        Assert.Equal(new Grid3(2, 2, 2), Room.GridOnTap(onTop, RoomObject.Up, null, ["Furniture", "Floor"]));
        // With the tower left out, the same tap goes on to the floor behind it, at 4, 4. A
        // transparentHeight of 1.5 has the same effect on the tower, which is 2 high.
        Assert.Equal(new Grid3(4, 0, 4), Room.GridOnTap(onTop, RoomObject.Up, tower.Node, ["Furniture", "Floor"]));
        Assert.Null(Room.SceneObjectOnTap(onTop, null, null, [""]));
        Room.transparentHeight = 1.5f;
        Assert.Equal(new Grid3(4, 0, 4), Room.GridOnTap(onTop, RoomObject.Up, null, null));
        Assert.Equal(
            new Grid3(new Vector3(2.3f, 1.2f, 6), 270),
            Room.WallGridOnTap(ScreenPointOf(new(2.3f, 1.2f, 6.5f)), null)
        );
        // A tap that meets no wall gives nullGrid, not null.
        Assert.Equal(RoomObject.nullGrid, Room.WallGridOnTap(Vector2.Zero, null));

        static Vector2 ScreenPointOf(Vector3 point) => Camera.Main!.WorldToScreen(point).XY();
    }

    [Fact]
    public void ARoomGrowsAtItsOpenSidesAndTheEntranceStaysOnItsEdge()
    {
        Put(Table, 3, 2);
        Put("f_Entrance", 0, 4);

        Room.ExpandRoom();
        Play(2);

        Assert.Equal(8, RoomData.Load(1, "").status.roomSize);
        // The room grows at its low sides, so the table moves by one in x and z. The entrance
        // moves along its wall but keeps x = 0, or it would stand inside the room.
        Assert.Equal([new Grid3(4, 0, 3), new Grid3(0, 0, 5)], Room.Pieces().Select(piece => piece.grid));
        Assert.Contains(1, Player.closingRooms);

        Room.DoAllFurnitureRemove();
        // Three reductions from 8 stop at 6, and the bought size stays 8.
        for (var i = 0; i < 3; i++)
            Room.ReduceRoomSize();
        Assert.Equal((6, 8), (Room.roomStatus.roomSize, Room.roomStatus.maxRoomSize));
    }
}
