/*
 * Checks rays, box casts, overlap queries and enter or exit events against small scenes whose
 * distances can be worked out by hand. Box makes a cube of side 1 around its position, so its
 * faces lie 0.5 away. Queries must reflect changes made in the same frame, whereas entering and
 * leaving are reported only as Step runs. Where a ray misses, the tests use -1 as the distance.
 */
namespace Quillory.Tests;

public class PhysicsTests : StageTest
{
    private static readonly Vector3 Down = -Vector3.UnitY;
    /// <summary>
    /// Half the side of a unit cube, as the box queries take half sizes.
    /// </summary>
    private static readonly Vector3 HalfCell = new(0.5f);

    /// <summary>
    /// The lids lie at 0.5 and -4.5. From y = 3 the distance is 2.5; from 0.2, inside the upper
    /// box, that box is passed over and the lower lid is 0.2 + 4.5 = 4.7 away.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2.5f)]
    [InlineData(0, 0.5f, 0)] // on the lid
    [InlineData(0, 0.2f, 4.7f)] // inside: the box below answers
    [InlineData(0.5f, 3, -1)] // along the side
    public void ARayDownOntoTwoBoxes(float x, float y, float expectedDistance)
    {
        Box(Vector3.Zero);
        Box(new(0, -5, 0));

        var isHit = Queries.Raycast(new(x, y, 0), Down, 100, Layers.All, out var hit);

        Assert.Equal(expectedDistance, isHit ? hit.Distance : -1, 1e-4);
    }

    [Fact]
    public void AFallingBoxSlipsPastItsNeighboursAndOtherLayers()
    {
        Box(new(1, 1, 0));
        Box(new(0, 2, 0)).Node.Layer = Layers.Named("Other");
        var floor = Box(Vector3.Zero);

        Assert.True(Queries.BoxCast(new(0, 5, 0), HalfCell, Down, Queries.Unlimited, Layers.Default, out var hit));
        // The falling box's underside starts at 4.5 and the floor's lid is at 0.5, so it travels
        // 4. The neighbour's side at x = 0.5 only touches its path, and the box in between is on a
        // layer not asked for.
        Assert.Equal((floor, 4f), (hit.Collider, hit.Distance));
        // This cell touches the floor and the neighbour face to face, which does not count as
        // overlap.
        Assert.False(Queries.CheckBox(new(0, 1, 0), HalfCell, Layers.Default));
    }

    [Fact]
    public void AQuerySeesMovesTurnsAndSwitchesOfTheSameFrame()
    {
        var parent = new Node("parent");
        // The box reaches from z = -0.5 to 2.5. Turned by 90 degrees and moved by 32, it covers x
        // from 31.5 to 34.5, which is why 34 is hit. No Step comes between the changes and the
        // queries.
        var sofa = new Node("sofa", parent).Add(new BoxCollider { Center = new(0, 0, 1), Size = new(1, 1, 3) });
        Assert.True(IsCovered(0, 2));

        parent.LocalPosition = new(32, 0, 0);
        sofa.Node.LocalAngles = new(0, 90, 0);
        Assert.Equal((false, false, true), (IsCovered(0, 2), IsCovered(2, 0), IsCovered(34, 0)));

        parent.Active = false;
        Assert.False(IsCovered(34, 0));
    }

