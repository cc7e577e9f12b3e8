/*
 * Composes the scene into a DrawList and reads back what would be drawn, in what order and from
 * where, with no picture made. Other tests go between world and screen with rays and taps, and
 * check tints and particles. Show and Box make the things to draw, and Drawn and ProjectionDrawn
 * compose a new list at each call. Composing is not a mere reading: cameras and meshes that moved
 * by less than a pixel keep the place they were last drawn at, so the number and order of calls
 * matter.
 */
using SkiaSharp;

namespace Quillory.Tests;

public sealed class DrawingTests : StageTest
{
    [Fact]
    public void SpritesSortByOrderThenDepthThenTreeOrder()
    {
        var camera = new Node("Camera")
        {
            LocalPosition = new(-20, 20, -20),
            LocalAngles = new(35, 45, 0),
        }.Add<Camera>();
        // Turned like the camera, so a child's local Z is its depth in the view, and a smaller one
        // is nearer.
        var figure = new Node("Figure") { LocalRotation = camera.Node.Rotation };
        Show("over", figure, order: 1, depth: 5);
        Show("hat", figure, depth: -0.0005f);
        string[] level = [.. Enumerable.Range(0, 30).Select(index => $"part{index}")];
        // The parts share one depth and lie at random across the figure, so only their order in
        // the tree can separate them.
        foreach (var name in level)
            Show(name, figure).LocalPosition = new(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f), 0);
        Show("tail", figure, depth: 0.0005f);
        Show("under", figure, order: -1, depth: -5);

