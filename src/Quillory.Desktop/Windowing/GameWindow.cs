using Quillory.Game.App;
using Quillory.Game.Toolkit;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillory.Desktop;

/// <summary>The game's window: it feeds the engine's input and shows its frames. The owner runs the loop.</summary>
public sealed unsafe class GameWindow : IDeviceHost, IDisposable
{
    /// <summary>How long a frame waits for art that is shown for the first time.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(40);

    private const double CalmAfterSeconds = 2;
    private const double CalmWorldRate = 10;

    /// <summary>
    /// The kinds of event that aim at what is on the screen: the keyboard's (its keys and typing together, which must
    /// keep their order), the mouse's and the fingers'.
    /// </summary>
    private static readonly (uint First, uint Last)[] AimedEvents =
    [
        ((uint)SDL_EventType.SDL_EVENT_KEY_DOWN, (uint)SDL_EventType.SDL_EVENT_MOUSE_MOTION - 1),
        ((uint)SDL_EventType.SDL_EVENT_MOUSE_MOTION, (uint)SDL_EventType.SDL_EVENT_MOUSE_WHEEL),
        ((uint)SDL_EventType.SDL_EVENT_FINGER_DOWN, (uint)SDL_EventType.SDL_EVENT_FINGER_CANCELED),
    ];

    private readonly WindowInput input = new();
    private readonly GlWindow window = GlWindow.Open();
    private readonly ScreenChanges changes = new();
    private readonly DrawList quilt = new();
    private readonly Renderer renderer;
    private readonly Surface surface;
    private readonly ArtWarmer warmer;
    private readonly WindowShow show;

    /// <summary>The letterbox of the frame on the screen; none when the window must be drawn again.</summary>
    private Letterbox? shown;

    /// <summary>Whether this frame is one that a calm window leaves undrawn.</summary>
    private bool isResting;

    private bool isFullScreen;

    /// <param name="cacheFolder">Where baked art is kept between runs, if anywhere.</param>
    /// <exception cref="StartException">There is no display or no OpenGL 3.3.</exception>
    public GameWindow(string? cacheFolder)
    {
        var baker = new SpriteBaker(cacheFolder);
        Task.Run(() => Faults.Guard(baker.Prune));
        renderer = new Renderer(window.Gl, baker);
        show = new WindowShow(window.Handle, renderer.IsSoftware);
        surface = Surface.OfWindow(window.Gl);
        warmer = new ArtWarmer(baker);
        Sprites.FirstFound += warmer.Enqueue;
        Device.Host = this;
        Graphics.Rasterizer = Capture;
        Graphics.IsSoftware = renderer.IsSoftware;
        SDL_EnableScreenSaver();
        SetIconSoon(baker);
        ShowPlainCloth();
    }

    /// <summary>
    /// While nobody plays, the world behind the front of the screen is drawn this often at most, and in between
    /// only what lies in front is drawn over it. Whatever moves then moves slowly: a camera's swing, a stroller.
    /// </summary>
    private static TimeSpan WorldLag => IsCalm ? TimeSpan.FromSeconds(1.0 / CalmWorldRate) : TimeSpan.Zero;

    private static bool IsCalm => InputInbox.SinceActive > TimeSpan.FromSeconds(CalmAfterSeconds);

    /// <summary>Whether the player has asked to close it.</summary>
    public bool IsClosing { get; private set; }

    public bool IsMinimised => SDL_GetWindowFlags(window.Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Whether the last frame had all its art.</summary>
    public bool IsSettled => renderer.IsSettled;

    /// <summary>What was last asked of the window, or what the desktop last did to it: the change itself takes a moment.</summary>
    public bool IsFullScreen
    {
        get => isFullScreen;
        set
        {
            isFullScreen = value;
            SDL_SetWindowFullscreen(window.Handle, value);
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Sleeps until the window has news, or the time is up.</summary>
    public static void WaitForEvent(TimeSpan patience) => SDL_WaitEventTimeout(null, (int)patience.TotalMilliseconds);

    /// <summary>Closes it as the player would. Any thread may call this.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Hands all that has happened to the engine.</summary>
    public void PumpEvents()
    {
        var sighting = new WindowSighting();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                IsClosing = true;
            else if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
                shown = null;
            else if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN)
                isFullScreen = true;
            else if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN)
                isFullScreen = false;
            else if (sighting.Take(e.Type))
                continue;
            else
                input.Take(e, new Letterbox(window.Size));
        }
        if (sighting.LosesFocus)
            input.Cancel();
        sighting.Tell(IsMinimised);
    }

