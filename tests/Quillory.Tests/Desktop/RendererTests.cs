using Quillory.Desktop;
using SkiaSharp;

namespace Quillory.Tests;

public sealed class RendererTests : StageTest
{
    private static readonly SKRect Box = new(-50, -50, 50, 50);
    private static readonly Layers Far = Layers.Named("Far");
    private static readonly Sprite Disc = new("Disc", Box, null, canvas => canvas.DrawOval(Box, new SKPaint()));

    private readonly OffscreenRenderer renderer = new(cacheFolder: null);
    private readonly DrawList list = new();

    public override void Dispose()
    {
        renderer.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ClipsAndMasksNestAndLeaveNothingBehind()
    {
        var all = new Rect(0, 0, 100, 100);
        list.BeginView(DrawView.Flat(all, Color.Black));
        list.PushMask(Disc, all, Matrix4x4.Identity);
        list.PushClip(all with { Width = 50 });
        list.PushMask(Sprite.White, all with { Height = 50 }, Matrix4x4.Identity);
        list.Add(Sprite.White, all, Matrix4x4.Identity, Color.Red);
        list.PopMask();
        list.PopClip();
        list.PopMask();
        list.Add(Sprite.White, all, Matrix4x4.Identity, new Tint(Color.Blue, TintMode.Add));

        using var picture = SKBitmap.FromImage(renderer.Capture(list, 100, 100));

        Assert.Equal(SKColors.Magenta, picture.GetPixel(35, 65));
        Assert.All(
            [(65, 65), (35, 35), (3, 97)],
            at => Assert.Equal(SKColors.Blue, picture.GetPixel(at.Item1, at.Item2))
        );
    }

    [Fact]
    public void MeshesHideSpritesBehindThemAndFadeIntoFog()
    {
        var camera = new Node("Camera").Add(new Camera { IsOrthographic = false });
        camera.Lighting = new Lighting
        {
            FogColor = Color.Blue,
            FogStart = 0,
            FogEnd = 5,
        };
        Vector3[] corners = [new(-50, -50, 10), new(50, -50, 10), new(0, 50, 10)];
        var wall = new Mesh(corners.Select(corner => new MeshVertex(corner, -Vector3.UnitZ, Color.Red)), [0, 1, 2]);
        new Node("Wall").Add(new MeshRenderer { Mesh = wall, Material = { IsLit = false } });
        var disc = new Node("Disc") { Position = new(0, 0, 9) };
        disc.Add(new SpriteRenderer { Sprite = Disc });

        Assert.Equal(SKColors.Black, MiddleOfScreen());
        disc.Position = new(0, 0, 11);
        Assert.Equal(SKColors.Red, MiddleOfScreen());
        camera.Lighting.HasFog = true;
        Assert.Equal(SKColors.Blue, MiddleOfScreen());
    }

    [Fact]
    public void AFilteredRenderTargetShowsInTheSameFrame()
    {
        var target = new RenderTarget("Mirror", 200, 200);
        new Node("Camera").Add<Camera>();
        new Node("Mirror").Add(new SpriteRenderer { Sprite = target });
        var source = new Node("Source");
        source.Add(
            new Camera
            {
                Target = target,
                Layers = Layers.None,
                Background = Color.Red,
            }
        );

        Assert.Equal(SKColors.Red, MiddleOfScreen());
        source.Add(new ImageFilter { Hue = 120 });
        source.Add<Sharpen>();
        Assert.Equal(SKColors.Lime, MiddleOfScreen());
    }

    [Fact]
    public void FiltersFindEdgesDropSpecksAndBlurOnlyThroughTheirMask()
    {
        using var edges = Filtered(new Edges());
        Assert.Equal((SKColors.White, SKColors.Black), (edges.GetPixel(374, 600), edges.GetPixel(300, 600)));

        using var cleaned = Filtered(new NoiseReduction());
        Assert.Equal((SKColors.White, SKColors.Black), (cleaned.GetPixel(374, 600), cleaned.GetPixel(600, 733)));

        var upperHalf = new Sprite("Upper", Box, null, canvas => canvas.DrawRect(-50, -50, 100, 50, new SKPaint()));
        using var blurred = Filtered(new BlurMask { BlurAmount = 12, maskTexture = upperHalf });
        Assert.InRange(blurred.GetPixel(376, 300).Red, 40, 200);
        Assert.Equal(SKColors.Black, blurred.GetPixel(376, 1000));
    }

    [Fact]
    public void TheOutlineInksWhereBrightnessChangesAndLeavesTheRest()
    {
        using var outlined = Filtered(new OutlineEffect());

        Assert.Equal(new SKColor(0x6B, 0x4A, 0x3A), outlined.GetPixel(375, 300));
        Assert.Equal((SKColors.White, SKColors.Black), (outlined.GetPixel(360, 300), outlined.GetPixel(390, 300)));
    }

    [Theory]
    [InlineData(120, 1, 1, 0, 0x00FF00)]
    [InlineData(0, 0, 1, 0, 0x4C4C4C)]
    [InlineData(0, 1, 0.5f, 0, 0xBF4040)]
    [InlineData(0, 1, 1, 0.25f, 0xFF4040)]
    public void AGradeTurnsHuesGreysScalesContrastAndBrightens(
        float hue,
        float saturation,
        float contrast,
        float brightness,
        int expected
    )
    {
        list.BeginView(DrawView.Flat(Device.Screen, Color.Red));
        list.Add(Filter.Grade(hue, saturation, contrast, brightness));

        using var picture = SKBitmap.FromImage(renderer.Capture(list, 150, 266));

        var (red, green, blue) = (expected >> 16, (expected >> 8) & 0xFF, expected & 0xFF);
        var seen = picture.GetPixel(75, 133);
        Assert.All(
            [(seen.Red, red), (seen.Green, green), (seen.Blue, blue)],
            channel => Assert.InRange(channel.Item1, channel.Item2 - 2, channel.Item2 + 2)
        );
    }

    [Fact]
    public void AnOutlineAndTheGradeAfterItGiveWhatTheyGiveApart()
    {
        var grade = Filter.Grade(40, 1.3f, 1.1f, 0.05f);
        var outline = new OutlineEffect().Filter!.Value;
        using var together = Filtered(outline, grade);
        using var apart = Filtered(outline, Filter.Kernel(1, 0), grade);

        foreach (var (x, y) in new[] { (300, 300), (374, 300), (375, 300), (390, 300), (600, 600) })
            Assert.Equal(apart.GetPixel(x, y), together.GetPixel(x, y));
    }

    [Fact]
    public void SpritesKeepTheirPicturesWhenTheAtlasOutgrowsItsPages()
    {
        // Each fills about a ninth of a page, so these take three pages and the first one is moved twice.
        const int SpritesOverThreePages = 20;
        var first = Square("First", SKColors.Red);
        var all = new Rect(0, 0, 100, 100);
        list.BeginView(DrawView.Flat(all, Color.Black));
        list.Add(first, all, Matrix4x4.Identity, Color.White);
        foreach (var index in Enumerable.Range(0, SpritesOverThreePages))
            list.Add(Square($"Other{index}", SKColors.Blue), all with { Width = 50 }, Matrix4x4.Identity, Color.White);

        using var picture = SKBitmap.FromImage(renderer.Capture(list, 100, 100));

        Assert.Equal((SKColors.Blue, SKColors.Red), (picture.GetPixel(25, 50), picture.GetPixel(75, 50)));
    }

    [Fact]
    public void AFrameDrawnFromItsStillPartsIsTheFrameDrawnWhole()
    {
        // The kept picture must bring back the still wall's depth, not the moving door's from the frame before.
        const int StillDiscs = 20;
        new Node("Camera") { Position = new(0, 0, -10) }.Add(new Camera { IsOrthographic = false });
        new Node("Wall").Add(new MeshRenderer { Mesh = Panel(new(-3, -3, 0), new(3, 6)) });
        var door = new Node("Door");
        door.Add(new MeshRenderer { Mesh = Panel(new(0, -1, -2), new(1, 2)) });
        foreach (var index in Enumerable.Range(0, StillDiscs))
        {
            var place = new Vector3(index % 5 - 2, index / 5 - 2, -1);
            new Node("Disc") { Position = place }.Add(new SpriteRenderer { Sprite = Disc, Color = Color.Blue });
        }

        foreach (var x in new[] { -2f, -1, 0, 1 })
        {
            door.Position = new(x, 0, 0);
            Step();
            renderer.Draw();
        }
        using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        Assert.True(renderer.LastKept.Steps > 1);
        AssertSameFrame(whole, kept, every: 7);
    }

    [Fact]
    public void AViewThatMovesOnceIsKeptAgainInTheFrameThatMovesIt()
    {
        // Without the guess, the frame after the move would draw the wall again to keep it, and only the next one use it.
        var eye = new Node("Camera") { Position = new(0, 0, -10) };
        eye.Add(new Camera { IsOrthographic = false });
        new Node("Wall").Add(new MeshRenderer { Mesh = Panel(new(-3, -3, 0), new(3, 6)) });
        var door = new Node("Door");
        door.Add(new MeshRenderer { Mesh = Panel(new(0, -1, -2), new(1, 2)) });

        AssertKeptAgainInTheFrameThatMoves(frame =>
        {
            door.Position = new(frame * 0.2f - 2, 0, 0);
            eye.Position = new(frame == 3 ? 0.5f : eye.Position.X, 0, -10);
        });
    }

    [Fact]
    public void AMeshThatMovesOnceAmongStillOnesIsKeptAgainInTheFrameThatMovesIt()
    {
        // It keeps its place among the still meshes as it moves, so the picture kept as far as before stands for the
        // next frame: without that, or with a picture kept only up to the mesh that moved, the next frame draws more.
        new Node("Camera") { Position = new(0, 0, -10) }.Add(new Camera { IsOrthographic = false });
        new Node("Wall").Add(new MeshRenderer { Mesh = Panel(new(-3, -3, 0), new(3, 6)) });
        var door = new Node("Door");
        door.Add(new MeshRenderer { Mesh = Panel(new(0, -1, -2), new(1, 2)) });
        new Node("Shelf").Add(new MeshRenderer { Mesh = Panel(new(-2, 1, -1), new(1, 1)) });
        var fan = new Node("Fan");
        fan.Add(new MeshRenderer { Mesh = Panel(new(0, -3, -1), new(1, 1)) });

        AssertKeptAgainInTheFrameThatMoves(frame =>
        {
            door.Position = new(frame < 3 ? 0 : 1, 0, 0);
            fan.Position = new(frame * 0.2f - 2, 0, 0);
        });
    }

    [Fact]
    public void ABackdropIsCoveredByTheMeshesDrawnAfterItAndKeptWhileTheyMove()
    {
        // Sorted with the sprites, the sky would come after the moving door, and be drawn again at every frame.
        new Node("Camera") { Position = new(0, 0, -10) }.Add(new Camera { IsOrthographic = false, Backdrop = Far });
        var sky = new Node("Sky")
        {
            Position = new(0, 0, 20),
            LocalScale = new(15),
            Layer = Far,
        };
        var blue = new Sprite(
            "FarSky",
            SKRect.Create(-150, -150, 300, 300),
            null,
            canvas => canvas.Clear(SKColors.Blue)
        );
        sky.Add(new SpriteRenderer { Sprite = blue });
        new Node("Wall").Add(new MeshRenderer { Mesh = Panel(new(-3, -3, 0), new(3, 6)) });
        var door = new Node("Door");
        door.Add(new MeshRenderer { Mesh = Panel(new(0, -1, -2), new(1, 2)) });

        foreach (var x in new[] { -2f, -1, 0, 1 })
        {
            door.Position = new(x, 0, 0);
            Step();
            renderer.Draw();
        }
        using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        // The screen's view and the camera's, the sky and the wall.
        Assert.Equal(4, renderer.LastKept.Steps);
        Assert.Equal(SKColors.Blue, whole.GetPixel(whole.Width / 2, whole.Height / 10));
        Assert.NotEqual(SKColors.Blue, whole.GetPixel(whole.Width / 5, whole.Height / 2));
        AssertSameFrame(whole, kept, every: 7);
    }

    [Fact]
    public void SlowMeshesThatMoveOnTogetherAreDrawnOverAPictureOfTheStillOnes()
    {
        // Made first, the slow ones would lead the list: the frames that move them draw from a picture of the still
        // ones only if they are drawn after those, and if that picture is kept beside the one that takes them in, which
        // the frames between, drawn for the quick gull, go on from, the first of them too.
        const float Unit = 0.00866f;
        var eye = new Node("Camera") { Position = new(0, 0, -10) };
        eye.Add(new Camera { IsOrthographic = false });
        var buoy = new Node("Buoy").Add(new MeshRenderer { Mesh = Panel(new(-2, -2, -1), new(1, 1)) });
        var boat = new Node("Boat").Add(new MeshRenderer { Mesh = Panel(new(1, -2, -1), new(1, 1)) });
        new Node("Wall").Add(new MeshRenderer { Mesh = Panel(new(-3, -3, 0), new(6, 6)) });
        new Node("Shelf").Add(new MeshRenderer { Mesh = Panel(new(-2, 1, -1), new(4, 1)) });
        var gull = new Node("Gull");
        gull.Add(new MeshRenderer { Mesh = Panel(new(0, 0, -2), new(0.5f, 0.5f)) });
        Node[] drifters = [buoy.Node, boat.Node];
        // The screen's view and the camera's, the wall and the shelf.
        const int StillSteps = 4;

        var (keptAsTheyMoved, keptAfter) = (new List<int>(), new List<int>());
        var drawnAt = buoy.Node.Position.X;
        var hasMoved = false;
        foreach (var frame in Enumerable.Range(0, 60))
        {
            foreach (var drifter in drifters)
                drifter.Position += new Vector3(0.25f * Unit, 0, 0);
            gull.Position += new Vector3(2 * Unit, 0, 0);
            // A look aside draws all again, and what it keeps must still let the slow ones move on alone.
            if (frame == 42)
                eye.Position += new Vector3(0.1f, 0, 0);
            Step();
            renderer.Draw();
            var now = buoy.Node.Position.X + buoy.DrawnOffset.X;
            if (hasMoved && now == drawnAt)
                keptAfter.Add(renderer.LastKept.Steps);
            hasMoved = now != drawnAt;
            if (hasMoved)
                keptAsTheyMoved.Add(renderer.LastKept.Steps);
            drawnAt = now;
        }
        using var drawn = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        // They move at each of the first frames, and then wait and move on together, each time from the picture.
        Assert.InRange(keptAsTheyMoved.Count, 15, 25);
        Assert.All(keptAsTheyMoved.Skip(10), steps => Assert.Equal(StillSteps, steps));
        // The frame after a move goes on from a picture that takes them in, kept on a guess by the frame that moved
        // them: else it would draw them all again to keep one.
        Assert.True(keptAfter.Count > 3);
        Assert.All(keptAfter.Skip(3), steps => Assert.Equal(StillSteps + drifters.Length, steps));
        AssertSameFrame(whole, drawn, every: 7);
    }

    /// <summary>
    /// Plays six frames, moving things as told before each: the picture is kept in the third, forgotten in the fourth
    /// (the move) and kept again as far in the fifth and sixth, and the last frame is the same as one drawn whole.
    /// </summary>
    private void AssertKeptAgainInTheFrameThatMoves(Action<int> move)
    {
        var steps = new List<int>();
        foreach (var frame in Enumerable.Range(0, 6))
        {
            move(frame);
            Step();
            renderer.Draw();
            steps.Add(renderer.LastKept.Steps);
        }
        using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        var still = steps[2];
        Assert.True(still > 1);
        Assert.Equal([0, 0, still, 0, still, still], steps);
        AssertSameFrame(whole, kept, every: 7);
    }

    [Fact]
    public void AKeptFrontLaidOverAPatchLeavesTheWorldsQuadsUnderIt()
    {
        // Drawn only where the plush moved, as the window draws: the world's last quads must not take the front's view.
        new Node("Camera").Add(new Camera());
        LayPieces();
        var plush = new Node("Plush");
        plush.Add(new SpriteRenderer { Sprite = Disc, Color = Color.Red });
        var front = new Node("Front").Add<Canvas>().Node;
        new Node("Badge", front).Add(new SpriteRenderer { Sprite = Disc, Color = Color.White });

        foreach (var x in new[] { -2f, -1.9f, -1.8f, -1.7f, -1.6f })
        {
            plush.Position = new(x, 0.5f, -1);
            Step();
            renderer.Draw(onlyWhatChanged: true);
        }
        using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        Assert.True(renderer.LastKept.IsFront);
        AssertSameFrame(whole, kept, every: 7);
    }

    [Fact]
    public void AFrontThatStopsMovingBetweenPatchesIsKeptAndLaidOverTheNextOnes()
    {
        // A room's frames are all patches: once its badge has come to rest, the front is drawn apart whole and laid.
        using var reference = new OffscreenRenderer(cacheFolder: null);
        new Node("Camera").Add(new Camera());
        LayPieces();
        var plush = new Node("Plush");
        plush.Add(new SpriteRenderer { Sprite = Disc, Color = Color.Red });
        var front = new Node("Front").Add<Canvas>().Node;
        var badge = new Node("Badge", front);
        badge.Add(new SpriteRenderer { Sprite = Disc, Color = Color.White });
        var bar = new Node("Bar", front) { LocalScale = new(300, 50, 1) };
        bar.Add(new SpriteRenderer { Sprite = Square("Bar", SKColors.White), Color = new Color(1, 1, 1, 0.5f) });
        var laid = new List<bool>();

        // The plush's last steps take it far from where it was when the front was kept, under another part of the bar.
        foreach (var (x, badgeX) in new[] { (-2f, 0f), (-1.9f, 0), (-1.8f, 20), (-1.7f, 20), (1.4f, 20), (1.5f, 20) })
        {
            (plush.Position, badge.LocalPosition) = (new(x, 0.5f, -1), new(badgeX, 0, 0));
            Step();
            renderer.Draw(onlyWhatChanged: true);
            laid.Add(renderer.LastKept.IsFront);
            using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
            using var whole = SKBitmap.FromImage(reference.CaptureWhole());
            AssertSameFrame(whole, kept, every: 7);
        }

        // Drawn whole at first, given up when the badge moves, kept in the first patch after it and laid from then on.
        Assert.Equal([false, false, false, false, true, true], laid);
    }

    [Fact]
    public void AFrontThatMovesNowAndThenIsKeptInTheFrameThatMovesIt()
    {
        // Names follow islands that move on together every third frame, while a gull crosses the world at every one:
        // kept only once still, the front would be drawn whole in two frames of every three.
        new Node("Camera").Add(new Camera());
        var gull = new Node("Gull");
        gull.Add(new SpriteRenderer { Sprite = Disc, Color = Color.Blue });
        var front = new Node("Front").Add<Canvas>().Node;
        var name = new Node("Name", front);
        name.Add(new SpriteRenderer { Sprite = Disc, Color = Color.White });

        var laid = new List<bool>();
        foreach (var frame in Enumerable.Range(0, 12))
        {
            gull.Position = new(frame * 0.1f - 2, 0, 0);
            name.Position = new(0, frame / 3 * 10, 0);
            Step();
            renderer.Draw();
            laid.Add(renderer.LastKept.IsFront);
        }
        using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        // The name moves in frames 3, 6 and 9, and the frames after each lay the picture kept as it moved.
        Assert.Equal([false, false, true, false, true, true, false, true, true, false, true, true], laid);
        AssertSameFrame(whole, kept, every: 7);
    }

    [Fact]
    public void FrontPatchesThatNearlyMeetLayTheFrontOnceOverEachPixel()
    {
        // Two thin bars meet at a corner under a veil: their patches lie apart, but their margins overlap, and the
        // veil must not be laid twice over those pixels.
        new Node("Camera").Add(new Camera());
        LayPieces();
        var front = new Node("Front").Add<Canvas>().Node;
        var bar = new Sprite("Bar", Box, null, canvas => canvas.Clear(SKColors.White));
        var across = new Node("Across", front) { LocalScale = new(300, 5, 1) };
        across.Add(new SpriteRenderer { Sprite = bar, Color = Color.Red });
        var up = new Node("Up", front) { LocalScale = new(5, 300, 1) };
        up.Add(new SpriteRenderer { Sprite = bar, Color = new Color(0, 1, 0, 1) });
        var veil = new Node("Veil", front) { Position = new(375, 667, 0), LocalScale = new(750, 1334, 1) };
        veil.Add(new SpriteRenderer { Sprite = bar, Color = new Color(1, 1, 1, 0.5f) });

        foreach (var step in Enumerable.Range(0, 4))
        {
            across.Position = new(300 - step % 2, 600, 0);
            up.Position = new(453.5f, 755 + step % 2, 0);
            Step();
            renderer.Draw();
        }
        using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        AssertSameFrame(whole, kept);
    }

    [Fact]
    public void APlushThatGainsAndLosesPartsIsDrawnAgainOnlyThereAsItIsWhole()
    {
        // Its parts come and go between the pieces: what follows them is drawn the same, only later in the list.
        new Node("Camera").Add(new Camera());
        var plush = new Node("Plush") { Position = new(0, 0, -1) };
        plush.Add(new SpriteRenderer { Sprite = Disc, Color = Color.Red });
        var arm = new Node("Arm", plush) { Position = new(0.3f, 0, 0) };
        arm.Add(new SpriteRenderer { Sprite = Disc, Color = new Color(0, 1, 0, 1) });
        LayPieces();

        foreach (var (x, hasArm) in new[] { (-1f, true), (-1f, false), (-0.9f, false), (-0.8f, true) })
        {
            (plush.Position, arm.Active) = (new(x, 0.5f, -1), hasArm);
            Step();
            renderer.Draw(onlyWhatChanged: true);
        }
        // A patch placed wrong in any frame stays in the picture until the whole is drawn again.
        using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var shown = SKBitmap.FromImage(renderer.CaptureShown());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        AssertSameFrame(whole, kept, every: 7);
        // The screen was given only the patches, as a window that keeps its last frame is.
        AssertSameFrame(kept, shown, every: 7);
    }

    [Fact]
    public void PatchesStartFromAKeptPictureThatShrinksAndGrowsWithTheirStillPart()
    {
        // A room's patches: the floor is kept once and drawn again nowhere, also after a plush at the back stirs, and
        // once it rests again the picture takes it and the table in front of it too.
        new Node("Camera").Add(new Camera());
        AddPieces("Floor", y: -1.5f);
        var back = new Node("Back") { Position = new(-1, 1.5f, 0) };
        back.Add(new SpriteRenderer { Sprite = Disc, Color = Color.Red });
        AddPieces("Table", y: 0.5f);
        var plush = new Node("Plush");
        plush.Add(new SpriteRenderer { Sprite = Disc, Color = new Color(0, 1, 0, 1) });
        var steps = new List<int>();

        foreach (
            var (x, backX) in new[]
            {
                (-2f, -1f),
                (-1.9f, -1),
                (-1.8f, -0.9f),
                (-1.7f, -0.9f),
                (-1.6f, -0.9f),
                (-1.5f, -0.9f),
            }
        )
        {
            (plush.Position, back.Position) = (new(x, 1.2f, 0), new(backX, 1.5f, 0));
            Step();
            renderer.Draw(onlyWhatChanged: true);
            steps.Add(renderer.LastKept.Steps);
        }
        using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        // The first frames are drawn whole; the patch after the back plush stirs keeps the floor, and the next starts
        // from it; once the back plush has rested for two frames the picture reaches the moving one.
        var (floor, all) = (steps[2], steps[4]);
        Assert.True(floor > 16);
        Assert.True(all > floor + 20);
        Assert.Equal([0, 0, floor, floor, all, all], steps);
        AssertSameFrame(whole, kept, every: 7);
    }

    [Fact]
    public void APlushAtTheBackThatStirsAgainAndAgainLeavesPatchesAsTheFrameDrawnWhole()
    {
        // Each stir shrinks the still part to the floor and each rest grows it over the table: the pictures go on
        // from each other and from the copy kept of the floor, and a plush walking past the back one is drawn over
        // them, each frame as the same frame drawn whole by a renderer that keeps nothing.
        using var reference = new OffscreenRenderer(cacheFolder: null);
        new Node("Camera").Add(new Camera());
        AddPieces("Floor", y: -1.5f);
        var back = new Node("Back") { Position = new(-1, 1.5f, 0) };
        back.Add(new SpriteRenderer { Sprite = Disc, Color = Color.Red });
        AddPieces("Table", y: 0.5f);
        var plush = new Node("Plush");
        plush.Add(new SpriteRenderer { Sprite = Disc, Color = new Color(0, 1, 0, 1) });
        var stirring = new[] { true, false, false, false, true, false, false, true, true, false, false, false, true };
        var (x, backX) = (-2f, -1f);
        var steps = new List<int>();

        foreach (var stirs in stirring)
        {
            (x, backX) = (x + 0.1f, stirs ? -backX : backX);
            (plush.Position, back.Position) = (new(x, 1.2f, 0), new(backX, 1.5f, 0));
            Step();
            renderer.Draw(onlyWhatChanged: true);
            steps.Add(renderer.LastKept.Steps);
            using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
            using var whole = SKBitmap.FromImage(reference.CaptureWhole());
            AssertSameFrame(whole, kept, every: 7);
        }

        // The patches start from the floor after each stir and from the table after two frames of rest.
        Assert.Equal(2, steps.Distinct().Count(kept => kept > 16));
    }

    /// <summary>Twenty still pieces in a band, drawn in the order they are made.</summary>
    private static void AddPieces(string name, float y)
    {
        foreach (var index in Enumerable.Range(0, 20))
        {
            var place = new Vector3(index % 10 * 0.4f - 2, y + index / 10 * 0.4f, 0);
            new Node(name) { Position = place }.Add(new SpriteRenderer { Sprite = Disc, Color = Color.Blue });
        }
    }

    [Fact]
    public void AnOutlinedWorldDrawnAgainOnlyAroundWhatMovedIsTheFrameDrawnWhole()
    {
        // The door's broad ink, which lies outside its box, must go where the door went.
        var camera = new Node("Camera") { Position = new(0, 0, -10) };
        camera.Add(new Camera { IsOrthographic = false });
        camera.Add(new OutlineEffect { Width = 8 });
        camera.Add(new ImageFilter { Hue = 30 });
        new Node("Wall").Add(new MeshRenderer { Mesh = Panel(new(-3, -3, 0), new(3, 6)) });
        var door = new Node("Door");
        door.Add(new MeshRenderer { Mesh = Panel(new(0, -1, -2), new(1, 2)), Material = { Color = Color.Blue } });

        foreach (var x in new[] { -2f, -1.5f, -1, 0 })
        {
            door.Position = new(x, 0, 0);
            Step();
            renderer.Draw();
        }
        using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        Assert.True(renderer.LastKept.IsWorld);
        AssertSameFrame(whole, kept);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.4f)]
    public void ABlurredWorldDrawnAgainOnlyAroundWhatMovedIsTheFrameDrawnWhole(float sharpHeight)
    {
        // The door crosses the edge of the sharp band, where the blur fades in, and its blur reaches far past it.
        var camera = new Node("Camera") { Position = new(0, 0, -10) };
        camera.Add(new Camera { IsOrthographic = false });
        camera.Add(new Blur { BlurAmount = 40, SharpHeight = sharpHeight });
        new Node("Wall").Add(new MeshRenderer { Mesh = Panel(new(-3, -3, 0), new(3, 6)) });
        var door = new Node("Door");
        door.Add(new MeshRenderer { Mesh = Panel(new(0, -1, -2), new(1, 2)), Material = { Color = Color.Blue } });
        var ball = new Node("Ball");
        ball.Add(new SpriteRenderer { Sprite = Disc, Color = new Color(0, 1, 0, 1) });

        foreach (var step in Enumerable.Range(0, 5))
        {
            (door.Position, ball.Position) = (new(step * 0.5f - 2, step * 0.4f, 0), new(1, 1.5f - step * 0.3f, -1));
            Step();
            renderer.Draw();
        }
        using var kept = SKBitmap.FromImage(renderer.CaptureDrawn());
        using var whole = SKBitmap.FromImage(renderer.CaptureWhole());

        Assert.True(renderer.LastKept.IsWorld);
        AssertSameFrame(whole, kept);
    }

