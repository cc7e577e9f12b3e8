namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    public ShopObject? entrance { get; private set; }

    /// <summary>The cost map from the entrance, as it was when it was last made.</summary>
    public Dictionary<Grid3, int>? meshFromEntrance { get; private set; }

    /// <summary>The unseen plush that tries out steps for the cost maps.</summary>
    public Nuigurumi virtualNuigurumi => field ??= NuigurumiView.Probe(Node);

    private CostMapper Mapper => field ??= new(virtualNuigurumi);

    private PathFinder Finder => field ??= new(Mapper);

    /// <summary>A new cost map from a cell; see <see cref="CostMapper"/>.</summary>
    public Dictionary<Grid3, int> MakeMesh(Grid3 from, Grid3? target, bool throughNuigurumi)
    {
        Dictionary<Grid3, int> map = [];
        Mapper.Flood(map, Unturned(from), target is { } goal ? Unturned(goal) : null, throughNuigurumi);
        return map;
    }

    /// <summary>
    /// The unit steps from one cell to another; empty when there is no way. Where plush toys bar every way, it is one
    /// through them. The two flags for forcing make no difference: a plush steps the same with and without.
    /// </summary>
    public List<Vector3> FindPath(
        Grid3 from,
        Grid3 to,
        bool throughNuigurumi,
        bool allowForceMove = true,
        bool forceMove = false
    )
    {
        List<Vector3> path = [];
        (from, to) = (Unturned(from), Unturned(to));
        if (from != to && Finder.Trace(path, from, to, throughNuigurumi) && path.Count == 0 && !throughNuigurumi)
            Finder.Trace(path, from, to, throughNuigurumi: true);
        return path;
    }

    /// <summary>Where one step ends, or <see cref="nullGrid"/> when it is blocked.</summary>
    public Grid3 GridAfterMoveFromTo(Grid3 from, Vector3 direction, bool throughNuigurumi)
    {
        Mapper.TryStep(from, direction, throughNuigurumi, out var landing);
        return landing;
    }

    /// <summary>Looks for the entrance; of several, the last counts.</summary>
    public bool CheckEntrance()
    {
        entrance = ShopObjects.LastOrDefault(job => job.element == ShopElement.Entrance);
        if (entrance is null)
            meshFromEntrance = null;
        return entrance is not null;
    }

    public bool MakeMeshFromEntrance()
    {
        if (!CheckEntrance())
            return false;
        meshFromEntrance = MakeMesh(entrance!.grid, target: null, throughNuigurumi: true);
        return true;
    }

    private static Grid3 Unturned(Grid3 cell) => cell with { w = 0 };
}
