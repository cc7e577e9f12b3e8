namespace Quillory.Tests;

public class PhysicsTests : StageTest
{
    private static readonly Vector3 Down = -Vector3.UnitY;
    private static readonly Vector3 HalfCell = new(0.5f);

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
        Assert.Equal((floor, 4f), (hit.Collider, hit.Distance));
        Assert.False(Queries.CheckBox(new(0, 1, 0), HalfCell, Layers.Default));
    }

    [Fact]
    public void AQuerySeesMovesTurnsAndSwitchesOfTheSameFrame()
    {
        var parent = new Node("parent");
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

        foreach (var x in new[] { 50, 1, 2, 50, 0 })
        {
            visitor.LocalPosition = new(x, 0, 0);
            Step();
        }
        area.Enabled = false;
        area.Enabled = true;
        Step(2);

        Assert.Equal("in out in in ", log);
    }

    private static BoxCollider Box(Vector3 position) => new Node("box") { LocalPosition = position }.Add<BoxCollider>();

    private static bool IsCovered(float x, float z) => Queries.Raycast(new(x, 5, z), Down, 100, Layers.All, out _);
}
