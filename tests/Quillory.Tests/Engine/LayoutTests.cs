/*
 * Builds small interface trees and checks their rectangles on screen, the order and opacity in
 * which they are drawn, and the memory a still frame costs. Screen coordinates start at the bottom
 * left with y upwards, so expected places follow from the parent's size, the margins and the
 * element's own size.
 */
namespace Quillory.Tests;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void RectanglesFollowTheirAnchorsThroughResizesMovesAndNewParents()
    {
        var corner = Kit.Box("Corner", 20, 10).TopRight(5, 5);
        var inner = Kit.Box("Inner").Fill(10);
        var panel = Kit.Box("Panel", 100, 100).With(corner, inner).BottomLeft().Under(Screen);

        panel.Size(200, 300);
        // The right margin gives x = 200 - 5 - 20 = 175, the top margin y = 300 - 5 - 10 = 285.
        Assert.Equal(new Rect(175, 285, 20, 10), corner.Rect().OnScreen);
        Assert.Equal(new Rect(10, 10, 180, 280), inner.Rect().OnScreen);

        corner.Position -= new Vector3(100, 0, 0);
        Assert.Equal(new Vector2(-105, -5), corner.Rect().Offset);

        corner.SetParent(Screen, keepWorldPose: true);
        // The move took x from 175 to 75, and the new parent must not change that.
        Assert.Equal(new Rect(75, 285, 20, 10), corner.Rect().OnScreen);
    }

    [Fact]
    public void AGridRefilledInOneFrameStartsFromItsFirstCell()
    {
        var grid = Kit.Grid("Grid", columns: 2, 50, 40, gap: 10).TopLeft().Under(Screen).With(Kit.Box("Old"));
        Node[] cells = [Kit.Box("A"), Kit.Box("B"), Kit.Box("C")];

        // Destroyed nodes stay children until the frame ends, so "Old" is still there when the
        // cells are added and must not take up the first place.
        grid.DestroyChildren();
        Canvases.Arrange(grid.With(cells));

        // Columns are 50 + 10 apart and rows 40 + 10, so the third cell lies 50 below the first.
        Assert.Equal([new(0, 1294), new(60, 1294), new(0, 1244)], cells.Select(cell => cell.Rect().OnScreen.Min));
    }

    [Fact]
    public void SpritesUnderACanvasDrawInTheirPlaceAndFadeWithIt()
    {
        var (front, back) = (Sprites.Find(Icons.Star), Sprites.Find(Icons.Heart));
        Screen.With(
            Kit.Icon(Icons.Coin),
            Kit.Stand(out var spot).With(new UiGroup { Alpha = 0.5f }),
            Kit.Icon(Icons.Key)
        );
        // The extreme orders sort only within the spot: heart before star, yet both between coin
        // and key.
        new Node("Front", spot).Add(new SpriteRenderer { Sprite = front, Order = 900 });
        new Node("Back", spot).Add(new SpriteRenderer { Sprite = back, Order = -5 });
        var list = new DrawList();

        Compositor.Compose(list);

        Assert.Equal(
            [(Icons.Coin, 1), (Icons.Heart, 0.5f), (Icons.Star, 0.5f), (Icons.Key, 1)],
            list.Quads.ToArray().Select(quad => (quad.Sprite.Name, quad.A.Color.A))
        );
    }

    [Fact]
    public void AStillFrameAllocatesNothing()
    {
        Screen.With(
            Kit.Sky(),
            Kit.Button(out _, "Ok", "Common_Ok", Icons.Ok),
            Kit.Tabs(out _, "Tabs", 400, Kit.Tab(out _, "All", "Common_All")),
            Kit.InputField(out _, "Name", "Common_NameHint"),
            Kit.Dropdown(out _, "List", 300, "Common_On"),
            Kit.Slider(out _, "Volume"),
            Kit.ScrollList(out _, "Rows", 100, 100)
        );
        var list = new DrawList();
        // A first round lets one-time work such as filling buffers happen before the measurement
        // starts.
        RunFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (var i = 0; i < 5; i++)
            {
                Step();
                Compositor.Compose(list);
            }
        }
    }
}
