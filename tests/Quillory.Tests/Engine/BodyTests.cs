/*
 * Drops unit boxes with a Body into a room with a floor whose top is at 0, and checks where they
 * come to rest. Movement happens in fixed steps of a sixtieth of a second, and a frame runs as
 * many of them as have come due. The constructor builds the room and Box adds bodies that rest on
 * the floor's layer and on the default one, so other layers do not hold them.
 */
namespace Quillory.Tests;

public class BodyTests : StageTest
{
    private static readonly Layers Floor = Layers.Named("Floor");
    private static readonly Layers Chute = Layers.Named("Door");

    /// <summary>The top of the floor is at y = 0, and a unit box on it has its middle at 0.5.</summary>
    private const float OnTheFloor = 0.5f;

    private static readonly IEqualityComparer<Vector3> Near = new VectorComparer(1e-3f);

    private readonly Node room;

    public BodyTests()
    {
        room = new Node("room");
        var floor = new Node("floor", room) { Layer = Floor, LocalPosition = new(0, -0.5f, 0) };
        floor.Add(new BoxCollider { Size = new(6, 1, 6) });
    }

    [Fact]
    public void ABoxFallsThroughATriggerOnAnotherLayerLandsAndStays()
    {
        // "Door" is not among the layers a box rests on, so the box falls through and the collider
        // only reports it, once.
        var chute = new Node("chute", room) { Layer = Chute, LocalPosition = new(1, 1, 1) }.Add<BoxCollider>();
        var entered = new List<Collider>();
        chute.Entered += entered.Add;
        var box = Box(new(1, 3, 1));

        Play(1.5f);
        var landed = box.Node.Position;
        Play(1);

        Assert.Equal(OnTheFloor, landed.Y, 1e-4);
        // Compared exactly, since a box at rest may not creep at all.
        Assert.Equal(landed, box.Node.Position);
        Assert.True(box.IsResting);
        Assert.Equal([box.Node.Get<Collider>()!], entered);
    }

    [Fact]
    public void ACarriedBoxFollowsItsParentAndFallsAgainWhereItIsLetGo()
    {
        var box = Box(new(2, OnTheFloor, 2));
        var claw = new Node("claw", room) { LocalPosition = new(2, 1, 2) };
        Step();

        // The box hangs 0.5 below the claw and keeps that offset, so with the claw at 0.5, 3, 0.5
        // after thirty steps it is at height 2.5.
        box.Node.SetParent(claw, keepWorldPose: true);
        // A carried box moves only with its parent; gravity comes back when it is let go.
        box.UsesGravity = false;
        for (var i = 1; i <= 30; i++)
        {
            claw.LocalPosition = new(2 - i * 0.05f, 3, 2 - i * 0.05f);
            Step();
        }
        Assert.Equal(new Vector3(0.5f, 2.5f, 0.5f), box.Node.Position, Near);

        box.Node.SetParent(room, keepWorldPose: true);
        box.UsesGravity = true;
        Play(1.5f);
        Assert.Equal(new Vector3(0.5f, OnTheFloor, 0.5f), box.Node.Position, Near);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 30)]
    [InlineData(1f / 144)]
    [InlineData(1f / 24)]
    public void AFallIsTheSameAtAnyFrameRate(float frameSeconds)
    {
        var box = Box(new(0, 20, 0));

        // Half a second is 30, 15, 72 or 12 frames, and thirty fixed steps each time.
        for (var frame = 0; frame < Maths.Round(0.5f / frameSeconds); frame++)
            Stage.Step(frameSeconds);

        // Thirty steps of semi-implicit fall from rest.
        var fallen = -Body.Gravity.Y * FixedSteps.Seconds * FixedSteps.Seconds * (30 * 31 / 2);
        // The speed grows before each move, so step n falls n times gravity times the step
        // squared, and 1 to 30 add up to 465.
        Assert.Equal(20 - fallen, box.Node.Position.Y, 1e-4);
    }

    [Theory]
    [InlineData(1f / 60, 1)]
    [InlineData(1f / 120, 0)]
    [InlineData(1f / 20, 3)]
    [InlineData(1, FixedSteps.MostPerFrame)] // a stall catches up only so far
    public void AFrameRunsTheStepsThatItBringsDue(float frameSeconds, int steps)
    {
        var counter = new Node("counter").Add<StepCounter>();

        // A twentieth of a second holds three steps, and a frame of half a step holds none yet.
        Stage.Step(frameSeconds);

        Assert.Equal(steps, counter.Steps);
    }

    [Fact]
    public void ARestoredPoseStaysPut()
    {
        var box = Box(new(3, 4, -2));
        box.Node.LocalAngles = new(0, 45, 0);
        Play(2);
        var (position, rotation) = (box.Node.LocalPosition, box.Node.LocalRotation);
        box.Node.DestroyNow();

        var again = Box(position);
        again.Node.LocalRotation = rotation;
        Play(1);

        // The saved pose is put back on a new box and must return bit for bit, so there is no
        // tolerance here.
        Assert.Equal((position, rotation), (again.Node.LocalPosition, again.Node.LocalRotation));
        Assert.True(again.IsResting);
    }

    [Fact]
    public void ABoxThatMeetsAWallLosesItsSpeedAcrossAndStacksOnAnother()
    {
        var wall = new Node("wall", room) { Layer = Floor, LocalPosition = new(-1.5f, 2, 0) };
        wall.Add(new BoxCollider { Size = new(1, 4, 6) });
        var lower = Box(new(0, 2, 0));
        var upper = Box(new(0.2f, 4, 0));
        upper.Velocity = new(-3, 0, 0);

        Play(2);

        Assert.Equal(new Vector3(0, OnTheFloor, 0), lower.Node.Position, Near);
        // The wall's face is at -1, so a unit box stops with its middle at -0.5. It still overlaps
        // the lower box by half and rests on top of it.
        Assert.Equal(new Vector3(-0.5f, OnTheFloor + 1, 0), upper.Node.Position, Near);
    }

    private Body Box(Vector3 position)
    {
        var node = new Node("box", room) { LocalPosition = position };
        node.Add<BoxCollider>();
        return node.Add(new Body { RestsOn = Floor | Layers.Default });
    }

    private sealed class StepCounter : Component, IFixedStep
    {
        public int Steps { get; private set; }

        void IFixedStep.Step(float seconds) => Steps++;
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors that differ a little can count as equal, so they must share a hash; a
        /// constant is the one value that ensures it.
        /// </summary>
        public int GetHashCode(Vector3 vector) => 0;
    }
}
