/*
 * Decides which staff can work, which roles they cover and where they stand. ShopperCheck marks
 * those on cells that the entrance mesh reaches, and StaffCheck reads those marks to share out the
 * roles left over. NuigurumiReposition puts everyone back after a change of layout: home first,
 * then a cell beside home, then one elsewhere, and out of the room if none will do. It takes its
 * free cells from the entrance mesh, so SetUp runs the pairing, which builds that mesh,
 * beforehand.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class ShopManager
{
    private const float HighestClimb = 5;
    private const float DropHeight = 3;
    private const float DropSeconds = 1;

    /// <summary>How far beyond the floor's edge the last search for a place goes.</summary>
    private const int SearchMargin = 5;

    private static readonly Vector3[] BesideHome =
    [
        RoomObject.Back,
        RoomObject.Left,
        RoomObject.Right,
        RoomObject.Forward,
    ];

    /// <summary>Sets those to work who can be reached from the entrance, and says whether there is anyone.</summary>
    public bool ShopperCheck()
    {
        // Without a mesh nothing can be judged, so the marks and the count stay as they were.
        if (_roomMng.meshFromEntrance is null)
            return false;
        foreach (var shopper in _roomMng.Staff)
            shopper.isActive = IsReachable(shopper.grid);
        _roomMng.trend.shopperCount = _roomMng.Staff.Count(shopper => shopper.isActive);
        return _roomMng.trend.shopperCount > 0;
    }

    /// <summary>Has everybody cover the roles that nobody holds.</summary>
    public void StaffCheck()
    {
        var held = StaffRoles.None;
        foreach (var shopper in _roomMng.Staff)
            held |= shopper.isActive ? shopper.OwnRoles : StaffRoles.None;
        // If the active staff hold every role but cashier, each of them covers cashier; with
        // nobody active, all roles are covered.
        foreach (var shopper in _roomMng.Staff)
            shopper.CoveredRoles = StaffRoles.All & ~held;
    }

    /// <summary>Puts the staff on their home cells, or gives them new ones. False if one had to leave for lack of room.</summary>
    public bool NuigurumiReposition(bool atOthersRoom)
    {
        var staff = AllStaff();
        // Everyone is lifted off the grid before anyone is placed, so that no one's old cell
        // stands in the way of another's home.
        foreach (var shopper in staff)
        {
            shopper.nuigurumi.StopWalkImmidiatly(alignGrid: true);
            shopper.nuigurumi.grid = RoomObject.nullGrid;
        }

        // The map also holds the points between cells.
        List<Grid3> freeCells = [.. _roomMng.meshFromEntrance?.Keys.Where(cell => cell == cell.intGrid) ?? []];
        // Placing happens inside these searches. All who can go home do so before the first
        // homeless one looks for a cell, so nobody is rehoused on a colleague's home that is still
        // to be filled.
        var homeless = staff.FindAll(shopper => !TryDropHome(shopper, freeCells));
        var leaving = homeless.FindAll(shopper => !TryRehouse(shopper, freeCells));
        foreach (var shopper in leaving)
        {
            if (!atOthersRoom)
                Player.MoveNuigurumiFromRoom(shopper.nData);
            _roomMng.RemoveObject(shopper.nuigurumi);
        }
        // Rehousing changes default positions, and the ways home were mapped from the old ones.
        if (homeless.Count > 0)
            MakeMeshFromDefaultPosition();
        return leaving.Count == 0;
    }

    private List<NuigurumiAI_Shopper> AllStaff() =>
        Node.GetAllInChildren<NuigurumiAI_Shopper>(includeInactive: true).FindAll(shopper => !shopper.Node.IsDoomed);

    private bool TryDropHome(NuigurumiAI_Shopper shopper, List<Grid3> freeCells)
    {
        var plush = shopper.nuigurumi;
        if (!TryPut(plush, shopper.defaultPosition))
            return false;
        // A taken cell leaves the list, so that later rehousing does not try it.
        freeCells.Remove(plush.grid);
        plush.DirectionChange(0);
        plush.actionTimer = 0;
        plush.StartFallAnimation(DropHeight, DropSeconds, animation: true);
        return true;
    }

    private bool TryRehouse(NuigurumiAI_Shopper shopper, List<Grid3> freeCells)
    {
        var nearby = BesideHome.Select(way => shopper.defaultPosition + way);
        var elsewhere = freeCells.Count > 0 ? Chance.Shuffled(freeCells) : EveryCellShuffled();
        // The search is lazy and stops at the first cell that takes the plush, so it is put down
        // only once.
        if (!nearby.Concat(elsewhere).Any(cell => TryPut(shopper.nuigurumi, cell)))
            return false;
        // The new cell becomes home, so the next repositioning tries it first.
        shopper.defaultPosition = shopper.grid;
        freeCells.Remove(shopper.grid);
        return true;
    }

    private bool TryPut(Nuigurumi plush, Grid3 cell) => _roomMng.PutObject(plush, cell, HighestClimb);

    private List<Grid3> EveryCellShuffled()
    {
        // A room of size 10 gives 0 to 14 on both axes, 225 cells in all. Those past the edge are
        // simply refused if the plush cannot be put there.
        var line = Enumerable.Range(0, _roomMng.roomStatus.roomSize + SearchMargin);
        var (xs, zs) = (Chance.Shuffled(line), Chance.Shuffled(line));
        return [.. xs.SelectMany(x => zs.Select(z => new Grid3(x, DropHeight, z)))];
    }
}
