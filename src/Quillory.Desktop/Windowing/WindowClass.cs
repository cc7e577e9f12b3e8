using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillory.Desktop;

/// <summary>
/// Names the window's kind on X11 after the game rather than after the program that runs it, so that a desktop groups
/// it under its launcher's entry and icon.
/// </summary>
internal static unsafe partial class WindowClass
{
    private const string X11 = "libX11.so.6";

    public static void Name(SDL_Window* window, string name)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var handle = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || handle == 0)
            return;
        var text = Marshal.StringToHGlobalAnsi(name);
        try
        {
            var hint = new ClassHint { Name = text, Class = text };
            // Should it fail, the library's own naming stands, whose kind is already the game's.
            _ = XSetClassHint(display, (nuint)handle, &hint);
            _ = XFlush(display);
        }
        finally
        {
            Marshal.FreeHGlobal(text);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ClassHint
    {
        public nint Name;
        public nint Class;
    }

    [LibraryImport(X11)]
    private static partial int XSetClassHint(nint display, nuint window, ClassHint* hint);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);
}
