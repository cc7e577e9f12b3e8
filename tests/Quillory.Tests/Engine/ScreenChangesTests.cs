/*
 * Checks what ScreenChanges reports when one scene follows another. Take runs a callback that
 * fills a draw list, compares its steps with those of the Take before, and returns the rectangle
 * that changed, or null when nothing did. Areas, StillSteps, IsFrontStill, FrontChanged and
 * WorldChanged describe the same comparison in other ways, so they are read after the second Take;
 * the first gives the baseline. The scene builders clear the list before they add to it. Where
 * they open two views, the first is the world and the second the front drawn over it.
 */
namespace Quillory.Tests;

public sealed class ScreenChangesTests
{
    /// <summary>
    /// Lies far from the quads that move about near 10, 10, so a change in one place cannot pass
    /// for a change in the other.
    /// </summary>
    private static readonly Rect Still = new(600, 1000, 50, 50);
    /// <summary>
    /// One corner used three times: a triangle without area, enough where a test asks about the
    /// step or its material and not about its shape.
    /// </summary>
    private static readonly Mesh Hill = new([new(Vector3.Zero, Vector3.UnitY, Color.White)], [0, 0, 0]);

    [Fact]
    public void AStillScreenHasNothingToDraw()
    {
        var changes = new ScreenChanges();
        changes.Take(list => Scene(list, new(10, 10, 40, 40)));

        Assert.Null(changes.Take(list => Scene(list, new(10, 10, 40, 40))));
    }

    [Fact]
    public void AMovingThingCostsWhereItWasAndWhereItIs()
    {
        var changes = new ScreenChanges();
        changes.Take(list => Scene(list, new(10, 10, 40, 40)));

        var changed = changes.Take(list => Scene(list, new(30, 20, 40, 40)))!.Value;

        // In x the quad spans 10 to 50 and then 30 to 70, in y 10 to 50 and then 20 to 60, so both
        // together run from 10, 10 to 70, 60. Putting the four edges in one vector lets a single
        // distance check them with a tolerance.
        Assert.Equal(0, Vector4.Distance(new(10, 10, 70, 60), new(changed.Min, changed.Max.X, changed.Max.Y)), 0.01f);
    }

    [Fact]
    public void ThingsMovingFarApartCostTheirOwnPatches()
    {
        var changes = new ScreenChanges();
        changes.Take(list =>
            Scene(
                list,
                new(10, 10, 40, 40),
                list => list.Add(Sprite.White, new(10, 1200, 40, 40), Matrix4x4.Identity, Color.White)
            )
        );

        changes.Take(list =>
            Scene(
                list,
                new(20, 10, 40, 40),
                list => list.Add(Sprite.White, new(20, 1200, 40, 40), Matrix4x4.Identity, Color.White)
            )
        );

        Assert.Equal(2, changes.Areas.All.Length);
        // Both quads move 10 sideways, so old and new place together make 50 by 40. One rectangle
        // round both would be 50 by 1230, far over the limit; the 1 allows for rounding.
        Assert.True(changes.Areas.All.ToArray().Sum(area => area.Width * area.Height) < 2 * 50 * 40 + 1);
    }

    /// <summary>
    /// The flag is false in the first Take and true in the second, so passing !later turns the
    /// arm's coming into its going.
    /// </summary>
    public static TheoryData<string, Action<DrawList, bool>, Rect[]> Insertions =>
        new()
        {
            // The plush gains an arm: only the arm is drawn, however many pieces stand before and after it.
            { "a quad added", (list, later) => Room(list, arm: later, chairBehind: false), [new(300, 300, 10, 10)] },
            { "a quad gone", (list, later) => Room(list, arm: !later, chairBehind: false), [new(300, 300, 10, 10)] },
            // It walks past the chair, which is then drawn before it: the fewer steps, the chair's, are placed.
            {
                "quads that move past another",
                (list, later) => Room(list, arm: false, chairBehind: later),
                [new(200, 200, 40, 40)]
            },
        };

