using Quillory.Engine.Art.Solids;

namespace Quillory.Pilot;

/// <summary>
/// A crane machine of six cells by six with a chute in one corner, and boxes falling into it from the seed's places:
/// the pilot's scene for looking at bodies and measuring them. Cell (0, 0) is at the origin; the floor's top is y = 0.
/// </summary>
public static class BoxMachine
{
    public const string SceneName = "BoxMachine";
    public const int Boxes = 40;

    public static readonly Layers Blocks = Layers.Named("Block");

    private const float BoxSide = 0.5f;

    /// <summary>Boxes start in layers this far apart, each box on a spot of a lattice, so that none starts inside another.</summary>
    private const float LayerHeight = 0.55f;

    private const float FirstLayer = 1.2f;
    private const int BoxesPerLayer = 10;

    /// <summary>The fourth layer, the highest under the roof.</summary>
    private const float TopLayer = FirstLayer + 3 * LayerHeight;

    private const int LatticeSide = 9;
    private const float LatticeStep = 0.6f;
    private const float LatticeStart = 0.1f;
    private const float PlushScale = 0.6f;
    private const int PlushRarity = 3;

    private static readonly Vector3 Middle = new(2.5f, 0, 2.5f);
    private static readonly Color Glass = new(1, 1, 1, 0.3f);
    private static readonly (Vector3 Place, float Turn)[] Panes =
    [
        (new(2.5f, 0, -0.52f), 0),
        (new(2.5f, 0, 5.52f), 0),
        (new(-0.52f, 0, 2.5f), 90),
        (new(5.52f, 0, 2.5f), 90),
    ];
    private static readonly Color[] BoxColors =
    [
        .. new[] { 0xF58FA3, 0xFFD166, 0x8FD3B6, 0x9CCDEB, 0xC5B0E8, 0xF5A45D }.Select(hex => Color.Hex(hex)),
    ];
    private static readonly Lazy<Mesh[]> BoxMeshes = new(() => [.. BoxColors.Select(color => Mesh("c_block", color))]);

    /// <summary>Free cells of the floor, clear of the chute, where plush toys stand.</summary>
    private static readonly (int X, int Z)[] PlushCells =
    [
        .. Enumerable.Range(0, 16).Select(i => (2 + i % 4, 2 + i / 4)),
    ];

    public static void Build() => Build(Boxes, plush: 0);

    /// <returns>The machine, whose children are the boxes and the plush toys.</returns>
    public static Node Build(int boxes, int plush)
    {
        View();
        var machine = new Node("Machine");
        Walls(machine);
        for (var layer = 0; layer * BoxesPerLayer < boxes; layer++)
        {
            var spots = ShuffledLattice();
            for (var i = layer * BoxesPerLayer; i < Math.Min(boxes, (layer + 1) * BoxesPerLayer); i++)
            {
                var spot = spots[i % BoxesPerLayer];
                Drop(machine, i, new(spot.X, FirstLayer + layer * LayerHeight, spot.Y));
            }
        }
        for (var i = 0; i < plush; i++)
            Stand(machine, PlushCells[i % PlushCells.Length]);
        return machine;
    }

    /// <summary>Lifts a box back above the machine to fall again.</summary>
    public static void Lift(Body box)
    {
        var spot = ShuffledLattice()[0];
        box.Node.LocalPosition = new(spot.X, TopLayer, spot.Y);
    }

    private static void View()
    {
        var eye = new Node("Camera") { LocalAngles = new(24, 35, 0) };
        eye.LocalPosition = Middle + Vector3.UnitY * 0.9f - eye.Forward * 25;
        eye.Add(
            new Camera
            {
                IsOrthographic = false,
                FieldOfView = 36,
                SortsAlongViewAxis = true,
                Background = Theme.Cream,
            }
        );
        eye.Add<OutlineEffect>();
        eye.Add(new ImageFilter { Saturation = 0.15f, Contrast = 0.05f });
    }

