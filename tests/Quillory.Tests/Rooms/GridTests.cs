/*
 * Checks how grid positions round, snap, add up and compare.
 */
namespace Quillory.Tests;

public sealed class GridTests
{
    [Fact]
    public void PlacesRoundToTenthsAndSnapToCellsWithHalvesToEven()
    {
        // Halves go to the even tenth, 0.25 to 0.2 and 0.35 to 0.4, while the angle is cut from
        // 89.9 to 89.
        Assert.Equal("{0.2,-0.2,0.4,89}", new Grid3(new Vector4(0.25f, -0.25f, 0.35f, 89.9f)).log);
        Assert.Equal("{1.4,0,0.2,0}", new Grid3(1.45f, 0, 0.15f).log);
        Assert.Equal("{2,0.7,2,90}", new Grid3(new Vector3(1.5f, 0.7f, 2.5f), 90).intGrid.log);
        float[] heights = [0.7f, 1.2f, 1.3f];
        Assert.Equal([0.5f, 1, 1.5f], heights.Select(height => Grid3.up(height).wallIntGrid.y));
        Assert.Equal((-1, 2), new Grid2(-1.5f, 2.9f).vector2);
    }

    [Fact]
    public void StepsAddUpExactlyAndTheDirectionCounts()
    {
        // Thirty plain float additions of 0.1 would drift off 3, so each sum must be rounded.
        var walked = Enumerable.Range(0, 30).Aggregate(Grid3.zero, (grid, _) => grid + new Vector3(0.1f, 0, 0));

        Assert.Equal(Grid3.right(3), walked);
        Assert.NotEqual(walked, walked with { w = 90 });
    }
}