    [Theory]
    [MemberData(nameof(Insertions))]
    public void StepsAddedOrTakenAwayCostOnlyWhereTheyLie(string _, Action<DrawList, bool> scene, Rect[] areas)
    {
        var changes = new ScreenChanges();
        changes.Take(list => scene(list, false));

        var changed = changes.Take(list => scene(list, true));

        Assert.NotEqual(Device.Screen, changed);
        // The steps after an added one stand a place later than before. Matching by position alone
        // would therefore report the pieces at y 1000 as well, not just the patch expected here.
        Assert.Equal(areas, changes.Areas.All.ToArray().Select(Rounded).OrderBy(area => area.X));
    }

    private static Rect Rounded(Rect area) =>
        new(MathF.Round(area.X), MathF.Round(area.Y), MathF.Round(area.Width), MathF.Round(area.Height));

    [Fact]
    public void ManyThingsChangingInPlaceWithOneMoreAmongThemCostOnlyWhereTheyLie()
    {
        // Sixty flowers sway a shade darker and a bee comes among them: more steps than a pair is looked for across.
        void Flowers(DrawList list, bool later)
        {
            list.Clear();
            list.BeginView(DrawView.Flat(Device.Screen, Color.White));
            foreach (var flower in Enumerable.Range(0, 60))
            {
                // No flower equals its earlier self, so equal steps cannot show where the bee came
                // in.
                var shade = new Color(later ? 0.5f : 0.6f, 1, 0, 1);
                list.Add(Sprite.White, new Rect(10 * flower, 1000, 5, 5), Matrix4x4.Identity, shade);
                if (later && flower == 30)
                    list.Add(Sprite.White, new Rect(300, 1010, 5, 5), Matrix4x4.Identity, Color.Black);
            }
        }
        var changes = new ScreenChanges();
        changes.Take(list => Flowers(list, later: false));

        var changed = changes.Take(list => Flowers(list, later: true));

        // The last flower starts at 590 and is 5 wide, which gives 595. The flowers end at y 1005
        // and the bee at 1015, which gives the height of 15.
        Assert.Equal(new Rect(0, 1000, 595, 15), Rounded(changed!.Value));
    }

    /// <summary>Sixty pieces, with a plush among them, a chair that sorts before or after it, and its arm.</summary>
    private static void Room(DrawList list, bool arm, bool chairBehind)
    {
        list.Clear();
        list.BeginView(DrawView.Flat(Device.Screen, Color.White));
        var chair = new Rect(200, 200, 40, 40);
        foreach (var piece in Enumerable.Range(0, 60))
        {
            // Behind means earlier in the list. From one scene to the other the chair passes
            // eleven quads, this piece and the ten of the plush, and these keep their order among
            // themselves.
            if (piece == 30 && chairBehind)
                list.Add(Sprite.White, chair, Matrix4x4.Identity, Color.Red);
            list.Add(Sprite.White, new Rect(10 * piece, 1000, 5, 5), Matrix4x4.Identity, Color.White);
            if (piece == 30)
            {
                // The ten quads lie on one spot and differ in shade. The arm lands on the same
                // spot, so its patch is that 10 by 10 as well.
                foreach (var part in Enumerable.Range(0, 10))
                    list.Add(
                        Sprite.White,
                        new Rect(300, 300, 10, 10),
                        Matrix4x4.Identity,
                        new Color(part / 10f, 0, 0, 1)
                    );
                if (arm)
                    list.Add(Sprite.White, new Rect(300, 300, 10, 10), Matrix4x4.Identity, Color.Black);
            }
            if (piece == 30 && !chairBehind)
                list.Add(Sprite.White, chair, Matrix4x4.Identity, Color.Red);
        }
    }

    /// <summary>
    /// An addition follows a scene that is otherwise unchanged, so the whole screen in the result
    /// is owed to the new step alone.
    /// </summary>
    public static TheoryData<string, Action<DrawList>> Additions =>
        new()
        {
            { "a view", list => list.BeginView(DrawView.Flat(Device.Screen)) },
            { "a filter", list => list.Add(Filter.Median()) },
            { "a mesh", list => list.Add(new MeshDraw(Hill, new MeshMaterial(), Matrix4x4.Identity)) },
        };

    [Theory]
    [MemberData(nameof(Additions))]
    public void ANewKindOfStepTakesTheWholeScreen(string _, Action<DrawList> addition)
    {
        var changes = new ScreenChanges();
        changes.Take(list => Scene(list, new(10, 10, 40, 40)));

        Assert.Equal(Device.Screen, changes.Take(list => Scene(list, new(10, 10, 40, 40), addition)));
    }

