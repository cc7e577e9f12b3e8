using Quillory.Engine.Art.Solids;

namespace Quillory.Game.MiniGames;

/// <summary>
/// The glass machine in world units, a cell to a unit: the floor's top at 0, cells 0 to 5 on x and z, the chute in the
/// corner below 1.5 on both. The room's layers lie at the origin, where the plush toys' probes expect them.
/// </summary>
public static class CaptureMachineView
{
    /// <summary>The claw's tips hang this high over the floor when it is up; down, they come to 0.2.</summary>
    public const float ClawRest = 3.0f;

    public const float PlushScale = 0.8f;

    /// <summary>
    /// A plush's box, before its scale, as wide as it looks from the front with its ears and arms, so that the claw
    /// takes a plush that the light is seen to touch.
    /// </summary>
    private const float PlushWidth = 1.0f;

    /// <summary>The carriage's parent, so that its travel of 2.5 from home reaches the far corner.</summary>
    public static readonly Vector3 RailsOrigin = new(2.5f, 0, 2.5f);

    public static readonly Vector3 Middle = new(2.5f, 0, 2.5f);

    private const float GlassAlpha = 0.28f;
    private const float BeamAlpha = 0.3f;
    private const float SpotAlpha = 0.7f;

    /// <summary>Just over the tiles, so that the spot is not lost in them.</summary>
    private const float SpotHeight = 0.01f;
    private const float BlockSide = 0.5f;
    private const float CarriageHeight = 4.4f;
    private const float ClawTop = 0.95f;

    /// <summary>
    /// A plush let go of above half the claw's way down hangs low enough to bump it; one taken from lower passes over,
    /// as it passes over the plush toys standing on the way.
    /// </summary>
    private const float GuardHeight = 1.0f;
    private const float WallHeight = 4.6f;
    private const float ButtonRadius = 0.32f;
    private const float ButtonHeight = 0.05f;
    private const float PanelX = -1.0f;
    private const float StageDistance = 3;

    /// <summary>The stage's top over its foot, where the plush stands.</summary>
    public const float StageTop = 0.88f;

    private static readonly Color[] BlockColors =
    [
        .. new[] { 0xF58FA3, 0xFFD166, 0x8FD3B6, 0x9CCDEB, 0xC5B0E8, 0xF5A45D }.Select(hex => Color.Hex(hex)),
    ];

    private static readonly Lazy<Mesh[]> BlockMeshes = new(() =>
        [.. BlockColors.Select(color => Mesh("crane_block", color))]
    );

    /// <summary>Cells of the floor: all but the chute's corner.</summary>
    private static IEnumerable<(int X, int Z)> FloorCells =>
        from x in Enumerable.Range(0, CaptureRoomManager.Side)
        from z in Enumerable.Range(0, CaptureRoomManager.Side)
        where x >= CaptureRoomManager.FirstFreeCell || z >= CaptureRoomManager.FirstFreeCell
        select (x, z);

    public sealed record Parts(
        CaptureRoomManager Room,
        Node UfoBase,
        Node UfoObj,
        Node CaptureLight,
        Node ClawLooks,
        Collider Left,
        Collider Up,
        Collider Capture,
        Node Stage,
        IReadOnlyList<Node> Lamps
    );

    public static Parts Build(GameContext game, Node world)
    {
        var looks = new Node("Machine", world) { LocalPosition = Middle };
        looks.Add(new MeshRenderer { Mesh = Mesh("crane_cabinet") });
        new Node("Glass", looks).Add(
            new MeshRenderer { Mesh = Mesh("crane_glass"), Material = { Color = new Color(1, 1, 1, GlassAlpha) } }
        );
        Floor(world);
        Walls(world);
        var room = Room(game, world);
        var (ufoBase, ufoObj, light, claw) = Claw(world);
        var lamps = Lamps(looks);
        return new(
            room,
            ufoBase,
            ufoObj,
            light,
            claw,
            Button(world, "LeftButton", 4.1f, Theme.Pink),
            Button(world, "UpButton", 3.1f, Theme.Blue),
            Button(world, "CaptureButton", 1.9f, Theme.Gold),
            Stage(world),
            lamps
        );
    }

