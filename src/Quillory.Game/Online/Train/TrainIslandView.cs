namespace Quillory.Game.Online;

/// <summary>One floating island: its ground, the place for a building, a gift box and a balloon, and the sign and the
/// tap area that follow it across the screen.</summary>
public static class TrainIslandView
{
    /// <summary>The islands' models are made for a town street; out at sea they are shown smaller.</summary>
    public const float Scale = 0.6f;

    /// <summary>Where the sea meets the beach, below the ground that the building stands on, in the model's units.</summary>
    public const float Waterline = -0.7f;

    private const float LowestRoof = 3;
    private const float SignGap = 0.6f;
    private const float TapWidth = 300;
    private const float SignWidth = 260;
    private const float SignHeight = 76;
    private const float TapHeight = 240;

    /// <summary>How far away an island is shown at its own size; nearer ones grow and farther ones shrink.</summary>
    private const float UsualDepth = 50;
    private const float SmallestSign = 0.65f;
    private const float LargestSign = 1.1f;

    private const float BobHeight = 0.12f;
    private const float BobSeconds = 4.5f;
    private const float BalloonSeconds = 0.35f;

    /// <summary>The balloon is a toy's; over a whole island it has to be a big one to be seen.</summary>
    private const float BalloonSize = 2.2f;

    /// <summary>The top of the balloon at its own size, over its string's foot.</summary>
    private const float BalloonTop = 4.65f;

    private static readonly Vector3 GiftBoxPlace = new(-3.9f, 0, -3.3f);
    private static readonly Vector3 BalloonPlace = new(2.6f, 0, -2.2f);
    private static readonly Color ChosenCloth = Theme.Pale(Theme.Pink, 0.45f);

    public sealed record Parts(
        Node Island,
        Node BuildPoint,
        Node GiftBox,
        Animator Balloon,
        Label Name,
        Stars Stars,
        Button Button,
        Node Sign,
        Node Tap
    );

    public static Parts Build(int index, Node sea, Node signs, MeshMaterial outlined, MeshMaterial flat)
    {
        var island = new Node($"FloatingIsland{index}", sea) { LocalScale = new(Scale) };
        var afloat = new Node("Afloat", island);
        afloat.Loops(BobSeconds, phase => afloat.LocalPosition = Vector3.UnitY * BobHeight * Bob(phase, index));
        afloat.Add(
            new MeshRenderer
            {
                Mesh = TownMeshes.OfLand("Train_Islet", TownWeather.Today == TownWeather.Snow),
                Material = outlined,
            }
        );
        Model("Train_Foam", island, flat).Node.LocalPosition = Vector3.UnitY * Waterline;
        var buildPoint = new Node("BuildPoint", afloat);
        var giftBox = Model("Train_GiftBox", afloat, outlined).Node;
        giftBox.LocalPosition = GiftBoxPlace;
        var balloon = Balloon(afloat, outlined);
        var plate = Sign(index, out var name, out var stars).Out(out Patch cloth);
        plate.Follows(
            () => balloon.GetBool(TrainSceneManager.BalloonAppear),
            chosen => cloth.Cloth = Color.Lerp(Theme.Cream, ChosenCloth, chosen)
        );
        var sign = Kit.Box($"IslandSign{index}").With(plate.Bottom()).BottomLeft().Under(signs);
        var button = new Button();
        var tap = Kit.Box($"Island{index}", TapWidth, TapHeight).With(new TapArea()).With(button);
        var tapPin = Kit.Box($"IslandTap{index}").With(tap.Centre()).BottomLeft().Under(signs);
        sign.With(new Fitting(() => Follow(island, buildPoint, balloon.Node, sign, tapPin)));
        return new(island, buildPoint, giftBox, balloon, name, stars, button, sign, tapPin);
    }

    /// <summary>
    /// Keeps the signs and tap areas of nearer islands in front of farther ones, so that a tap finds the island that
    /// the player sees. Each island's sign lies just over its own tap area.
    /// </summary>
    public static Fitting NearestInFront(IReadOnlyList<Parts> islands)
    {
        var order = new int[islands.Count];
        var depths = new float[islands.Count];
        return new Fitting(() =>
        {
            if (Camera.Main is not { } camera)
                return;
            for (var i = 0; i < islands.Count; i++)
                (order[i], depths[i]) = (i, camera.WorldToScreen(islands[i].Island.Position).Z);
            Array.Sort(depths, order);
            for (var place = 0; place < order.Length; place++)
            {
                var island = islands[order[order.Length - 1 - place]];
                MoveTo(island.Tap, 2 * place);
                MoveTo(island.Sign, 2 * place + 1);
            }
        });
    }

    private static void MoveTo(Node node, int index)
    {
        if (node.SiblingIndex != index)
            node.SiblingIndex = index;
    }

    /// <summary>Islands bob out of step, so that the sea never looks as if it moved as one.</summary>
    private static float Bob(float phase, int index) => Maths.Sin((phase + index / 6f) * Maths.FullTurn);

    private static MeshRenderer Model(string name, Node parent, MeshMaterial material) =>
        new Node(name, parent).Add(new MeshRenderer { Mesh = TownMeshes.OfBuilding(name), Material = material });

    /// <summary>The selection balloon, which pops up on its string while its island is chosen.</summary>
    private static Animator Balloon(Node afloat, MeshMaterial outlined)
    {
        var node = new Node("Balloon", afloat) { LocalPosition = BalloonPlace, LocalScale = Vector3.Zero };
        Model("Train_Balloon", node, outlined);
        return node.Add<Animator>()
            .Follow(
                TrainSceneManager.BalloonAppear,
                shown => node.LocalScale = new(shown * BalloonSize),
                BalloonSeconds,
                Ease.OutBack
            );
    }

    private static Node Sign(int index, out Label name, out Stars stars) =>
        Kit.Pill("Plate", SignWidth, SignHeight, Theme.Cream)
            .With(
                Kit.Label(out name, Theme.SmallText)
                    .Named($"IslandName{index}")
                    .Literal()
                    .AtMost(SignWidth - 36)
                    .Top(8),
                Kit.Stars(out stars, size: 26).Named($"IslandStars{index}").Bottom(8)
            )
            .IgnoresTaps();

    /// <summary>Keeps the sign over the roof and the tap area over the island, and sizes both for how far it is.</summary>
    private static void Follow(Node island, Node buildPoint, Node balloon, Node sign, Node tapArea)
    {
        if (Camera.Main is not { } camera)
            return;
        var roof = MathF.Max(buildPoint.GetInChildren<MeshRenderer>()?.Mesh?.Bounds.Max.Y ?? 0, LowestRoof);
        // The sign rises over the balloon while it is up, so that the balloon shows.
        var over = MathF.Max(roof, balloon.LocalScale.Y * BalloonTop);
        var top = camera.WorldToScreen(island.Position + Vector3.UnitY * (over + SignGap) * Scale);
        var middle = camera.WorldToScreen(island.Position + Vector3.UnitY * roof / 2 * Scale);
        var nearness = top.Z > 0 ? UsualDepth / top.Z : 0;
        sign.Position = top with { Z = 0 };
        sign.LocalScale = new(Maths.Clamp(nearness, SmallestSign, LargestSign));
        tapArea.Position = middle with { Z = 0 };
        tapArea.LocalScale = new(nearness);
    }
}