    [Fact]
    public void AFilterSpreadsAChangeOverTheWholeScreen()
    {
        var changes = new ScreenChanges();
        changes.Take(list => Scene(list, new(10, 10, 40, 40), list => list.Add(Filter.Median())));

        // The filter stands in both scenes and just the quad moves. Without the filter the change
        // would be 60 by 40 from 10, 10.
        Assert.Equal(
            Device.Screen,
            changes.Take(list => Scene(list, new(30, 10, 40, 40), list => list.Add(Filter.Median())))
        );
    }

    [Fact]
    public void AMaterialChangedInPlaceIsSeen()
    {
        var (changes, grass) = (new ScreenChanges(), new MeshMaterial());
        // Both scenes hold the same material object, so comparing references would find no change.
        // The result depends on what the material looked like at the first Take.
        Action<DrawList> hill = list => list.Add(new MeshDraw(Hill, grass, Matrix4x4.Identity));
        changes.Take(list => Scene(list, new(10, 10, 40, 40), hill));

        grass.IsEmitting = true;

        Assert.Equal(Device.Screen, changes.Take(list => Scene(list, new(10, 10, 40, 40), hill)));
    }

    /// <summary>
    /// The baseline has the world's quad at 10, 10 and the front's at Still; a row moves one of the
    /// two and leaves the other where it was.
    /// </summary>
    public static TheoryData<string, Rect, Rect, bool> Fronts =>
        new()
        {
            { "the world moves behind it", new(30, 10, 40, 40), Still, true },
            { "a thing in front moves", new(10, 10, 40, 40), new(610, 1000, 50, 50), false },
        };

    [Theory]
    [MemberData(nameof(Fronts))]
    public void TheFrontIsStillWhenOnlyTheWorldBehindItMoves(string _, Rect world, Rect front, bool isStill)
    {
        var changes = new ScreenChanges();
        changes.Take(list => WorldAndFront(list, new(10, 10, 40, 40), Still));

        changes.Take(list => WorldAndFront(list, world, front));

        Assert.Equal(isStill, changes.IsFrontStill);
    }

    /// <summary>
    /// The number counts steps from the start of the list, the view included. Scene has three, the
    /// view, the still quad and the mover, so a moved mover leaves 2. Mirror gives the same list
    /// twice and still counts just its view: what a render target shows can change while the step
    /// that draws it stays equal.
    /// </summary>
    public static TheoryData<string, Action<DrawList, bool>, int> Stills =>
        new()
        {
            { "a thing moves", (list, later) => Scene(list, new(10, later ? 20 : 10, 40, 40)), 2 },
            { "nothing moves", (list, _) => Scene(list, new(10, 10, 40, 40)), 3 },
            { "a material changes in place", (list, later) => Hills(list, isEmitting: later), 2 },
            { "a render target shows", (list, _) => Mirror(list), 1 },
        };

    [Theory]
    [MemberData(nameof(Stills))]
    public void TheStillStepsEndAtTheFirstThatMayLookOtherwise(string _, Action<DrawList, bool> scene, int still)
    {
        var changes = new ScreenChanges();
        changes.Take(list => scene(list, false));

        changes.Take(list => scene(list, true));

        Assert.Equal(still, changes.StillSteps);
    }

    private static readonly MeshMaterial Rock = new();
    private static readonly MeshMaterial Grass = new();
    private static readonly RenderTarget Picture = new("Picture", 10, 10);

    private static void Hills(DrawList list, bool isEmitting)
    {
        list.Clear();
        // Set on each call, inside the callback, because the static material keeps the value that
        // the last scene gave it. The second Take thus sees the same object with another look.
        Grass.IsEmitting = isEmitting;
        list.BeginView(DrawView.Flat(Device.Screen, Color.White));
        list.Add(new MeshDraw(Hill, Rock, Matrix4x4.Identity));
        list.Add(new MeshDraw(Hill, Grass, Matrix4x4.Identity));
    }

