using Quillory.Desktop;

namespace Quillory.Pilot;

// Nothing is drawn, and no graphics are started, until a picture is asked for or the options want a window.
public sealed partial class Session
{
    private readonly FramePacer pacer = new();
    private OffscreenRenderer? offscreen;
    private GameWindow? window;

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