    /// <summary>
    /// Draws what has changed in the current frame, and shows it. A still frame is not shown again, and while nobody
    /// plays only every other frame is drawn: what moves by itself then moves slowly, like a mascot's bob.
    /// </summary>
    public void Present()
    {
        isResting = IsCalm && !isResting;
        if (isResting)
            return;
        var box = new Letterbox(window.PixelSize);
        var changed = changes.Take(Compositor.Compose);
        var size = box.Picture.Size * Graphics.PictureScale;
        Graphics.PixelsPerUnit = size.X / Device.Screen.Width;
        var (picture, isNew) = renderer.DrawFrame(changes, changed, size, Patience, WorldLag);
        if (IsSettled)
            warmer.Continue();
        if (!isNew && box == shown)
            return;
        var change =
            box == shown && picture.Size == box.Picture.Size && show.KeepsLastFrame ? renderer.LastChanged : null;
        var part = change is { } area ? InWindow(area, box) : (Rect?)null;
        if (part is { } inside)
        {
            window.Gl.Enable(EnableCap.ScissorTest);
            window.Gl.Scissor(inside);
            picture.CopyTo(surface, box.Picture);
            window.Gl.Disable(EnableCap.ScissorTest);
        }
        else
        {
            Patchwork.Compose(quilt, box);
            renderer.Draw(quilt, surface.Fit(box.Window), Patience);
            picture.CopyTo(surface, box.Picture);
        }
        TakeInputMadeMeanwhile();
        var isWhole = show.Show(part, box.Window);
        Engine.Ui.PointerInput.FrameShown();
        shown = isWhole ? box : null;
    }

    /// <summary>Where an area of the screen lies in the window, in whole pixels, with a margin round it.</summary>
    private static Rect InWindow(Rect area, Letterbox box)
    {
        var (picture, scale, margin) = (box.Picture, box.Picture.Size / Device.Screen.Size, new Vector2(2));
        var (low, high) = (
            Vector2.Truncate(picture.Min + area.Min * scale),
            Vector2.Truncate(picture.Min + area.Max * scale)
        );
        return Rect.Between(low - margin, high + margin).Intersect(picture);
    }

    /// <summary>
    /// Clicks, touches and keys made while this frame was being made were aimed at the one still on the screen. Taken
    /// now, before the new one shows, they can be told apart from those aimed at the new one.
    /// </summary>
    private void TakeInputMadeMeanwhile()
    {
        SDL_PumpEvents();
        var box = new Letterbox(window.Size);
        SDL_Event e;
        foreach (var (first, last) in AimedEvents)
        {
            while (SDL_PeepEvents(&e, 1, SDL_EventAction.SDL_GETEVENT, first, last) > 0)
                input.Take(e, box, isBehind: true);
        }
    }

    public SKImage Capture(DrawList picture, int width, int height) => renderer.Capture(picture, width, height);

    /// <summary>
    /// What the window's back buffer shows where the picture goes, and the picture that it was to show, to hold one
    /// against the other; null where the back buffer does not keep the last frame shown.
    /// </summary>
    public (SKImage Shown, SKImage Picture)? CaptureShown()
    {
        if (!show.KeepsLastFrame || shown is not { } box)
            return null;
        using var window = renderer.Read(surface);
        var (picture, top) = (box.Picture, box.Window.Y - box.Picture.Max.Y);
        var part = SKRectI.Create((int)picture.X, (int)top, (int)picture.Width, (int)picture.Height);
        return (window.Subset(part), renderer.ReadPicture());
    }

    public void OpenLink(Uri link) => SDL_OpenURL(link.AbsoluteUri);

    public void Close() => RequestClose();

    public void BeginTyping(Rect field)
    {
        var box = new Letterbox(window.Size);
        var (x, y, width, height) = Rect.Between(box.ToWindow(field.Min), box.ToWindow(field.Max));
        var area = new SDL_Rect
        {
            x = (int)x,
            y = (int)y,
            w = (int)width,
            h = (int)height,
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    public void EndTyping() => SDL_StopTextInput(window.Handle);

    public void Dispose()
    {
        (Device.Host, Graphics.Rasterizer, Graphics.IsSoftware) = (null, null, false);
        Sprites.FirstFound -= warmer.Enqueue;
        warmer.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    /// <summary>The title takes a second to build, and the window would be black until then.</summary>
    private void ShowPlainCloth()
    {
        var cloth = Theme.Cream;
        window.Gl.ClearColor(cloth.R, cloth.G, cloth.B, 1);
        window.Gl.Clear(ClearBufferMask.ColorBufferBit);
        show.Show(null, window.PixelSize);
    }

    // Off the main thread, where it also gets the sheets indexed while the game loads.
    private void SetIconSoon(SpriteBaker baker) =>
        Task.Run(() =>
        {
            if (Sprites.Find("Window_Icon") is { } sprite && baker.Bake(sprite, Graphics.FullArtDensity) is var icon)
                Stage.Post(() => SetIcon(icon));
        });

    private void SetIcon(Bitmap32 icon)
    {
        fixed (uint* pixels = icon.Pixels)
        {
            var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
            var image = SDL_CreateSurfaceFrom(icon.Width, icon.Height, format, (nint)pixels, icon.Width * sizeof(uint));
            SDL_SetWindowIcon(window.Handle, image);
            SDL_DestroySurface(image);
        }
    }
}
