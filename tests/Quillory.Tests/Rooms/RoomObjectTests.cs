/*
 * Checks single pieces in a small room without taps or drags: how their slices sort, which cells
 * they try when turned, how angles snap, how they are pushed and how clock hands run. Put, Take
 * and Block supply the pieces, and results are read straight from them.
 */
namespace Quillory.Tests;

public sealed class RoomObjectTests : RoomTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(180)]
    [InlineData(270)]
    public void EachSliceOfASofaSortsWithTheCellThatItShows(int rotation)
    {
        var sofa = Put(Sofa, 3, 3, rotation);
        var cells = sofa.Node.GetAllInChildren<ShopObject>().ConvertAll(seat => RoomObject.OrderAt(seat.grid.vector));

        var layer = sofa.Node.GetAllInChildren<SpriteRenderer>().Where(slice => slice.Node.Name == "sr0");

        // The sprite's own layer is taken off to leave the part that comes from the cell. Both
        // lists are sorted, as slices and seats may come in different orders.
        var ownOrder = sofa.furnitureData.master.spriteDatas[0].layer;
        Assert.Equal(cells.Order(), layer.Select(slice => slice.Order - ownOrder).Order());
    }

    [Fact]
    public void ATurnedLongPieceTriesItsOwnSquareFirst()
    {
        Grid3[] expected = [new(0, 0, 0), new(1, 0, 0), new(1, 0, -1), new(0, 0, -1)];

        Assert.Equal(expected, Put(Sofa, 3, 3).rotationCheckPoints);
    }

    /// <summary>
    /// Directions snap to quarter turns: (1, -4) lies mostly along negative z and gives 270. No
    /// distance at all gives 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 2, 90)]
    [InlineData(3, 0, 180)]
    [InlineData(1, -4, 270)]
    [InlineData(0, 0, 0)]
    public void AnglesFollowTheRotationsOfPieces(float x, float z, int rotation) =>
        Assert.Equal(rotation, RoomObject.angleOf(Vector2.Zero, new(x, z), RoomObject.QuarterTurn));

    /// <summary>
    /// A ledge of 0.4 is climbed, so the box ends at (3, 0.4, 2); a ledge of 1 keeps it at (2, 0,
    /// 2).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0.4f, 1, 0.4f)]
    [InlineData(1, 0, 0)]
    public void APushedPieceSlidesOnlyOverLowLedges(float ledge, int result, float height)
    {
        var box = Put("f_Box", 2, 2);
        if (ledge > 0)
            Block(3, 2, ledge);

        Assert.Equal(result, box.MoveTo(RoomObject.Right, false, false, false));
        Assert.Equal(new Grid3(2 + result, height, 2), box.grid);
    }

    [Fact]
    public void ClockHandsRunClockwiseOnBothWalls()
    {
        var code = FurnitureMaster.Table.All.First(master => master.prefabName == "WallClockPrefab").code;
        foreach (var cell in new Grid3[] { new(new Vector3(6, 1, 3), 0), new(new Vector3(3, 1, 6), 270) })
        {
            var piece = (WallObject)Take(code);
            Room.PutWallObject(piece, cell, RoomManager.AnyDrop);
            var clock = piece.Node.GetInChildren<ClockObject>()!;

            // At three o'clock a clockwise hand points right, so its tip must lie right of its
            // axle on the screen.
            clock.Draw(totalMinutes: 3 * 60);

            var (axle, tip) = (clock.HourHand.Position, clock.HourHand.ToWorld(Vector3.UnitY));
            Assert.True(Camera.Main!.WorldToScreen(tip).X > Camera.Main.WorldToScreen(axle).X);
        }
    }
}