    private static Mesh Panel(Vector3 corner, Vector2 size)
    {
        Vector3[] corners =
        [
            corner,
            corner + new Vector3(size.X, 0, 0),
            corner + new Vector3(size, 0),
            corner + new Vector3(0, size.Y, 0),
        ];
        return new Mesh(corners.Select(each => new MeshVertex(each, -Vector3.UnitZ, Color.Red)), [0, 2, 1, 0, 3, 2]);
    }

    /// <summary>Every pixel of the kept frame, or every so many, within a few shades of the frame drawn whole.</summary>
    private static void AssertSameFrame(SKBitmap whole, SKBitmap kept, int every = 1) =>
        Assert.All(
            Enumerable
                .Range(0, kept.Width * kept.Height)
                .Where(pixel => pixel % every == 0)
                .Select(pixel => (X: pixel % kept.Width, Y: pixel / kept.Width)),
            at => AssertNear(whole.GetPixel(at.X, at.Y), kept.GetPixel(at.X, at.Y))
        );

    private static void AssertNear(SKColor expected, SKColor seen)
    {
        const int Shades = 3;
        Assert.InRange(seen.Red, expected.Red - Shades, expected.Red + Shades);
        Assert.InRange(seen.Green, expected.Green - Shades, expected.Green + Shades);
        Assert.InRange(seen.Blue, expected.Blue - Shades, expected.Blue + Shades);
    }