    /// <summary>A stage before the machine, on the line of sight of the result view.</summary>
    private static Node Stage(Node world)
    {
        var focus = new Node("StageFocus", world)
        {
            LocalPosition = CaptureSceneManager.resultCameraPosition,
            LocalAngles = CaptureSceneManager.resultCameraRotation,
        };
        var spot = focus.Position - focus.Forward * StageDistance;
        focus.Destroy();
        var stage = new Node("Stage", world) { LocalPosition = spot - Vector3.UnitY * StageTop };
        stage.Add(new MeshRenderer { Mesh = Mesh("crane_stage") });
        return new Node("ResultNuigurumiLayer", stage) { LocalPosition = Vector3.UnitY * StageTop };
    }

    private static CaptureRoomManager Room(GameContext game, Node world)
    {
        var node = new Node("CaptureRoom", world);
        return node.Add(
            new CaptureRoomManager
            {
                Game = game,
                BlockPrefab = Block,
                NuigurumiPrefab = Plush,
            }
        );
    }

    private static CaptureSceneBlock Block(Node layer)
    {
        var node = new Node("CaptureBlock", layer)
        {
            Layer = RoomLayers.Furniture,
            LocalAngles = new(0, Chance.Range(0, 4) * RoomObject.QuarterTurn, 0),
        };
        node.Add(new MeshRenderer { Mesh = BlockMeshes.Value[0] });
        node.Add(new BoxCollider { Size = new(BlockSide) });
        var body = node.Add(new Body { RestsOn = RoomLayers.Floor | RoomLayers.Wall | RoomLayers.Furniture });
        return node.Add(new CaptureSceneBlock { body = body, materials = BlockMeshes.Value });
    }

    private static CaptureRoomNuigurumi Plush(Node layer, NuigurumiData data)
    {
        var plush = NuigurumiView.Build(new CaptureRoomNuigurumi { data = data }, rotatable: false);
        plush.Node.Name = "CaptureNuigurumi";
        plush.Node.SetParent(layer).LocalScale = new(PlushScale);
        plush.LiesFlat = false;
        plush.DrawParts();
        plush.DrawClothes();
        plush.Node.Require<NuigurumiAI_Free>().Enabled = true;
        var body = plush.Node.Require<BoxCollider>();
        body.Size = body.Size with { X = PlushWidth, Z = PlushWidth };
        return plush;
    }

    /// <summary>Colour-cycling tiles that plush toys stand on, with the hole of the chute in their corner.</summary>
    private static void Floor(Node world)
    {
        var tile = Mesh("crane_tile");
        foreach (var (x, z) in FloorCells)
        {
            var floor = RoomBase.Floor(world, picture: null);
            floor.Node.Name = $"Tile{x}{z}";
            floor.Node.LocalPosition = new(x, -0.5f, z);
            var look = new Node("Look", floor.Node) { LocalPosition = new(0, 0.5f, 0) };
            floor.Node.Add(new CaptureRoomFloor { sprite = look.Add(new MeshRenderer { Mesh = tile }) });
        }
    }

    /// <summary>The glass, the chute's pit and guard, and the trigger that catches what falls in.</summary>
    private static void Walls(Node world)
    {
        Solid(world, new(-0.6f, WallHeight / 2, 2.5f), new(0.2f, WallHeight, 6));
        Solid(world, new(5.6f, WallHeight / 2, 2.5f), new(0.2f, WallHeight, 6));
        Solid(world, new(2.5f, WallHeight / 2, -0.6f), new(6, WallHeight, 0.2f));
        Solid(world, new(2.5f, WallHeight / 2, 5.6f), new(6, WallHeight, 0.2f));
        Solid(world, new(1.5f, GuardHeight / 2, 0.5f), new(0.06f, GuardHeight, 2));
        Solid(world, new(0.5f, GuardHeight / 2, 1.5f), new(2, GuardHeight, 0.06f));
        Solid(world, new(1.5f, -1.25f, 0.5f), new(0.1f, 2.5f, 2));
        Solid(world, new(0.5f, -1.25f, 1.5f), new(2, 2.5f, 0.1f));
        var bottom = new Node("ChuteBottom", world)
        {
            Layer = RoomLayers.Floor,
            LocalPosition = new(0.5f, -2.55f, 0.5f),
        };
        bottom.Add(new BoxCollider { Size = new(2, 0.1f, 2) });
        var chute = new Node("Chute", world) { Layer = CaptureLayers.Chute, LocalPosition = new(0.5f, -1.4f, 0.5f) };
        chute.Add(new BoxCollider { Size = new(1.9f, 2.2f, 1.9f) });
    }

