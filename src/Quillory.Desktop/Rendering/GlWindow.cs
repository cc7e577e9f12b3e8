using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quillory.Desktop;

/// <summary>A native window with a current OpenGL 3.3 context.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string Title = "Quillory";
    private const float ShareOfDisplayHeight = 0.9f;
    private const int SmallestHeight = 320;

    private static readonly string[] DriversWithoutDisplay = ["offscreen", "dummy"];

    private readonly SDL_GLContextState* context;

    private GlWindow(int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        Handle = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw new StartException(
                $"Quillory needs OpenGL 3.3, which this computer did not offer. ({SDL_GetError()})"
            );
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    /// <summary>The size in the units that pointer events use.</summary>
    public Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new(width, height);
        }
    }

    public Vector2 PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(width, height);
        }
    }

    public static GlWindow Open()
    {
        // The desktop knows a window by this, and finds the launcher's entry and icon under the same name.
        SDL_SetAppMetadata(Title, Device.Version, Title);
        SDL_SetHint(SDL_HINT_APP_ID, Title);
        // Probing for a compositor that is not there prints a baffling error of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (
            !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            || DriversWithoutDisplay.Contains(SDL_GetCurrentVideoDriver())
        )
            throw new StartException("Quillory needs a display to open its window on, and found none.");
        SDL_Rect display;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? display.h : Device.ScreenHeight;
        var height = (int)(room * ShareOfDisplayHeight);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = new GlWindow(WidthFor(height), height, flags);
        WindowClass.Name(window.Handle, Title);
        SDL_SetWindowMinimumSize(window.Handle, WidthFor(SmallestHeight), SmallestHeight);
        SDL_GL_SetSwapInterval(1);
        return window;
    }

    /// <summary>A context that shows nothing and, where the system allows it, needs no display.</summary>
    public static GlWindow OpenHidden()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        // Or the library would swallow Ctrl+C, waiting for an event loop that never comes.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartException($"Drawing could not start. ({SDL_GetError()})");
        return new GlWindow(Device.ScreenWidth, Device.ScreenHeight, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static int WidthFor(int height) => Maths.Round(height * Device.Screen.Width / Device.Screen.Height);
}