    private static void Walls(Node machine)
    {
        var looks = new Node("Looks", machine) { LocalPosition = Middle };
        looks.Add(new MeshRenderer { Mesh = Mesh("c_cabinet") });
        var pane = Mesh("c_pane");
        foreach (var (place, turn) in Panes)
        {
            var glass = new Node("Glass", machine) { LocalPosition = place, LocalAngles = new(0, turn, 0) };
            glass.Add(new MeshRenderer { Mesh = pane, Material = { Color = Glass } });
        }
        // The floor round the chute, the glass down to the chute's bottom, and the chute's own walls.
        Solid(machine, new(3.5f, -0.05f, 2.5f), new(4, 0.1f, 6));
        Solid(machine, new(0.5f, -0.05f, 3.5f), new(2, 0.1f, 4));
        Solid(machine, new(-0.6f, 0.5f, 2.5f), new(0.2f, 6.2f, 6));
        Solid(machine, new(5.6f, 0.5f, 2.5f), new(0.2f, 6.2f, 6));
        Solid(machine, new(2.5f, 0.5f, -0.6f), new(6, 6.2f, 0.2f));
        Solid(machine, new(2.5f, 0.5f, 5.6f), new(6, 6.2f, 0.2f));
        Solid(machine, new(1.5f, -1.25f, 0.5f), new(0.1f, 2.5f, 2));
        Solid(machine, new(0.5f, -1.25f, 1.5f), new(2, 2.5f, 0.1f));
        Solid(machine, new(0.5f, -2.55f, 0.5f), new(2, 0.1f, 2));
        var chute = new Node("Chute", machine) { Layer = RoomLayers.Door, LocalPosition = new(0.5f, -1.25f, 0.5f) };
        chute.Add(new BoxCollider { Size = new(1.9f, 2.4f, 1.9f) });
    }

    private static void Solid(Node machine, Vector3 center, Vector3 size)
    {
        var wall = new Node("Wall", machine) { Layer = RoomLayers.Floor, LocalPosition = center };
        wall.Add(new BoxCollider { Size = size });
    }

    private static void Drop(Node machine, int index, Vector3 start)
    {
        var box = new Node($"Box{index}", machine)
        {
            Layer = Blocks,
            LocalPosition = start,
            LocalAngles = new(0, Chance.Range(0, 4) * 90, 0),
        };
        box.Add(new MeshRenderer { Mesh = BoxMeshes.Value[Chance.Range(0, BoxMeshes.Value.Length)] });
        box.Add(new BoxCollider { Size = new(BoxSide) });
        box.Add(new Body { RestsOn = RoomLayers.Floor | Blocks | RoomLayers.Nuigurumi });
    }

    /// <summary>The spots of the lattice over the floor, in the seed's order.</summary>
    private static List<Vector2> ShuffledLattice() =>
        Chance.Shuffled(
            Enumerable
                .Range(0, LatticeSide * LatticeSide)
                .Select(i => new Vector2(i % LatticeSide, i / LatticeSide) * LatticeStep + new Vector2(LatticeStart))
        );

    private static void Stand(Node machine, (int X, int Z) cell)
    {
        var plush = Nuigurumi.InstanceFromData(NuigurumiData.RandomData(Player, PlushRarity), rotatable: false);
        plush.Node.SetParent(machine).With(new PlushBillboard { Plush = plush });
        (plush.Node.LocalPosition, plush.Node.LocalScale) = (new(cell.X, 0, cell.Z), new(PlushScale));
        plush.LiesFlat = false;
        plush.DrawParts();
        plush.StartAnimation(NuigurumiAction.Walk);
    }

    private static Mesh Mesh(string name, Color? main = null) =>
        ModelMesher.Build(
            ModelLibrary.Shared.Find(name) ?? throw new PilotException($"There is no model {name}."),
            main
        );
}