    private static void Mirror(DrawList list)
    {
        list.Clear();
        list.BeginView(DrawView.Flat(Device.Screen, Color.White));
        list.Add(Picture, Still, Matrix4x4.Identity, Color.White);
    }

    /// <summary>
    /// The front's quad goes from x 600 to 610 and is 50 wide, so it costs 600 to 660. The world
    /// moves too, and a filter there must not widen the front's patch; a filter in the front
    /// spreads the change to the whole screen.
    /// </summary>
    public static TheoryData<string, Filter?, Filter?, Rect?> FrontChanges =>
        new()
        {
            { "a filtered world", Filter.Median(), null, new(600, 1000, 60, 50) },
            { "a filtered front", null, Filter.Median(), Device.Screen },
        };

    [Theory]
    [MemberData(nameof(FrontChanges))]
    public void AFrontThatMovesCostsWhereItMovedUnlessItIsFiltered(
        string _,
        Filter? ofWorld,
        Filter? ofFront,
        Rect? changed
    )
    {
        var changes = new ScreenChanges();
        changes.Take(list => WorldAndFront(list, new(10, 10, 40, 40), Still, ofWorld, ofFront));

        changes.Take(list => WorldAndFront(list, new(30, 10, 40, 40), Still with { X = 610 }, ofWorld, ofFront));

        Assert.Equal(changed, changes.FrontChanged);
    }

    /// <summary>
    /// The tile spans 20 to 60 both ways, and a margin of 4.5 makes that 15.5 to 64.5, a side of
    /// 49. Moved to 40 it ends at 80, so both places together reach 84.5 and the width is 69. A
    /// null expects no change in the world.
    /// </summary>
    public static TheoryData<string, Action<DrawList, bool>, Rect?> WorldChanges =>
        new()
        {
            { "nothing moves", (list, later) => Tiles(list, later, moves: false, tints: false), null },
            // The box then and now, with the outline drawn round it and a unit over.
            {
                "a tile moves",
                (list, later) => Tiles(list, later, moves: true, tints: false),
                new(15.5f, 15.5f, 69, 49)
            },
            {
                "a tile changes colour",
                (list, later) => Tiles(list, later, moves: false, tints: true),
                new(15.5f, 15.5f, 49, 49)
            },
            { "a render target, where it shows", (list, _) => Mirror(list), Still },
        };

    [Theory]
    [MemberData(nameof(WorldChanges))]
    public void AWorldThatChangesCostsWhereItChangedBeforeItsFilters(
        string _,
        Action<DrawList, bool> scene,
        Rect? changed
    )
    {
        var changes = new ScreenChanges();
        changes.Take(list => scene(list, false));

        changes.Take(list => scene(list, true));

        // Compares the null cases first, so that below WorldChanged has a value whenever an area
        // is expected.
        Assert.Equal(changed is null, changes.WorldChanged is null);
        if (changed is { } area)
        {
            var seen = changes.WorldChanged!.Value;
            Assert.Equal(
                0,
                Vector4.Distance(new(area.Min, area.Max.X, area.Max.Y), new(seen.Min, seen.Max.X, seen.Max.Y)),
                0.01f
            );
        }
    }

