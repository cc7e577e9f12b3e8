using System.Runtime.InteropServices;

namespace Quillory.Desktop;

/// <summary>The few calls of the X11 OpenGL layer that the window needs beyond what its library offers.</summary>
internal static partial class Glx
{
    private const string Library = "libGL.so.1";
    private const string X11 = "libX11.so.6";

    [LibraryImport(Library)]
    public static partial nint glXGetCurrentDisplay();

    [LibraryImport(Library)]
    public static partial nuint glXGetCurrentDrawable();

    /// <summary>Whether the display's OpenGL layer offers an extension of that name.</summary>
    public static bool Offers(nint display, string extension) =>
        Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) is { } names
        && names.Split(' ').Contains(extension);

    [LibraryImport(Library)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);
}
