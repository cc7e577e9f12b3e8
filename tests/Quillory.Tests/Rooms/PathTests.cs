/*
 * Checks the room's path search on a fixed map, both as the list of steps it returns and as the
 * walk a plush makes of it. The constructor turns the map into blocks, CellAt gives the standing
 * position on a map cell, and Spell writes a path as letters that can be compared.
 */
namespace Quillory.Tests;

public sealed class PathTests : RoomTest
{
    // The first row is z = 0. l is a low step, h half a box, b a box, # two boxes and c a seat.
    private static readonly string[] Map =
    [
        ". . . l . . .",
        "# # # # # # .",
        ". h . b . # .",
        "# # # # . c .",
        ". # . . . # .",
        "# # . # # # .",
        ". . . . . . .",
    ];

    /// <summary>
    /// Height of the top of each kind of cell; a dot has no entry and is bare floor.
    /// </summary>
    private static readonly Dictionary<char, float> Heights = new()
    {
        ['l'] = 0.3f,
        ['c'] = 0.3f,
        ['h'] = 0.5f,
        ['b'] = 1,
        ['#'] = 2,
    };

    public PathTests()
    {
        for (var z = 0; z < Size; z++)
        for (var x = 0; x < Size; x++)
        {
            // Map characters are separated by spaces, so column x stands at index 2 * x.
            if (Heights.TryGetValue(Map[z][2 * x], out var height))
                Block(x, z, height).nuigurumiAction = Map[z][2 * x] == 'c' ? NuigurumiAction.SitDown : default;
        }
    }

    /// <summary>
    /// A level step costs 1, so six steps over the low step cost 6, while RR over half a box costs
    /// 12 for its two steps and the hop. A null cost means that the cell cannot be reached.
    /// </summary>
    [Theory]
    [InlineData("walks over a low step", 0, 0, 6, 0, "RRRRRR", 6)]
    [InlineData("hops over half a box", 0, 2, 2, 2, "RR", 12)]
    [InlineData("jumps over a box", 2, 2, 4, 2, "RR", 12)]
    [InlineData("ends on a box", 4, 3, 3, 2, "BL", 7)]
    [InlineData("goes a long way round a seat", 4, 3, 6, 3, "FLLFFRRRRBBB", 12)]
    [InlineData("ends on a seat", 6, 2, 5, 3, "FL", 22)]
    [InlineData("is there already", 0, 0, 0, 0, "", 0)]
    [InlineData("is walled out", 0, 0, 0, 4, "", null)]
    [InlineData("cannot leave the floor", 0, 0, -1, 0, "", null)]
    public void APlushTakesTheCheapestWay(string _, int fromX, int fromZ, int toX, int toZ, string steps, int? cost)
    {
        var (from, to) = (CellAt(fromX, fromZ), CellAt(toX, toZ));
        var plush = Plush(fromX, fromZ);

        var map = Room.MakeMesh(from, null, throughNuigurumi: true);
        // The map's values fall from StartValue as the cost grows, so the difference is the cost;
        // an unreachable cell has no entry.
        Assert.Equal(cost, map.TryGetValue(to, out var value) ? CostMapper.StartValue - value : null);
        Assert.Equal(steps, Spell(Room.FindPath(from, to, throughNuigurumi: false)));

        // The walk must agree with the search: a plush without a way stays put and keeps no
        // destination.
        plush.Node.Add<NuigurumiAI>().StartToWalkTo(to, throughNuigurumi: false);
        PlayUntilFree(plush);
        Assert.Equal(cost is null ? from : to, plush.grid);
        Assert.Null(plush.destination);
    }

    [Fact]
    public void APathAvoidsOtherPlushToysWhereItCanAndLeadsThroughThemWhereItCannot()
    {
        // This plush stands on the twelve-step detour round the seat, so the path crosses the seat
        // instead. The one at 1, 0 stands in a corridor with no way round, so the path leads
        // through it.
        Plush(4, 6);
        Plush(1, 0);

        Assert.Equal("RR", Spell(Room.FindPath(CellAt(4, 3), CellAt(6, 3), throughNuigurumi: false)));
        Assert.Equal("RR", Spell(Room.FindPath(CellAt(0, 0), CellAt(2, 0), throughNuigurumi: false)));
    }

    [Fact]
    public void ATurnedOrHalfWayStartIsNoFault()
    {
        Assert.Equal("RR", Spell(Room.FindPath(new(Vector3.Zero, 90), CellAt(2, 0), throughNuigurumi: true)));
        Assert.NotEmpty(Room.MakeMesh(new(0.5f, 0, 6), null, throughNuigurumi: true));
    }

    [Fact]
    public void MappingAllocatesNothingButThePath()
    {
        var (from, to) = (CellAt(0, 0), CellAt(0, 2));
        // A first run, so that one-time allocations are not measured.
        Room.FindPath(from, to, throughNuigurumi: false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var path = Room.FindPath(from, to, throughNuigurumi: false);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(26, path.Count);
        // The 26 steps take 12 bytes each, 312 in all; the rest is room for the list to grow.
        Assert.InRange(bytes, 0, 1024);
    }

    /// <summary>
    /// A negative x lies off the map and must not be used as an index, so its height is 0.
    /// </summary>
    private static Grid3 CellAt(int x, int z) => new(x, x < 0 ? 0 : Heights.GetValueOrDefault(Map[z][2 * x]), z);

    private static string Spell(List<Vector3> path) =>
        string.Concat(path.Select(step => "RFBL"[RoomObject.Directions.IndexOf(step)]));
}