    [Fact]
    public void AShadowThatReachesBehindTheEyeIsPlacedByWhatShowsOfIt()
    {
        // The eye looks along z from the origin, with its near side 1 ahead; the shadow runs from 5 behind to 5 ahead,
        // and another lies wholly behind, where it lands nowhere.
        const float Near = 1,
            Far = 100;
        // Made for row vectors: M34 puts z into w, so x and y are divided by the distance ahead,
        // while M33 and M43 take z 1 to depth -1 and z 100 to depth 1. The assignment replaces the
        // scale set in M33.
        var eye = Matrix4x4.CreateScale(1, 1, 1 / Far);
        (eye.M33, eye.M34, eye.M43, eye.M44) = ((Far + Near) / (Far - Near), 1, -2 * Far * Near / (Far - Near), 0);
        // Two corners suffice to give the mesh a box: x 0.2 to 0.4, y -1, z -5 to 5.
        var shadow = new Mesh(
            [new(new(0.2f, -1, -5), Vector3.UnitY, Color.Black), new(new(0.4f, -1, 5), Vector3.UnitY, Color.Black)],
            [0, 1, 0]
        );
        var (changes, light) = (new ScreenChanges(), new Lighting());
        void Scene(DrawList list, float x)
        {
            list.Clear();
            list.BeginView(new DrawView(eye, Color.White, Lighting: light));
            list.Add(new MeshDraw(shadow, Rock, Matrix4x4.CreateTranslation(x, 0, 0)));
            list.Add(new MeshDraw(shadow, Rock, Matrix4x4.CreateTranslation(x, 0, -20)));
            list.Add(Filter.Median());
            // Opens an empty front, so the filter before it belongs to the world.
            list.BeginView(DrawView.Flat(Device.Screen));
        }
        changes.Take(list => Scene(list, 0));

        changes.Take(list => Scene(list, 0.1f));

        // Its near end lands at x 0.2 to 0.5 over the bottom edge, its far end at 0.04 to 0.1 and a fifth down.
        var (margin, seen) = (MathF.Max(Rock.Outline, 0) + 1, changes.WorldChanged!.Value);
        // The 0.2 is a corner of the mesh's box, as the line itself crosses z 1 at x 0.32; the 0.5
        // includes the move of 0.1. On a screen of 750 by 1334, x 0.04 lands at (1 + 0.04) / 2 *
        // 750 = 390 and 0.5 at 562.5, while y -0.2 lands at 533.6. Intersect cuts off the margin
        // that falls past the screen's edge.
        var placed = new Rect(390, 0, 172.5f, 533.6f).Inset(-margin).Intersect(Device.Screen);
        Assert.Equal(
            0,
            Vector4.Distance(new(placed.Min, placed.Max.X, placed.Max.Y), new(seen.Min, seen.Max.X, seen.Max.Y)),
            0.1f
        );
    }

    /// <summary>
    /// Two opposite corners give a 40 by 40 box, from which the expected patches are worked out.
    /// </summary>
    private static readonly Mesh Tile = new(
        [new(new(0, 0, 0), Vector3.UnitZ, Color.White), new(new(40, 40, 0), Vector3.UnitZ, Color.White)],
        [0, 1, 0]
    );

    private static readonly MeshMaterial TileColour = new();

    private static void Tiles(DrawList list, bool later, bool moves, bool tints)
    {
        list.Clear();
        // Assigned both ways on each call, because the static material would otherwise carry the
        // red into the next scene or test.
        TileColour.Color = tints && later ? Color.Red : Color.White;
        list.BeginView(DrawView.Flat(Device.Screen, Color.White));
        list.Add(new MeshDraw(Hill, Rock, Matrix4x4.CreateTranslation(500, 500, 0)));
        list.Add(new MeshDraw(Tile, TileColour, Matrix4x4.CreateTranslation(moves && later ? 40 : 20, 20, 0)));
        // Lets a patch taken before the filters be told from one taken after them, which would be
        // wider.
        list.Add(Filter.Median());
        list.BeginView(DrawView.Flat(Device.Screen));
        list.Add(Sprite.White, Still, Matrix4x4.Identity, Color.White);
    }

    private static void WorldAndFront(
        DrawList list,
        Rect world,
        Rect front,
        Filter? ofWorld = null,
        Filter? ofFront = null
    )
    {
        list.Clear();
        list.BeginView(DrawView.Flat(Device.Screen, Color.White));
        list.Add(Sprite.White, world, Matrix4x4.Identity, Color.White);
        // A filter has to be added before the next view begins, or it would belong to the front.
        if (ofWorld is { } worldFilter)
            list.Add(worldFilter);
        list.BeginView(DrawView.Flat(Device.Screen));
        list.Add(Sprite.White, front, Matrix4x4.Identity, Color.White);
        if (ofFront is { } frontFilter)
            list.Add(frontFilter);
    }

    private static void Scene(DrawList list, Rect mover, Action<DrawList>? besides = null)
    {
        list.Clear();
        list.BeginView(DrawView.Flat(Device.Screen, Color.White));
        list.Add(Sprite.White, Still, Matrix4x4.Identity, Color.White);
        list.Add(Sprite.White, mover, Matrix4x4.Identity, Color.White);
        // Runs last, so the view and the two quads keep their places whatever a test adds.
        besides?.Invoke(list);
    }
}
