/*
 * Builds the overlay that frames a photo, in two layers: the square, which can show in the
 * picture, and the guides, which only help to aim. Build returns the PhotoTrim through which
 * PhotoManager sets the room ID, then hides the guides and picks the weather overlay before the
 * capture.
 */
namespace Quillory.Game.Rooms;

public static class PhotoTrimView
{
    /// <param name="button">Where the hidden photo button is; a shutter shows in its place.</param>
    public static PhotoTrim Build(float side, Rect button)
    {
        // On a 1920 by 1080 screen a side of 512 leaves 284 above and 704 beside. The upper and
        // lower shades span the full width and the side ones only the square's height, so they do
        // not overlap.
        var (above, beside) = ((Device.ScreenHeight - side) / 2, (Device.ScreenWidth - side) / 2);
        var guides = Kit.Box("Guides")
            .Fill()
            .With(
                Shade(Device.ScreenWidth, above).Top(),
                Shade(Device.ScreenWidth, above).Bottom(),
                Shade(beside, side).Left(),
                Shade(beside, side).Right(),
                Kit.Icon("Photo_Frame", side),
                Kit.Text("Photo_Hint").Outlined().Boxed(680, 90).Top(above - 110),
                Kit.Pill("Shutter", button.Width, button.Width, Theme.Berry)
                    .With(Kit.Icon(Icons.Camera, button.Width * 0.64f))
                    .BottomLeft(button.X, button.Y + button.Height - button.Width)
            );
        // Both weather overlays start hidden, and TakePhoto shows the one that applies.
        var square = Kit.Box("Square", side, side)
            .With(
                Kit.Icon("Photo_Rainy", side).Named("Rainy").Hidden().Out(out var rainy),
                Kit.Icon("Photo_Snowy", side).Named("Snowy").Hidden().Out(out var snowy),
                Kit.Label(out var roomId, Theme.SmallText + 2).Outlined().BottomRight(40, 34)
            );
        return Kit.Canvas("PhotoTrim", CanvasOrder.General)
            .IgnoresTaps()
            .With(square, guides)
            .Add(
                new PhotoTrim
                {
                    Guides = guides,
                    RoomId = roomId,
                    Rainy = rainy,
                    Snowy = snowy,
                }
            );
    }

    private static Node Shade(float width, float height) =>
        Kit.Box("Shade", width, height).With(new Wash { Color = Theme.Dim });
}