        for (var step = 0; step < 50; step++)
        {
            figure.LocalPosition += new Vector3(0.173f, 0, 0.091f);
            // Moving the figure brings other rounding into the depths at each step. That may not
            // shuffle the parts, while a real difference of 0.0005 must still put the tail behind
            // them and the hat before them. The depths of 5 and -5 count for nothing against the
            // order.
            Assert.Equal(["under", "tail", .. level, "hat", "over"], Drawn());
        }
    }

    [Fact]
    public void CanvasesDrawTheirOwnSpritesBehindOrOverTheCameras()
    {
        // The orders of -99 and 99 count only within their own canvas. What puts a canvas before
        // or behind the camera's sprites is the order of the canvas itself, here -1 for the
        // backdrop.
        Show("front", new Node("Front").Add<Canvas>().Node, order: -99);
        Show("world", null);
        Show("unseen", null).Layer = Layers.Named("Door");
        Show("backdrop", new Node("Backdrop").Add(new Canvas { Order = -1 }).Node, order: 99);
        new Node("Camera").Add(new Camera { Layers = Layers.Default });
        Step();

        Assert.Equal(["backdrop", "world", "front"], Drawn());
    }

    [Theory]
    [InlineData(false, new[] { "aside", "ahead" })] // by distance
    [InlineData(true, new[] { "ahead", "aside" })] // by how far ahead
    public void APerspectiveViewSortsByDistanceOrAlongItsAxis(bool alongAxis, string[] expected)
    {
        new Node("Camera").Add(new Camera { IsOrthographic = false, SortsAlongViewAxis = alongAxis });
        Show("ahead", null, depth: 10);
        // About 17.8 away but only 9.5 ahead, against 10 for the other by both measures. What
        // counts as farther is drawn first, so the two change places.
        Show("aside", null, depth: 9.5f).LocalPosition = new(15, 0, 9.5f);

        Assert.Equal(expected, Drawn());
    }

    [Fact]
    public void ABillboardTurnsWithTheCamera()
    {
        var eye = new Node("Camera") { LocalAngles = new(35, 45, 0) };
        eye.Add<Camera>();
        // The post is turned by 90 degrees, and the sign must face with the camera in spite of its
        // parent. The first check comes before any step, so the turn has to be right as soon as
        // the billboard is added.
        var sign = new Node("Sign", new Node("Post") { LocalAngles = new(0, 90, 0) }).Add<Billboard>();
        AssertSameTurn(eye.Rotation, sign.Node.Rotation);

        eye.LocalAngles = new(20, 160, 0);
        Step();
        AssertSameTurn(eye.Rotation, sign.Node.Rotation);
    }

    // Ten units ahead, in the middle of the view, a turn of 0.0496 degrees moves a point by one screen unit, which is
    // a pixel of a picture drawn at the screen's size, and half of one in a window half as wide.
    [Theory]
    [InlineData(true, new[] { 0.049f }, 1, false)]
    [InlineData(true, new[] { 0.051f }, 1, true)]
    [InlineData(true, new[] { 0.051f }, 0.5f, false)]
    [InlineData(true, new[] { 0.098f }, 0.5f, false)]
    [InlineData(true, new[] { 0.101f }, 0.5f, true)]
    [InlineData(true, new[] { 0.03f, 0.03f }, 1, true)] // small turns add up from where it was drawn
    [InlineData(true, new[] { 0.03f, -0.03f }, 1, false)]
    [InlineData(false, new[] { 0.001f }, 1, true)] // with no mesh to go by, every pose is drawn
    public void ACameraTurnedByLessThanAPixelOfItsMeshesDrawsFromWhereItWasDrawn(
        bool hasMesh,
        float[] turns,
        float pixelsPerUnit,
        bool isDrawnAnew
    )
    {
        Graphics.PixelsPerUnit = pixelsPerUnit;
        var eye = new Node("Camera") { Position = new(0, 0, -10) };
        eye.Add(new Camera { IsOrthographic = false });
        if (hasMesh)
            new Node("Box").Add(new MeshRenderer { Mesh = Box() });
        else
            Show("sign", null, depth: 10);
        // The first composing fixes the pose that later turns are measured from.
        var first = ProjectionDrawn();

        foreach (var degrees in turns)
        {
            eye.LocalAngles += new Vector3(0, degrees, 0);
            Step();
            // Composes after each turn, as a game would at each frame. Two turns of 0.03 are each
            // too small, but the second makes 0.06 from the pose last drawn and passes 0.0496;
            // 0.03 there and back ends where it began.
            ProjectionDrawn();
        }

        var isNew = ProjectionDrawn() != first;
        // Static, so it is set back before the assertion, which would otherwise leave it changed
        // for other tests when it fails.
        Graphics.PixelsPerUnit = 1;
        Assert.Equal(isDrawnAnew, isNew);
    }

    // Ten units ahead, in the middle of the view, 0.00866 units across is one screen unit.
    [Fact]
    public void MeshesThatDriftByLessThanAPixelAreDrawnWhereTheyWereAndTheSlowOnesMoveOnTogether()
    {
        const float Unit = 0.00866f;
        new Node("Camera") { Position = new(0, 0, -10) }.Add(new Camera { IsOrthographic = false });
        (float Speed, Mesh Mesh, Node Node)[] boxes =
        [
            .. new[] { 0.25f * Unit, 0.15f * Unit, 2 * Unit, 0.9f * Unit }.Select(speed =>
                (speed, Box(), new Node("Box"))
            ),
        ];
        foreach (var (_, mesh, node) in boxes)
            node.Add(new MeshRenderer { Mesh = mesh });
        var moved = new List<bool[]>();
        // Where each box was last drawn, which is its starting place until the first frame.
        var drawn = boxes.Select(box => box.Node.Position.X).ToArray();

        foreach (var _ in Enumerable.Range(0, 60))
        {
            foreach (var (speed, _, node) in boxes)
                node.Position += new Vector3(speed, 0, 0);
            Step();
            var list = new DrawList();
            Compositor.Compose(list);
            // Each box has a mesh of its own, by which its entry in the list is found. M41 is the
            // X of the place it is drawn at.
            var now = boxes
                .Select(box => list.Meshes.ToArray().Single(each => each.Mesh == box.Mesh).Place.M41)
                .ToArray();
            moved.Add([.. now.Zip(drawn, (x, was) => x != was)]);
            // A box may be drawn behind its true place by up to one screen unit, and never ahead
            // of it.
            Assert.All(now.Zip(boxes), pair => Assert.InRange(pair.Second.Node.Position.X - pair.First, 0, Unit));
            // DrawnOffset must account for the whole lag, so that the node's position plus the
            // offset is exactly where the mesh is drawn.
            Assert.Equal(now, boxes.Select(box => box.Node.Position.X + box.Node.Get<MeshRenderer>()!.DrawnOffset.X));
            drawn = now;
        }

        // The quick ones are drawn where they are at every frame, also one that moves by less than a pixel each time;
        // the slow ones, once they have been slow for a while, wait and then move on in the same frames, a few times
        // as often as the quicker of them would show a pixel.
        var settled = moved.Skip(10).ToList();
        Assert.All(settled, frame => Assert.True(frame[2] && frame[3]));
        Assert.All(settled, frame => Assert.Equal(frame[0], frame[1]));
        // At a quarter of a unit each frame the quicker slow box crosses about 12 units in the 50
        // frames left, and the range allows for some more or fewer moves.
        Assert.InRange(settled.Count(frame => frame[0]), 8, 20);
    }

    /// <summary>
    /// The matrix holds the camera's pose as well as its lens, so a turn alone changes it.
    /// </summary>
    private static Matrix4x4 ProjectionDrawn()
    {
        var list = new DrawList();
        Compositor.Compose(list);
        return list.Views[1].Projection;
    }

    /// <summary>
    /// A square of 2 by 2 in the plane Z = 0, made of two triangles, with its normals towards the
    /// camera at Z = -10. Each call returns a new mesh, which the test of drifting boxes needs to
    /// tell them apart.
    /// </summary>
    private static Mesh Box()
    {
        Vector3[] corners = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
        return new Mesh(corners.Select(each => new MeshVertex(each, -Vector3.UnitZ, Color.Red)), [0, 2, 1, 0, 3, 2]);
    }

    /// <summary>
    /// A quaternion and its negative are the same turn, so the sign of the dot product is ignored.
    /// </summary>
    private static void AssertSameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"{actual} is not {expected}");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARayThroughAPointsPlaceOnScreenMeetsThePoint(bool isOrthographic)
    {
        var eye = new Node("Camera") { LocalPosition = new(-6, 9, -7), LocalAngles = new(35, 45, 0) };
        var camera = eye.Add(new Camera { IsOrthographic = isOrthographic });
        var point = new Vector3(2, 1, -1);

        var onScreen = camera.WorldToScreen(point);
        var ray = camera.ScreenPointToRay(onScreen.XY());

        // Makes sure the point is off the middle, where a ray along the view axis would not meet
        // it.
        Assert.True(onScreen.X > Device.Screen.Center.X);
        // Goes along the ray as far as the point is from its origin, which ends on the point only
        // if the ray runs through it. This holds for both kinds of camera, wherever the ray
        // starts.
        Assert.Equal(0, Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))), 0.001f);
    }

    [Fact]
    public void ACameraRayFindsTheNearestColliderOnItsLayers()
    {
        var buttons = Layers.Named("Water");
        var camera = new Node("Camera").Add(new Camera { IsOrthographic = false });
        // The glass at 5 is nearer but on another layer, so it is passed over until all layers are
        // asked for.
        var (glass, near) = (Box(5, Layers.Default), Box(10, buttons));
        Box(20, buttons);

        Assert.True(camera.Raycast(Device.Screen.Center, buttons, out var hit));
        // A unit box with its middle at 10 has its front at 9.5.
        Assert.Equal((near, 9.5f), (hit.Collider, hit.Distance));
        Assert.True(camera.Raycast(Device.Screen.Center, Layers.All, out hit));
        Assert.Equal(glass, hit.Collider);
        Assert.False(camera.Raycast(Vector2.Zero, buttons, out _));

        static BoxCollider Box(float z, Layers layer) =>
            new Node("box") { Layer = layer, LocalPosition = new(0, 0, z) }.Add<BoxCollider>();
    }

    /// <summary>
    /// A tap finds the sprite drawn last over a point, in the drawing's own order: a higher order over a nearer
    /// sprite, the nearer of two alike, and none through the unpainted corners of their pictures.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "over")]
    [InlineData(0.6f, 0, "near")]
    [InlineData(0, -0.6f, "near")]
    [InlineData(0.8f, 0.8f, null)]
    [InlineData(3, 0, null)]
    public void ATapFindsTheSpriteDrawnLastWhereItIsPainted(float x, float y, string? expected)
    {
        var camera = new Node("Camera").Add<Camera>();
        // "over" is the farthest but has the higher order, so it wins within its radius of 0.3. At
        // 0.6 the two larger discs remain and the nearer one wins. The point 0.8, 0.8 is inside
        // their square pictures but about 1.13 from the middle, outside the paint.
        SpriteRenderer[] sprites = [Disc("far", 5, 1), Disc("near", 2, 1), Disc("over", 8, 0.3f, order: 1)];
        var point = camera.WorldToScreen(new(x, y, 4)).XY();

        Assert.Equal(expected, camera.DrawnLastAt(point, sprites)?.Node.Name);

        static SpriteRenderer Disc(string name, float depth, float radius, int order = 0)
        {
            // A sprite's bounds are in its own units, so the radius is scaled up from world units
            // for the picture and the circle alike.
            var art = radius * Sprite.UnitsPerWorldUnit;
            var sprite = new Sprite(name, new(-art, -art, art, art), null, canvas => Paint(canvas, art));
            var node = new Node(name) { LocalPosition = new(0, 0, depth) };
            return node.Add(new SpriteRenderer { Sprite = sprite, Order = order });
        }

        static void Paint(SKCanvas canvas, float radius)
        {
            using var ink = new SKPaint { Color = SKColors.White };
            canvas.DrawCircle(0, 0, radius, ink);
        }
    }

    [Theory]
    [InlineData(0x000000, 1f)]
    [InlineData(0xFF0000, 1f)]
    [InlineData(0x0000FF, 0.9f)]
    public void MarkerColoursOnlyMarkUnderTheColourChangeMaterial(int marker, float grey)
    {
        // The half alpha must come through both materials; only the colour is replaced, and only
        // under ColorChange.
        var faded = Color.Hex(marker, 0.5f);

        Assert.Equal(new Color(grey, grey, grey, 0.5f), Tint.Of(faded, SpriteMaterial.ColorChange).Color);
        Assert.Equal(faded, Tint.Of(faded, SpriteMaterial.Plain).Color);
    }

    [Fact]
    public void ABurstRemovesItselfAndLeavesTheRulesDiceAlone()
    {
        // Drawn before the seeding below, so the two numbers agree only if the generator began the
        // test in the state that Seed(1) gives. Any draw the particles took from Chance would
        // shift the second number.
        var expected = Chance.Range(0, int.MaxValue);
        Chance.Seed(1);

        var burst = Particles.Play(Particles.Confetti, null);
        Step();
        Assert.Equal(Particles.Confetti.Burst, burst.Count);
        // Plays just past the life of the burst, by when its node must be gone.
        Play(Particles.Confetti.Seconds + 0.1f);

        Assert.True(burst.Node.IsDestroyed);
        Assert.Equal(expected, Chance.Range(0, int.MaxValue));
    }

    /// <summary>
    /// The painter draws nothing, since only the sprite's name and place in the list are read. The
    /// sprite is named like its node so that Drawn can report it.
    /// </summary>
    private static Node Show(string name, Node? parent, int order = 0, float depth = 0)
    {
        var sprite = new Sprite(name, new(-1, -1, 1, 1), null, _ => { });
        var node = new Node(name, parent) { LocalPosition = new(0, 0, depth) };
        return node.Add(new SpriteRenderer { Sprite = sprite, Order = order }).Node;
    }

    /// <summary>
    /// Names the sprites in the order they are drawn, so the last one lies on top.
    /// </summary>
    private static IEnumerable<string> Drawn()
    {
        var list = new DrawList();
        Compositor.Compose(list);
        return list.Quads.ToArray().Select(quad => quad.Sprite.Name);
    }
}