    private static void Solid(Node world, Vector3 center, Vector3 size)
    {
        var wall = new Node("Wall", world) { Layer = RoomLayers.Wall, LocalPosition = center };
        wall.Add(new BoxCollider { Size = size });
    }

    /// <summary>The bar, the carriage on it, the claw under the carriage and its cone of light.</summary>
    private static (Node UfoBase, Node UfoObj, Node Light, Node Claw) Claw(Node world)
    {
        var rails = new Node("Rails", world) { LocalPosition = RailsOrigin };
        var ufoBase = new Node("UfoBase", rails) { Position = CaptureSceneManager.ufoDefaultPos };
        new Node("Carriage", ufoBase) { LocalPosition = Vector3.UnitY * CarriageHeight }.Add(
            new MeshRenderer { Mesh = Mesh("crane_carriage") }
        );
        var gantry = new Node("Gantry", world) { LocalPosition = new(Middle.X, CarriageHeight + 0.05f, 0) };
        gantry.Add(new MeshRenderer { Mesh = Mesh("crane_gantry") });
        gantry.Add(new CraneGantry { Carriage = ufoBase });

        var ufoObj = new Node("UfoObj", ufoBase);
        var claw = new Node("Claw", ufoObj) { LocalPosition = Vector3.UnitY * ClawRest };
        claw.Add(new MeshRenderer { Mesh = Mesh("crane_claw") });
        var cable = new Node("Cable", ufoBase);
        new Node("Look", cable).Add(new MeshRenderer { Mesh = Mesh("crane_cable") });
        cable.Add(
            new CraneCable
            {
                Claw = claw,
                Top = CarriageHeight,
                ClawTop = ClawTop,
            }
        );
        var light = new Node("CaptureLight", ufoObj)
        {
            Layer = CaptureLayers.Light,
            LocalPosition = Vector3.UnitY * ClawRest,
        };
        light.Add(new BoxCollider { Center = new(0, -ClawRest / 2, 0), Size = new(1, ClawRest, 1) });
        new Node("Beam", light).Add(
            new MeshRenderer { Mesh = Mesh("crane_beam"), Material = { Color = new Color(1, 1, 1, BeamAlpha) } }
        );
        var spot = new Node("LightSpot", ufoBase) { LocalPosition = Vector3.UnitY * SpotHeight };
        spot.Add(
            new MeshRenderer { Mesh = Mesh("crane_spot"), Material = { Color = Color.White.WithAlpha(SpotAlpha) } }
        );
        spot.Add(new CraneSpot { Light = light });
        return (ufoBase, ufoObj, light, claw);
    }

    /// <summary>One of the three steering buttons on the ledge before the glass.</summary>
    private static BoxCollider Button(Node world, string name, float z, Color color)
    {
        var node = new Node(name, world) { Layer = CaptureLayers.Buttons, LocalPosition = new(PanelX, 0.02f, z) };
        node.Add(new MeshRenderer { Mesh = Mesh("crane_button", color) });
        return node.Add(
            new BoxCollider
            {
                Center = Vector3.UnitY * ButtonHeight,
                Size = new(2 * ButtonRadius, 0.3f, 2 * ButtonRadius),
            }
        );
    }

    /// <summary>Sparkles round the marquee that run while a game is under way.</summary>
    private static List<Node> Lamps(Node looks)
    {
        var lamps = new List<Node>();
        foreach (var z in new[] { -2.2f, 2.2f })
        {
            var lamp = new Node("GameLight", looks) { LocalPosition = new(-3.5f, 5.55f, z), Active = false };
            lamp.Add(new MeshRenderer { Mesh = Mesh("crane_lamp") });
            lamp.Loops(1.2f, t => lamp.LocalScale = new(1 + 0.25f * Maths.Sin(t * Maths.FullTurn)));
            lamps.Add(lamp);
        }
        return lamps;
    }

    private static Mesh Mesh(string name, Color? main = null) =>
        ModelMesher.Build(
            ModelLibrary.Shared.Find(name) ?? throw new InvalidOperationException($"There is no model {name}."),
            main
        );
}
