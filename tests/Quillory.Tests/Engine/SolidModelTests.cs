/*
 * Checks the small script language for solid models, from the text to the picture and the mesh it
 * ends as. Model reads a script into a new library and gives back the model, which the tests then
 * measure, cut into sprites, paint or build into vertices. Draw paints a posed model's cutouts
 * onto one bitmap, so that the layers can be compared with a drawing of the whole.
 */
using Quillory.Engine.Art.Solids;
using SkiaSharp;

namespace Quillory.Tests;

public class SolidModelTests : StageTest
{
    private const string Sofa = "box main 190 30 90; box sub 190 90 10 at 0 0 40; ball #FF0000 20 at -80 40 -30";

    private static readonly int[] FarSliceFirst = [1, 0];
    private static readonly bool[] BehindSitterFirst = [false, true];

    /// <summary>
    /// Modifiers work from left to right about the origin. A box 10 wide and 30 deep moved to x 40
    /// and then turned 90 has its middle at z -40, so z runs from -45 to -35; turned first and then
    /// moved, it keeps z from -5 to 5 and lies from x 25 to 55.
    /// </summary>
    [Theory]
    [InlineData("box main 10 20 30", -5, 0, -15, 5, 20, 15)]
    [InlineData("box main 10 20 30 at 40 0 0 turn 90", -15, 0, -45, 15, 20, -35)]
    [InlineData("box main 10 20 30 turn 90 at 40 0 0", 25, 0, -5, 55, 20, 5)]
    [InlineData("{ box main 2 2 2 at 9 0 4 mirror xz } repeat 3 0 10 0", -10, 0, -5, 10, 22, 5)]
    [InlineData("use peg scale 2 up 1; model peg; pad main 4 4 4 1", -4, 1, -4, 4, 9, 4)]
    [InlineData("print main wedge 10 20 flat; outline wedge M0 0L7 3L0 9Z", -5, 0, -10, 5, 0, 10)]
    public void ModifiersApplyInTheOrderWritten(string script, int x0, int y0, int z0, int x1, int y1, int z1)
    {
        var (min, max) = Model(script).Measure();
        // Rounding takes off the small float error that turning leaves, so whole numbers can be
        // compared exactly.
        Assert.Equal((new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)), (Vector3.Round(min), Vector3.Round(max)));
    }

    [Fact]
    public void CopiesTakeThePaintsGivenToAUsedModelInTurn() =>
        Assert.Equal(
            [Slot.Sub, Slot.Fixed, Slot.Sub],
            Model("use peg in sub/#102030 ring 3; model peg; ball it 4").Solids.Select(solid => solid.Paint.Slot)
        );

    [Theory]
    [InlineData("box teal 1 1 1", "no colour")]
    [InlineData("box main 1 1", "a number is missing")]
    [InlineData("ball main 0", "above zero")]
    [InlineData("cube main 1", "no kind of solid")]
    [InlineData("ball main 1 spin 3", "not expected")]
    [InlineData("slab main 1 heart 5", "no outline")]
    [InlineData("use thing", "uses itself")]
    [InlineData("{ ball main 1", "left open")]
    [InlineData("model THING", "taken")]
    public void AFaultNamesItsFileAndLine(string script, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => Model(script));
        Assert.StartsWith("data/test.model: line 2", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(90, 100, 0)]
    [InlineData(180, 0, 0)]
    [InlineData(270, 0, 0)]
    public void ThePivotIsTheMiddleOfTheNearestCell(int rotation, float x, float z)
    {
        // A dot in the middle of the model's left cell, which is the far one at 0 and 90.
        var picture = new ModelPicture(Model("ball main 10 at -50 0 0"), new ModelPose(rotation, Width: 2));
        var dot = picture.Cut(new Cutout(Slot.Main, Slice: x + z == 0 ? 0 : 1));
        // Gives the middle of the sprite from the pivot in model units, 100 to a cell. A ball one
        // cell away along z should stand at (-70.7, -40.6), and one in the nearest cell at (0, 0).
        var centre = (new Vector2(dot.Width, dot.Height) / 2 - dot.Pivot) * 100 / ModelPicture.PixelsPerUnit;
        Assert.True(Vector2.Distance(new(0.707f * (x - z), -0.406f * (x + z)), centre) < 1.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(180)]
    [InlineData(270)]
    public void LayersAndSlicesJoinWithoutSeamsWhenScaled(int rotation)
    {
        var pose = new ModelPose(rotation, Width: 2) { SeatHeight = 30 };
        var cutouts =
            from slice in FarSliceFirst
            from beforeSitter in BehindSitterFirst
            from slot in Enum.GetValues<Slot>()
            select new Cutout(slot, slice, beforeSitter);
        var joined = Draw(new PosedModel(Model(Sofa), pose), cutouts);
        // With main and sub made a fixed colour and no seat height, neither slots nor a sitter
        // split the sofa, so the two slices hold all of it.
        var untinted = Model(Sofa.Replace("main", "#FFFFFF").Replace("sub", "#FFFFFF"));
        var whole = Draw(
            new PosedModel(untinted, pose with { SeatHeight = null }),
            [new(Slot.Fixed, 1), new(Slot.Fixed)]
        );

        // An empty or overfull drawing would make the seam check below prove little.
        Assert.InRange(whole.Count(pixel => pixel.Alpha == byte.MaxValue), 10_000, 60_000);
        Assert.DoesNotContain(whole.Zip(joined), pair => pair.First.Alpha == byte.MaxValue && pair.Second.Alpha < 240);
    }

    [Theory]
    [InlineData(270, false)]
    [InlineData(90, true)]
    public void ABackrestCoversTheSitterOnlyFromBehind(int rotation, bool covers)
    {
        var chair = Model("box main 60 30 60; box sub 60 90 6 at 0 0 36");
        var picture = new ModelPicture(chair, new ModelPose(rotation) { SeatHeight = 30 });
        Assert.Equal(covers, picture.Cut(new Cutout(Slot.Sub, BeforeSitter: true)) != BakedLayer.Blank);
        Assert.Same(BakedLayer.Blank, picture.Cut(new Cutout(Slot.Main, BeforeSitter: true)));
    }

    [Fact]
    public void AMeshIsInUnitsAndStacksItsDecals()
    {
        var house = Model("box main 200 100 100; { decal #FFFFFF rect 40 glow; print #000000 rect 10 } at 0 50 -50");
        // A lookup keeps its groups in the order the colours first appear, red, white, black, and
        // the glow check at the end counts on that order.
        var vertices = ModelMesher.Build(house, main: Color.Red).Vertices.ToLookup(vertex => vertex.Color);
        float FrontOf(Color color) => vertices[color].Min(vertex => vertex.Position.Z);

        Assert.Equal(-0.5f, FrontOf(Color.Red), 0.0001f);
        Assert.True(FrontOf(Color.Black) < FrontOf(Color.White) && FrontOf(Color.White) < FrontOf(Color.Red));
        Assert.Equal([0, 1, 0], vertices.Select(same => same.Max(vertex => vertex.Glow)));
    }

    private static SolidModel Model(string script)
    {
        var library = new ModelLibrary();
        library.Read("test.model", $"model thing\n{script}");
        return library.Find("thing")!;
    }

    /// <summary>Draws sprites off the pixel grid, each clipped to its view box as an atlas would.</summary>
    private static SKColor[] Draw(PosedModel model, IEnumerable<Cutout> cutouts)
    {
        using var bitmap = new SKBitmap(500, 400);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(250.3f, 300.6f);
        canvas.Scale(1.37f);
        foreach (var sprite in cutouts.Select(cutout => model.SpriteOf("sprite", cutout, "")))
        {
            // Clips on a canvas only narrow, so each sprite's clip is undone before the next is
            // set.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(sprite.ViewBox);
            sprite.Paint(canvas);
        }
        return bitmap.Pixels;
    }
}
