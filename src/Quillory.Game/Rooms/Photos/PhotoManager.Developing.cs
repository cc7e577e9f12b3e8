using SkiaSharp;

namespace Quillory.Game.Rooms;

// From the click of the shutter to the finished print.
public sealed partial class PhotoManager
{
    private const int PhotoPixels = 600;
    private const int ThumbnailQuality = 30;

    private static int Weather => RoomSceneManager.instance is null ? TownSceneManager.weather : TownWeather.Clear;

    public static SKImage GetResized(SKImage texture, int width, int height) =>
        Darkroom.Copy(texture, SKRect.Create(texture.Width, texture.Height), width, height);

    /// <summary>A cool, blue-grey wash.</summary>
    public static SKImage RainyEffect(SKImage texture) =>
        Darkroom.Wash(texture, share: 0.4f, perGrey: new(0.9f, 1.05f, 1.2f), light: 0);

    /// <summary>A light wash.</summary>
    public static SKImage SnowyEffect(SKImage texture) =>
        Darkroom.Wash(texture, share: 0.2f, perGrey: new(-0.5f), light: 1);

    /// <summary>The square that the frame marked.</summary>
    public SKImage getCenterClippedTexture(SKImage texture)
    {
        var (left, top) = ((texture.Width - photoSize) / 2, (texture.Height - photoSize) / 2);
        return Darkroom.Copy(texture, SKRect.Create(left, top, photoSize, photoSize), photoSize, photoSize);
    }

    /// <summary>Cuts the photo out of a capture of the screen, scales it, and tints it for the weather.</summary>
    public SKImage Print(SKImage capture, int weather)
    {
        using var square = getCenterClippedTexture(capture);
        using var tinted = weather switch
        {
            TownWeather.Rain => RainyEffect(square),
            TownWeather.Snow => SnowyEffect(square),
            _ => null,
        };
        return GetResized(tinted ?? square, PhotoPixels, PhotoPixels);
    }

    private static bool Store(SKImage photo) =>
        Darkroom.WritePng(photo, photoPath) && RoomPhotos.Write(thumbnailPath, Darkroom.Jpeg(photo, ThumbnailQuality));

    private void TakePhoto(PhotoTrim trim)
    {
        isTakingPhoto = true;
        trim.Guides.Active = false;
        trim.Rainy.Active = Weather == TownWeather.Rain;
        trim.Snowy.Active = Weather == TownWeather.Snow;
        Graphics.CaptureAtEndOfFrame(capture => Stage.Post(() => Develop(capture)));
    }

    // The screen comes back first, so that no failure can leave it bare.
    private void Develop(SKImage? capture)
    {
        EndInvisible();
        isTakingPhoto = false;
        using (capture)
        {
            if (capture is not null && Print(capture, Weather) is var photo && Store(photo))
                PhotoConfirmWindow.Open(Game.Player, photo);
            else
                Dialog.Error("Photo_Failed");
        }
    }
}
