/*
 * Builds the draw list for the two strips that the letterbox leaves free, left and right of the
 * picture or below and above it. Compose sets each strip as a clip, has Tile cover it with the
 * quilt sprite, then lays the hem on top. The picture is copied into its own place later, so
 * nothing here needs to fill that.
 */
namespace Quillory.Desktop;

/// <summary>The quilt that fills the window beside the picture, hemmed along the picture's edge.</summary>
internal static class Patchwork
{
    private static readonly Color Hem = Color.Hex(0x6B4A3A);

    private const float HemWidth = 4;

    public static void Compose(DrawList list, Letterbox box)
    {
        // In a window 1000 wide with a picture 800 wide, the strips run from 0 to 100 and from 900
        // to 1000. An exact fit leaves both empty.
        var (window, picture) = (new Rect(0, 0, box.Window.X, box.Window.Y), box.Picture);
        var scale = picture.Height / Device.ScreenHeight;
        var isWide = picture.Width < window.Width;
        list.Clear();
        list.BeginView(DrawView.Flat(window));
        var before = isWide ? window with { Width = picture.X } : window with { Height = picture.Y };
        var after = Rect.Between(isWide ? new(picture.Max.X, 0) : new(0, picture.Max.Y), window.Max);
        var rim = new Vector2(HemWidth * scale);
        foreach (var margin in (ReadOnlySpan<Rect>)[before, after])
        {
            list.PushClip(margin);
            Tile(list, margin, scale);
            // One rectangle larger than the picture serves both strips: the clip leaves only the
            // rim that lies outside the picture.
            list.Add(Sprite.White, Rect.Between(picture.Min - rim, picture.Max + rim), Matrix4x4.Identity, Hem);
            list.PopClip();
        }
    }

    private static void Tile(DrawList list, Rect area, float scale)
    {
        if (area.IsEmpty || Sprites.Find("Window_Patchwork") is not { } quilt)
            return;
        // Rounded up to whole pixels, so that neighbouring tiles meet without a seam. Tiles may
        // overrun the area, and the caller's clip cuts them.
        var side = MathF.Ceiling(quilt.Size.X * scale);
        for (var y = area.Y; y < area.Max.Y; y += side)
        {
            for (var x = area.X; x < area.Max.X; x += side)
                list.Add(quilt, new Rect(x, y, side, side), Matrix4x4.Identity, Color.White);
        }
    }
}
