using Quillory.Desktop;
using SkiaSharp;

namespace Quillory.Pilot;

// Nothing is drawn, and no graphics are started, until a picture is asked for or the options want a window.
public sealed partial class Session
{
    private readonly FramePacer pacer = new();
    private OffscreenRenderer? offscreen;
    private GameWindow? window;

    /// <summary>Whether the frames are shown in a real window on the desktop.</summary>
    public bool HasWindow => window is not null;

    private string ArtCache => FolderClaim.ArtCacheIn(DataFolder);

    private OffscreenRenderer Offscreen => offscreen ??= new OffscreenRenderer(ArtCache);

    /// <summary>Draws the current frame at 750 by 1334, as the window would, and waits for its pixels.</summary>
    public void Draw()
    {
        if (window is null)
            Offscreen.Draw();
        else
            window.Present();
    }

    /// <summary>
    /// Draws the current frame as the window does while it is played: only where it differs from the frame drawn last,
    /// the rest of the picture staying as it was.
    /// </summary>
    public void DrawChanges()
    {
        if (window is null)
            Offscreen.Draw(onlyWhatChanged: true);
        else
            window.Present();
    }

    /// <summary>Saves the current frame as a PNG file, at so many pixels to the screen unit.</summary>
    public void Shot(string file, float scale = 1)
    {
        using var image = Graphics.Capture(
            Maths.Round(Device.ScreenWidth * scale),
            Maths.Round(Device.ScreenHeight * scale)
        )!;
        image.SavePng(file);
        ThrowIfFaulted();
    }

    /// <summary>How far apart in a channel two pictures of one frame may be: blending in two steps rounds twice.</summary>
    public const int ShadesApart = 3;

    /// <summary>Frames enough for the still parts of a screen to be kept and then drawn from.</summary>
    private const int FramesToKeep = 3;

    /// <summary>
    /// How many frames more the pictures asked for may take: a plush walking near the back of a room moves the end of
    /// what stands still to and fro, and each step back keeps the picture afresh before the next frame draws from it.
    /// </summary>
    private const int FramesToDrawFromKept = 60;

    /// <summary>
    /// Draws frames as the window does, only where they changed, until the last one comes from the pictures kept of
    /// what stood still, as far as it is asked to, and holds it against the same frame drawn whole: what it took from kept pictures, and how far apart the two are.
    /// </summary>
    public (
        (int Steps, bool IsFront, bool IsWorld) Kept,
        (int Largest, int Pixels, SKPointI At) Difference
    ) HoldKeptToWhole(Func<(int Steps, bool IsFront, bool IsWorld), bool> isDrawnAsAsked)
    {
        if (window is not null)
            throw new PilotException("Kept pictures are held against whole ones without a window.");
        for (var frame = 0; frame < FramesToKeep + FramesToDrawFromKept; frame++)
        {
            Step();
            Offscreen.Draw(onlyWhatChanged: true);
            if (frame >= FramesToKeep - 1 && isDrawnAsAsked(Offscreen.LastKept))
                break;
        }
        using var kept = SKBitmap.FromImage(Offscreen.CaptureDrawn());
        using var whole = SKBitmap.FromImage(Offscreen.CaptureWhole());
        ThrowIfFaulted();
        return (Offscreen.LastKept, Pictures.Difference(kept, whole));
    }

    /// <summary>Frames enough for the screen to change in patches.</summary>
    private const int FramesShown = 30;

    /// <summary>
    /// Plays some frames in the real window, each drawn and shown only where it changed, and holds what the window
    /// then shows against the picture that it was to show.
    /// </summary>
    public (int Largest, int Pixels, SKPointI At) HoldShownToPicture()
    {
        if (window is null)
            throw new PilotException("What a window shows is held against its picture only in a window.");
        for (var frame = 0; frame < FramesShown; frame++)
            Step();
        if (window.CaptureShown() is not var (shown, picture))
            throw new PilotException("This window's back buffer does not keep the last frame shown.");
        using (shown)
        using (picture)
        {
            using var one = SKBitmap.FromImage(shown);
            using var other = SKBitmap.FromImage(picture);
            return Pictures.Difference(one, other);
        }
    }

    private static void WarnOfMissingSprite(string name) =>
        Console.Error.WriteLine($"There is no sprite called {name}.");

    private void StartDrawing()
    {
        Sprites.FirstMissed += WarnOfMissingSprite;
        if (Options.Window)
            window = new GameWindow(ArtCache);
        else
            Graphics.Rasterizer = (list, width, height) => Offscreen.Capture(list, width, height);
    }

    private void ShowInWindow()
    {
        if (window is null)
            return;
        window.Present();
        pacer.WaitForFrame();
        window.PumpEvents();
        if (window.IsClosing)
            throw new PilotException("The window was closed.");
    }

    /// <summary>Lets go of the window, so that a run handed to a new process leaves no frozen one behind.</summary>
    public void StopDrawing()
    {
        Sprites.FirstMissed -= WarnOfMissingSprite;
        Graphics.Rasterizer = null;
        window?.Dispose();
        offscreen?.Dispose();
        (window, offscreen) = (null, null);
    }
}