    private static Sprite Square(string name, SKColor color)
    {
        var side = SKRect.Create(300, 300);
        return new Sprite(name, side, null, canvas => canvas.Clear(color));
    }

    /// <summary>A screen that is white on the left and black on the right, with one white speck.</summary>
    private SKBitmap Filtered(ScreenFilter filter) => Filtered(filter.Filter!.Value);

    private SKBitmap Filtered(params Filter[] filters)
    {
        list.Clear();
        list.BeginView(DrawView.Flat(Device.Screen, Color.Black));
        list.Add(Sprite.White, Device.Screen with { Width = 375 }, Matrix4x4.Identity, Color.White);
        list.Add(Sprite.White, new Rect(600, 600, 1, 1), Matrix4x4.Identity, Color.White);
        foreach (var filter in filters)
            list.Add(filter);
        return SKBitmap.FromImage(renderer.Capture(list, 750, 1334));
    }

    private SKColor MiddleOfScreen()
    {
        Compositor.Compose(list);
        using var picture = SKBitmap.FromImage(renderer.Capture(list, 150, 266));
        return picture.GetPixel(75, 133);
    }

    /// <summary>Twenty still pieces in rows of five around the middle, for a patch to fall on.</summary>
    private static void LayPieces()
    {
        foreach (var index in Enumerable.Range(0, 20))
        {
            var place = new Vector3(index % 5 - 2, index / 5 - 2, 0);
            new Node("Piece") { Position = place }.Add(new SpriteRenderer { Sprite = Disc, Color = Color.Blue });
        }
    }
}
