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
    private const float SignWidth = 260;
    private const float SignHeight = 76;

    /// <summary>The least room between two names on the screen, where a farther one is lifted over a nearer one.</summary>
    private const float NameGap = 4;

    /// <summary>How fast a lifted name moves to its place, in screen units a second, so that it never jumps.</summary>
    private const float LiftSpeed = 360;

    /// <summary>How fast a name that the open card would cut fades out, and back in once clear, a share a second.</summary>
    private const float HideRate = 6;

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
        Node Plate,
        Node Tap,
        UiGroup Shown,
        MeshRenderer Foam
    );

    /// <param name="isDrawnAt">Whether this island is what is drawn nearest at a point of the screen.</param>
    public static Parts Build(
        int index,
        Node sea,
        Node signs,
        MeshMaterial outlined,
        MeshMaterial flat,
        Func<Vector2, bool> isDrawnAt
    )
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
        var foam = Model("Train_Foam", island, flat);
        foam.Node.LocalPosition = Vector3.UnitY * Waterline;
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
        var shown = sign.Add<UiGroup>();
        var button = new Button();
        var tap = Kit.Box($"Island{index}").With(new TapArea { Shape = isDrawnAt }).With(button);
        var tapPin = Kit.Box($"IslandTap{index}").With(tap.Centre()).BottomLeft().Under(signs);
        // A name is drawn over every island, so a tap on it is its own island's.
        plate.With(new Button()).Require<Button>().Clicked += () => ClickIf(button);
        return new(island, buildPoint, giftBox, balloon, name, stars, button, sign, plate, tap, shown, foam);
    }

    /// <summary>
    /// Tells which island is drawn nearest under a point of the screen, or -1 where the sea is. Every tap area asks
    /// of the same point, so the answer is kept for the frame.
    /// </summary>
    public static Func<Vector2, int> DrawnAt(IReadOnlyList<Parts> islands)
    {
        (int Frame, Vector2 Point, int Island) last = (-1, default, -1);
        return point =>
        {
            if (last.Frame != Time.Frame || last.Point != point)
                last = (Time.Frame, point, Nearest(islands, point));
            return last.Island;
        };
    }

    private static int Nearest(IReadOnlyList<Parts> islands, Vector2 point)
    {
        if (Camera.Main is not { } camera)
            return -1;
        var ray = camera.ScreenPointToRay(point);
        var (found, nearest) = (-1, float.MaxValue);
        for (var i = 0; i < islands.Count; i++)
        {
            foreach (var model in islands[i].Island.GetAllInChildren<MeshRenderer>())
            {
                if (model.IsVisible && model.DistanceAlong(ray) is { } distance && distance < nearest)
                    (found, nearest) = (i, distance);
            }
        }
        return found;
    }

    /// <summary>
    /// Keeps the signs over the roofs and the tap areas over the islands. The names lie over all tap areas, nearer
    /// over farther, and a farther name that would cover a nearer one is lifted clear of it. A name that the open card
    /// would cut, its corner showing over the card's, fades out until it drifts clear.
    /// </summary>
    /// <param name="card">The screen that the island's card takes while it is open, or null.</param>
    public static Fitting NearestInFront(IReadOnlyList<Parts> islands, Func<Rect?> card)
    {
        var order = new int[islands.Count];
        var depths = new float[islands.Count];
        var lifts = new float[islands.Count];
        var placed = new List<Rect>(islands.Count);
        return new Fitting(() =>
        {
            if (Camera.Main is not { } camera)
                return;
            for (var i = 0; i < islands.Count; i++)
            {
                Follow(camera, islands[i]);
                (order[i], depths[i]) = (i, camera.WorldToScreen(islands[i].Island.Position).Z);
            }
            Array.Sort(depths, order);
            placed.Clear();
            for (var place = 0; place < order.Length; place++)
            {
                var index = order[place];
                lifts[index] = Lift(islands[index], placed, lifts[index]);
                HideUnder(islands[index], card());
                MoveTo(islands[index].Tap.Parent!, order.Length - 1 - place);
                MoveTo(islands[index].Sign, 2 * order.Length - 1 - place);
            }
        });
    }

    private static void ClickIf(Button button)
    {
        if (button.IsUsable)
            button.Click();
    }

    /// <summary>Moves a sign towards the least lift that keeps its name off the names already placed.</summary>
    private static float Lift(Parts island, List<Rect> placed, float lifted)
    {
        var name = island.Plate.Rect().OnScreen;
        var wanted = 0f;
        for (var moved = true; moved; )
        {
            moved = false;
            foreach (var other in placed)
            {
                var raised = name with { Y = name.Y + wanted };
                if (!raised.Intersect(other).IsEmpty)
                    (wanted, moved) = (other.Max.Y + NameGap - name.Y, true);
            }
        }
        placed.Add(name with { Y = name.Y + wanted });
        var lift = Maths.MoveTowards(lifted, wanted, LiftSpeed * Time.UnscaledDelta);
        island.Sign.Position += new Vector3(0, lift, 0);
        return lift;
    }

    private static void HideUnder(Parts island, Rect? card)
    {
        var isCut = card is { } taken && !island.Plate.Rect().OnScreen.Intersect(taken).IsEmpty;
        island.Shown.Alpha = Maths.MoveTowards(island.Shown.Alpha, isCut ? 0 : 1, HideRate * Time.UnscaledDelta);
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
            );

    /// <summary>
    /// Keeps the sign over the roof, sized for how far it is, and the tap area around all that is drawn of the island,
    /// which takes the taps on its drawing alone.
    /// </summary>
    private static void Follow(Camera camera, Parts parts)
    {
        var island = parts.Island;
        var roof = MathF.Max(parts.BuildPoint.GetInChildren<MeshRenderer>()?.Mesh?.Bounds.Max.Y ?? 0, LowestRoof);
        // The sign rises over the balloon while it is up, so that the balloon shows.
        var over = MathF.Max(roof, parts.Balloon.Node.LocalScale.Y * BalloonTop);
        // Over the island as it is drawn, which stands still while its drift is too small to show: its foam, which
        // does not bob, is drawn as far from where it is as the island.
        var drawnAt = island.Position + parts.Foam.DrawnOffset;
        var top = camera.WorldToScreen(drawnAt + Vector3.UnitY * (over + SignGap) * Scale);
        var nearness = top.Z > 0 ? UsualDepth / top.Z : 0;
        parts.Sign.Position = top with { Z = 0 };
        parts.Sign.LocalScale = new(Maths.Clamp(nearness, SmallestSign, LargestSign));
        var drawn = ScreenBounds(camera, island);
        parts.Tap.Parent!.Position = new(drawn.Center, 0);
        if (parts.Tap.Rect().Size != drawn.Size)
            parts.Tap.Rect().Size = drawn.Size;
    }

    /// <summary>The upright rectangle on the screen around all the models of the island.</summary>
    private static Rect ScreenBounds(Camera camera, Node island)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var model in island.GetAllInChildren<MeshRenderer>())
        {
            if (model.Mesh is not { Bounds: var bounds })
                continue;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
                );
                var point = camera.WorldToScreen(model.Node.ToWorld(local)).XY();
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return min.X > max.X ? default : Rect.Between(min, max);
    }
}