    [Fact]
    public void ProbingAllocatesNothing()
    {
        var probe = Box(Vector3.Zero).Node;
        List<Hit> hits = [];
        void Probe()
        {
            // Flips the box between x = 0 and x = 1, so each probe has to take in a move. The two
            // probes before the measurement cover both places, one hit and one miss.
            probe.LocalPosition = Vector3.UnitX - probe.LocalPosition;
            Queries.RaycastAll(new(0, 5, 0), Down, 100, Layers.All, hits);
        }
        Probe();
        Probe();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Probe();
        Probe();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void EnteringIsReportedOnceAndAgainAfterALeapOrASwitch()
    {
        var area = new Node("area").Add(new SphereCollider { Radius = 5 });
        var visitor = Box(new(50, 0, 0)).Node;
        var log = "";
        area.Entered += _ => log += "in ";
        area.Exited += _ => log += "out ";

        // The visitor starts outside, enters at 1, stays at 2 without a new report, leaves at 50
        // and enters again at 0.
        foreach (var x in new[] { 50, 1, 2, 50, 0 })
        {
            visitor.LocalPosition = new(x, 0, 0);
            Step();
        }
        // Switching the area off and on forgets who was inside: "in" comes again with no "out"
        // before it, and only once over two steps.
        area.Enabled = false;
        area.Enabled = true;
        Step(2);

        Assert.Equal("in out in in ", log);
    }

    /// <summary>
    /// The half height runs to the centre of the round end, so the capsule reaches 10.5 from its
    /// middle. At (0.85, 10.85) that centre is 0.35 away from the box's edge both ways, or 0.495 in
    /// all, within the radius of 0.5; at 0.9 it is 0.566.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0, true)] // reaches into the side
    [InlineData(1, 0, false)] // merely touches it, as faces do that do not count
    [InlineData(1.001f, 0, false)] // a hair short of it
    [InlineData(0, 10.99f, true)] // the round end dips into the lid
    [InlineData(0, 11.001f, false)]
    [InlineData(0.85f, 10.85f, true)] // round the edge, within the radius
    [InlineData(0.9f, 10.9f, false)] // outside the square, but beyond the radius of the round end
    public void AnUprightCapsuleFindsWhatItTouches(float x, float y, bool touches)
    {
        var box = Box(Vector3.Zero);
        // This box sits right at the capsule's centre, so it would be found if the layer were
        // ignored.
        Box(new(x, y, 0)).Node.Layer = Layers.Named("Other");
        var found = new List<Collider>();

        Queries.OverlapCapsule(new(x, y, 0), halfHeight: 10, radius: 0.5f, Layers.Default, found);

        Assert.Equal(touches ? [box] : [], found);
    }

    [Fact]
    public void ABallIsMetByTheNearestPointOfTheCapsule()
    {
        var ball = new Node("ball") { LocalPosition = new(0, 30, 0) }.Add<SphereCollider>();
        var found = new List<Collider>();

        // The upper end's centre is level with the ball, 0.99 to its side. In the second query the
        // distance is about 1.015, more than the two radii together. The list is reused, so the
        // query must empty it first.
        Queries.OverlapCapsule(new(0.99f, 20, 0), halfHeight: 10, radius: 0.5f, Layers.All, found);
        Assert.Equal([ball], found);
        Queries.OverlapCapsule(new(1.01f, 0, 0), halfHeight: 29.9f, radius: 0.5f, Layers.All, found);
        Assert.Empty(found);
    }

    [Fact]
    public void EnteringComesOncePerPairWhileTheCarriedOneChangesParents()
    {
        var claw = new Node("claw") { LocalPosition = new(5, 2, 0) };
        var light = new Node("light", claw) { LocalPosition = new(0, -1.5f, 0) }.Add(
            new BoxCollider { Size = new(1, 2, 1) }
        );
        var floor = new Node("floor");
        var plush = new Node("plush", floor) { LocalPosition = new(0, 0.25f, 0) }.Add(
            new BoxCollider { Size = new(0.5f, 0.5f, 0.5f) }
        );
        var log = "";
        light.Entered += other => log += $"{other.Node.Name} in ";
        light.Exited += other => log += $"{other.Node.Name} out ";
        plush.Entered += other => log += $"plush meets {other.Node.Name} ";

        // The light is 1 wide and the plush 0.5, so they overlap only when their centres are less
        // than 0.75 apart: at 0, not yet at 1.
        foreach (var x in new[] { 3f, 1, 0 })
        {
            claw.LocalPosition = new(x, 2, 0);
            Step();
        }
        // Plush and light now rise together and stay overlapped, so neither this change of parent
        // nor the one back may report anything.
        plush.Node.SetParent(claw, keepWorldPose: true);
        for (var height = 2.5f; height <= 4; height += 0.5f)
        {
            claw.LocalPosition = new(0, height, 0);
            Step();
        }
        plush.Node.SetParent(floor, keepWorldPose: true);
        Step();
        claw.LocalPosition = new(3, 4, 0);
        Step();

        Assert.Equal("plush in plush meets light plush out ", log);
    }

    /// <summary>Two squares one behind the other, on a node moved and doubled in size: a ray meets the nearer.</summary>
    [Theory]
    [InlineData(10, 1, 9)]
    [InlineData(10, 2.5f, 11)] // beside the near square, through the wider far one
    [InlineData(10, 4.5f, -1)] // beside both
    [InlineData(0, 1, 1)] // begun between them
    [InlineData(-3, 1, -1)] // begun behind both
    public void ARayMeetsTheNearestTriangleOfAMeshWhereItIsDrawn(float startZ, float y, float expectedDistance)
    {
        MeshVertex Corner(float x, float y, float z) => new(new(x, y, z), Vector3.UnitZ, Color.White);
        var squares = new Mesh(
            [Corner(-1, -1, 0), Corner(1, -1, 0), Corner(1, 1, 0), Corner(-1, 1, 0), .. Far()],
            [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]
        );
        IEnumerable<MeshVertex> Far() => [Corner(-2, -2, -1), Corner(2, -2, -1), Corner(2, 2, -1), Corner(-2, 2, -1)];
        // Moved by 1 and doubled, the near square lies at z = 1 and reaches 2 from the middle; the
        // far one lies at z = -1 and reaches 4. From z = 10 that gives 9 or 11, depending on y.
        var node = new Node("squares") { LocalPosition = Vector3.UnitZ, LocalScale = new(2) };
        var drawn = node.Add(new MeshRenderer { Mesh = squares });

        var distance = drawn.DistanceAlong(new Ray(new(0, y, startZ), -Vector3.UnitZ));

        Assert.Equal(expectedDistance, distance ?? -1, 1e-4);
    }

    private static BoxCollider Box(Vector3 position) => new Node("box") { LocalPosition = position }.Add<BoxCollider>();

    /// <summary>
    /// Looks straight down from y = 5, so it tells whether any collider lies below that height at
    /// (x, z).
    /// </summary>
    private static bool IsCovered(float x, float z) => Queries.Raycast(new(x, 5, z), Down, 100, Layers.All, out _);
}
