namespace Quillory.Game.Online;

/// <summary>The open water round the loop: its ripples, isles far off, a sailing boat, buoys and gulls overhead.</summary>
public static class TrainSeaView
{
    /// <summary>Where the water lies: at the islands' waterline.</summary>
    public const float SeaLevel = TrainIslandView.Waterline * TrainIslandView.Scale;

    /// <summary>Wide enough that its edge lies in the fog, so that the horizon is the sky's own.</summary>
    private const float OceanScale = 4;

    private const float RippleRoundSeconds = 400;
    private const float RippleScale = 3;

    private const float SailSeconds = 240;
    private const float SailReach = 70;
    private const float SailFar = 150;
    private const float BobSeconds = 3.5f;
    private const float BobHeight = 0.15f;

    private const float GullRoundSeconds = 34;
    private const float GullCircle = 22;
    private const float GullHeight = 11;
    private const float WingBeatSeconds = 0.6f;
    private const float WingBeat = 28;
    private const float GullBank = 12;

    private static readonly Vector3 WingHinge = new(0, 0.1f, 0.1f);

    /// <summary>"Water/Ocean", which takes the colour of the town's sea.</summary>
    public static void Build(Node world, Vector3 loopMiddle, MeshMaterial sea, MeshMaterial outlined, MeshMaterial flat)
    {
        var water = new Node("Water", world) { LocalPosition = new(0, SeaLevel, 0) };
        new Node("Ocean", water) { LocalScale = new(OceanScale) }.Add(
            new MeshRenderer { Mesh = Mesh("Train_Sea"), Material = sea }
        );
        var ripples = new Node("Ripples", water)
        {
            LocalPosition = loopMiddle with { Y = 0.02f },
            LocalScale = new(RippleScale),
        };
        ripples.Add(new MeshRenderer { Mesh = Mesh("Train_Ripples"), Material = flat });
        ripples.Add(new AutoRotate { YSpeed = Maths.FullTurn / RippleRoundSeconds });

        Afloat("Train_FarIsle", world, new(-48, 0, -230), 1, outlined);
        Afloat("Train_FarIsle", world, new(52, 0, -250), 0.7f, outlined).Node.LocalAngles = new(0, 140, 0);
        Afloat("Train_Buoy", world, new(-15, 0, -42), 0.6f, outlined);
        Afloat("Train_Buoy", world, new(17, 0, -118), 0.6f, outlined);
        Sailboat(world, outlined);
        Gull(world, loopMiddle, 0, outlined);
        Gull(world, loopMiddle, 0.45f, outlined);
    }

    private static Mesh? Mesh(string name) => TownMeshes.OfBuilding(name);

    /// <summary>A model whose waterline lies on the sea, bobbing a little.</summary>
    private static MeshRenderer Afloat(string model, Node parent, Vector3 at, float scale, MeshMaterial material)
    {
        var node = new Node(model, parent) { LocalPosition = at, LocalScale = new(scale) };
        var rise = SeaLevel - TrainIslandView.Waterline * scale;
        node.Loops(
            BobSeconds / scale,
            phase =>
                node.LocalPosition = node.LocalPosition with
                {
                    Y = rise + BobHeight * Maths.Sin(phase * Maths.FullTurn),
                }
        );
        return node.Add(new MeshRenderer { Mesh = Mesh(model), Material = material });
    }

    /// <summary>A boat that crosses far out, once every few minutes.</summary>
    private static void Sailboat(Node world, MeshMaterial outlined)
    {
        var lane = new Node("Sailing", world);
        Afloat("Train_Sailboat", lane, Vector3.Zero, 1, outlined);
        lane.Loops(SailSeconds, phase => lane.LocalPosition = new(SailReach * (2 * phase - 1), 0, -SailFar));
    }

    /// <summary>A gull gliding round over the islands, beating its wings now and then.</summary>
    private static void Gull(Node world, Vector3 loopMiddle, float start, MeshMaterial outlined)
    {
        var circle = new Node("GullCircle", world) { LocalPosition = loopMiddle with { Y = GullHeight } };
        // It faces along -x, and the circle carries it along -z.
        var gull = new Node("Train_Gull", circle)
        {
            LocalPosition = new(GullCircle, 0, 0),
            LocalAngles = new(0, -Maths.HalfTurn / 2, GullBank),
        };
        gull.Add(new MeshRenderer { Mesh = Mesh("Train_Gull"), Material = outlined });
        foreach (var side in (float[])[1, -1])
        {
            var wing = new Node("Train_GullWing", gull)
            {
                LocalPosition = WingHinge with { Z = WingHinge.Z * side },
                LocalScale = new(1, 1, side),
            };
            wing.Add(new MeshRenderer { Mesh = Mesh("Train_GullWing"), Material = outlined });
            wing.Loops(
                WingBeatSeconds,
                phase => wing.LocalAngles = new(WingBeat * side * Maths.Sin(phase * Maths.FullTurn), 0, 0)
            );
        }
        circle.Loops(GullRoundSeconds, phase => circle.LocalAngles = new(0, (phase + start) * Maths.FullTurn, 0));
    }
}
