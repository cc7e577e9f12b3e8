/*
 * Checks how ScreenAreas gathers rectangles of the screen. Add joins areas that touch and merges
 * the closest two when there are too many, Cover takes the areas from the steps of a draw list,
 * and AreWorthApart weighs the areas against their union. Results are sorted by X before they are
 * compared, so the order in which areas are kept is left open.
 */
namespace Quillory.Tests;

public sealed class ScreenAreasTests
{
    public static TheoryData<string, Rect[], Rect[]> Cases =>
        new()
        {
            { "apart", [new(0, 0, 10, 10), new(100, 100, 10, 10)], [new(0, 0, 10, 10), new(100, 100, 10, 10)] },
            { "overlapping", [new(0, 0, 10, 10), new(5, 5, 10, 10)], [new(0, 0, 15, 15)] },
            // The third joins the first, and what they make then takes in the second.
            { "a chain", [new(0, 0, 10, 10), new(12, 0, 10, 10), new(5, 0, 10, 10)], [new(0, 0, 22, 10)] },
            // Five patches are too many: the two closest become one.
            {
                "too many",
                [new(0, 0, 10, 10), new(100, 0, 10, 10), new(200, 0, 10, 10), new(300, 0, 10, 10), new(311, 0, 10, 10)],
                [new(0, 0, 10, 10), new(100, 0, 10, 10), new(200, 0, 10, 10), new(300, 0, 21, 10)]
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AreasThatTouchBecomeOneAndTheRestStayApart(string _, Rect[] added, Rect[] expected)
    {
        var areas = new ScreenAreas();

        foreach (var area in added)
            areas.Add(area);

        Assert.Equal(expected.OrderBy(area => area.X), areas.All.ToArray().OrderBy(area => area.X));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(12, false)]
    public void AreasAreDrawnApartOnlyWhenThatSparesMostOfTheirUnion(float gap, bool apart)
    {
        var areas = new ScreenAreas();

        areas.Add(new Rect(0, 0, 10, 10));
        areas.Add(new Rect(10 + gap, 0, 10, 10));

        // The two areas come to 200. With a gap of 100 their union is 120 by 10, or 1200, so most
        // of it is spared; with a gap of 12 it is 32 by 10, or 320, and too little is.
        Assert.Equal(apart, areas.AreWorthApart);
    }

    [Theory]
    [InlineData("quads apart", false, false, false)]
    [InlineData("a mesh", true, false, true)]
    [InlineData("a background", false, true, true)]
    public void AFrontCoversWhereItsQuadsLandOrTheWholeScreen(string _, bool withMesh, bool withBackground, bool isAll)
    {
        var list = new DrawList();
        list.BeginView(DrawView.Flat(Device.Screen, withBackground ? Color.Black : null));
        list.Add(Sprite.White, new Rect(10, 10, 20, 20), Matrix4x4.Identity, Color.White);
        list.Add(Sprite.White, new Rect(600, 1200, 20, 20), Matrix4x4.Identity, Color.White);
        list.Add(Sprite.White, new Rect(-100, -100, 20, 20), Matrix4x4.Identity, Color.White);
        // The mesh is empty, so its presence alone makes the whole screen count.
        if (withMesh)
            list.Add(new MeshDraw(new Mesh([], []), new MeshMaterial(), Matrix4x4.Identity));
        var areas = new ScreenAreas();

        areas.Cover(list, ..);

        // An area reaches one unit past its quad on each side: 10, 10, 20, 20 becomes 9, 9, 22,
        // 22. The third quad lies wholly off the screen and adds nothing.
        Rect[] expected = isAll ? [Device.Screen] : [new(9, 9, 22, 22), new(599, 1199, 22, 22)];
        Assert.Equal(expected, areas.All.ToArray().Select(Rounded).OrderBy(area => area.X));
    }

    private static Rect Rounded(Rect area) =>
        new(MathF.Round(area.X), MathF.Round(area.Y), MathF.Round(area.Width), MathF.Round(area.Height));
}
