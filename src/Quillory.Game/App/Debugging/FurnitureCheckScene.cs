/*
 * Draws the item in furnitureCode anew on the stands, with a different turn for each where the
 * item allows it. DrawFurniture is the centre: the color buttons, the toggles and the choice of a
 * row change the state and then call it, and it empties and refills the stands from that state.
 * Stand places an item, and DropOnto lets a plush or another item fall onto it when the ride
 * toggle is on. The first frame loads the quality settings, makes the first drawing and then fills
 * the list.
 */
namespace Quillory.Game.App;

/// <summary>
/// A developer's viewer, which nothing in the game leads to: one item on four stands, in each way that it can face.
/// Open it with the pilot's <c>scene FurnitureCheckScene</c>.
/// </summary>
public sealed partial class FurnitureCheckScene : Component
{
    private const float DropHeight = 100;
    private const float DropDelay = 0.01f;
    private const int HalfTurn = 2 * RoomObject.QuarterTurn;

    /// <summary>
    /// Added to the piece already standing at the origin, these three offsets make a block of two
    /// by two.
    /// </summary>
    private static readonly Vector3[] FloorTiling =
    [
        RoomObject.Right,
        RoomObject.Forward,
        RoomObject.Right + RoomObject.Forward,
    ];

    public required GameContext Game { get; init; }
    /// <summary>
    /// The order counts: the index sets the angle, and wall items hang only at 0 and 3, where the
    /// view puts its walls.
    /// </summary>
    public required IReadOnlyList<Node> points { get; init; }
    public required Node Walls { get; init; }
    public required Toggle TilingToggle { get; init; }
    public required Toggle RideToggle { get; init; }
    public required Toggle GpuToggle { get; init; }

    /// <summary>
    /// Setting this redraws nothing; call DrawFurniture afterwards, as Select does.
    /// </summary>
    public required string furnitureCode { get; set; }

    /// <summary>What is dropped onto furniture that things may stand on.</summary>
    public required string stackFurnitureCode { get; init; }

    public int color { get; set; }
    public int subColor { get; set; }

    /// <summary>The angle for a stand: its own quarter turn, or the nearest that the item has a picture for.</summary>
    public static int AngleOf(int point, int rotationCount) =>
        point switch
        {
            _ when rotationCount > 3 => point * RoomObject.QuarterTurn,
            >= 2 when rotationCount > 1 => WallObject.SideWall,
            _ => 0,
        };

    public void RandomColorChange()
    {
        (color, subColor) = (ROColor.RandomColorNo(), ROColor.RandomColorNo());
        DrawFurniture();
    }

    public void GpuToggleValueChanged()
    {
        // The mode is set before the redraw, so that the items are rebuilt under it.
        QualitySetting.SetGpuReductionMode(GpuToggle.IsOn);
        DrawFurniture();
    }

    public void DrawFurniture()
    {
        var item = FurnitureData.DataFromCode(furnitureCode, color, subColor);
        // One random plush is drawn for each redraw and shared by the stands; null means that
        // nothing is dropped.
        var rider = RideToggle.IsOn ? NuigurumiData.RandomData(Game.Player, 1) : null;
        Walls.Active = item.master.IsOnWall;
        foreach (var (index, point) in points.Index())
        {
            point.DestroyChildren();
            if (item.master.IsOnWall && index is 1 or 2)
                continue;
            // With two rotations, stands 0 and 1 get angle 0 and stands 2 and 3 get SideWall; with
            // four, stand 3 gets three quarter turns.
            var angle = AngleOf(index, item.master.rotationCount);
            var piece = Stand(item, point, HangingPlace(item.master), angle);
            foreach (var offset in TilingToggle.IsOn ? TilingOf(item.master, index) : [])
                Stand(item, point, piece.position + offset, angle);
            if (rider is not null && piece.type == RoomObjectType.Furniture)
                DropOnto(piece, rider, index);
        }
    }

    protected override void OnFirstFrame()
    {
        // Loading comes first, because the toggle copies the mode. RandomColorChange also makes
        // the first drawing, while DrawList fills the rows without selecting one.
        QualitySetting.Load();
        GpuToggle.SetSilently(QualitySetting.gpuReductionMode);
        RandomColorChange();
        DrawList(FurnitureListType.Furniture);
    }

    /// <summary>
    /// Centres a wall item in the height of the wall. Rounding comes before halving, so a spare
    /// height of 3 gives 1.5.
    /// </summary>
    private static Vector3 HangingPlace(FurnitureMaster master) =>
        master.IsOnWall ? RoomObject.Up * Maths.Round(RoomBase.WallHeight - master.height) / 2 : Vector3.Zero;

    private static Vector3[] TilingOf(FurnitureMaster master, int point)
    {
        // The wall at stand 0 runs forward and the other runs right, so the copies follow their
        // own wall.
        var along = point == 0 ? RoomObject.Forward : RoomObject.Right;
        return master.IsOnWall ? [along, 2 * along] : FloorTiling;
    }

    /// <summary>Builds an item under a node, outside any room.</summary>
    public static RoomObject Stand(FurnitureData item, Node point, Vector3 place, int angle)
    {
        var piece = item.Instantiate();
        piece.Node.SetParent(point);
        (piece.grid, piece.yRotation) = (new Grid3(place), angle);
        piece.ColorChange(0, 0);
        return piece;
    }

    private static Nuigurumi Rider(NuigurumiData data, RoomObject seat, int point)
    {
        var plush = Nuigurumi.InstanceFromData(data, rotatable: true);
        // The plush becomes a sibling of its seat, under the stand, so the next redraw clears both
        // together.
        plush.Node.SetParent(seat.Node.Parent);
        plush.grid = Grid3.up(DropHeight);
        // A seat turned by one quarter gives a plush turned by three when its action direction is
        // Against.
        plush.yRotation = seat.actionDirection switch
        {
            ActionDirection.Along => seat.yRotation,
            ActionDirection.Against => seat.yRotation + HalfTurn,
            _ => point * RoomObject.QuarterTurn,
        };
        return plush;
    }

    // The last item's boxes are gone only once the frame has ended.
    private void DropOnto(RoomObject piece, NuigurumiData rider, int point)
    {
        // Furniture that cannot be stacked on gets a second copy of itself; this load goes unused
        // when a plush can ride.
        var load = FurnitureData.DataFromCode(piece.canStackOn ? stackFurnitureCode : furnitureCode);
        var dropped = piece.canRideOn
            ? Rider(rider, piece, point)
            : Stand(load, points[point], RoomObject.Up * DropHeight, angle: 0);
        dropped.After(
            DropDelay,
            () =>
            {
                dropped.FallToGrid(new Grid3(Vector3.Zero));
                (dropped as Nuigurumi)?.ActionCurrentGrid();
            }
        );
    }
}
