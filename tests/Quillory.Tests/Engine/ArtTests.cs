/*
 * Paints sprites from a small SVG sheet and bakes sprites through a cache folder on disk.
 * SpriteBaker.Paint draws anew at each call, while Bake reuses what the folder holds for the same
 * content and density. The tests tell the two apart by counting how often the sheet is written or
 * the paint delegate runs.
 */
using SkiaSharp;

namespace Quillory.Tests;

public sealed class ArtTests
{
    private const uint Red = 0xFF0000FF;

    /// <summary>
    /// The ids "block" and "Block" differ only in case, and references must keep them apart: the
    /// symbol "Block" refers to the rect "block", and "Moved" refers to the symbol.
    /// </summary>
    private const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <style>.red { fill: #FF0000 }</style>
          <defs><rect id="block" class="red" width="10" height="10"/></defs>
          <symbol id="Block" viewBox="-10 -30 20 40" data-border="1 2 3 4"><use href="#block"/></symbol>
          <symbol viewBox="-20 -20 40 40" id="Moved"><use href="#Block" x="-20" y="-20"/></symbol>
          <symbol id="Broken" viewBox="0 0 4 4"><use href="#nothing"/></symbol>
        </svg>
        """;

    private readonly SvgSheet sheet = new("test.svg", Sheet);

    [Fact]
    public void ASymbolKeepsItsPivotBorderStylesAndReferences()
    {
        var block = sheet.Make("BLOCK")!;

        // The drawing's origin lies 10 from the left of the view box and 30 from its top, which is
        // 10 from the bottom, where the pivot is counted from.
        Assert.Equal((new Vector2(10, 10), new SpriteBorder(1, 2, 3, 4)), (block.Pivot, block.Border));
        // The rect covers 0 to 10 both ways in a box of 20 by 40, so the ink fills the right half
        // and the lowest quarter.
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 0.25f), SpriteBaker.Paint(block, 2).InkedPart(spare: 0));
        var moved = SpriteBaker.Paint(sheet.Make("Moved")!, 1);
        // The reference puts the block's origin at -20, -20, the top left corner of the view box,
        // so the ink is the top left quarter each way and the first pixel is red.
        Assert.Equal((Red, new Rect(0, 0.75f, 0.25f, 0.25f)), (moved.Pixels[0], moved.InkedPart(spare: 0)));
        Assert.Throws<InvalidDataException>(() => SpriteBaker.Paint(sheet.Make("Broken")!, 1));
    }

    /// <summary>Thousands of such sprites are made in a long sitting, and none may keep its sheet alive.</summary>
    [Fact]
    public void ASheetWrittenOnDemandIsWrittenAgainForEachPaint()
    {
        var writes = 0;
        var moved = SvgSheet.MakeOnDemand("sewn.svg", "Moved", Write)!;

        Assert.Equal(1, writes);
        Assert.Equal(SpriteBaker.Paint(sheet.Make("Moved")!, 1).Pixels, SpriteBaker.Paint(moved, 1).Pixels);
        Assert.Equal(SpriteBaker.Paint(moved, 1).Pixels, SpriteBaker.Paint(moved, 1).Pixels);
        // One write made the sprite and each of the three paints of it took another; the sprite
        // from the other sheet adds none.
        Assert.Equal(4, writes);
        Assert.Null(SvgSheet.MakeOnDemand("sewn.svg", "Missing", Write));

        string Write()
        {
            writes++;
            return Sheet;
        }
    }

    [Fact]
    public void TheCacheLetsGoOfWhatWasUsedLeastLatelyWhenItHoldsTooMuch()
    {
        var folder = Directory.CreateTempSubdirectory();
        var painted = new List<string>();
        Bake(new SpriteBaker(folder.FullName), "a", "b", "c");
        var files = folder.GetFiles();
        // Gives the files clearly different ages in the order they were written: "a" becomes three
        // days old, "b" two and "c" one.
        foreach (var (file, age) in files.OrderBy(file => file.LastWriteTimeUtc).Zip([3, 2, 1]))
            file.LastWriteTimeUtc = DateTime.UtcNow.AddDays(-age);
        // One byte less than the files take together, so that one of them has to go.
        var baker = new SpriteBaker(folder.FullName, mostCacheBytes: files.Sum(file => file.Length) - 1);

        Bake(baker, "a");
        // Baking "a" from the cache has just counted as a use, which leaves "b" as the one used
        // longest ago. It is dropped, and so it alone is painted again below.
        baker.Prune();
        Bake(baker, "a", "c", "b");

        Assert.Equal(["a", "b", "c", "b"], painted);
        folder.Delete(recursive: true);

        void Bake(SpriteBaker baker, params string[] contents)
        {
            foreach (var content in contents)
                baker.Bake(new Sprite(content, new(0, 0, 9, 9), content, _ => painted.Add(content)), 1);
        }
    }

    [Fact]
    public void TheCacheServesEachContentAndDensityAndSurvivesDamage()
    {
        var folder = Directory.CreateTempSubdirectory();
        var paints = 0;
        var baker = new SpriteBaker(folder.FullName);

        Assert.Equal([1, 1, 2, 3], [Bake("a", 2), Bake("a", 2), Bake("b", 2), Bake("a", 1)]);
        // Changes the last byte of each file and keeps its length. The next bake must notice and
        // paint again, and the one after it is served from the file written anew.
        foreach (var file in folder.GetFiles())
            File.WriteAllBytes(file.FullName, [.. File.ReadAllBytes(file.FullName)[..^1], 0x55]);
        Assert.Equal([4, 4], [Bake("a", 2), Bake("a", 2)]);
        folder.Delete(recursive: true);

        int Bake(string content, float density)
        {
            var sprite = new Sprite("Sprite", new(0, 0, 9, 9), content, Paint);
            Assert.All(baker.Bake(sprite, density).Pixels, pixel => Assert.Equal(Red, pixel));
            return paints;
        }

        void Paint(SKCanvas canvas)
        {
            paints++;
            canvas.Clear(SKColors.Red);
        }
    }
}
