using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillory.Desktop;

/// <summary>
/// Shows what was drawn in the window's back buffer. A window drawn by the processor, on a system that can copy part
/// of that buffer onto the screen, is never swapped: its back buffer then always holds the last frame, so that a frame
/// that changed a patch of the picture copies only that patch, into the buffer and onto the screen. Elsewhere the
/// buffers are swapped, and every frame is drawn into the window whole. The processor's back buffer takes a new size
/// of the window only after a swap, so a frame drawn or shown across a change of size is swapped instead of copied.
/// </summary>
internal sealed unsafe class WindowShow(SDL_Window* window, bool isSoftware)
{
    private const string CopiesPart = "GLX_MESA_copy_sub_buffer";

    private delegate* unmanaged<nint, nuint, int, int, int, int, void> copyPart;
    private bool isChosen;

    /// <summary>The size that the back buffer has had since it was made or last swapped; none until a frame shows it.</summary>
    private Vector2? bufferSize;

    /// <summary>Whether the back buffer holds the last frame shown, for a frame to be drawn over in part.</summary>
    public bool KeepsLastFrame
    {
        get
        {
            if (!isChosen)
                Choose();
            return copyPart is not null;
        }
    }

    /// <summary>
    /// Shows the back buffer, drawn at the given size, or only a part of it, in window pixels from the bottom left, if
    /// it keeps its frame. Gives false when the window's size changed under it: the buffers were swapped, and the next
    /// frame must be drawn whole.
    /// </summary>
    public bool Show(Rect? part, Vector2 drawn)
    {
        if (!KeepsLastFrame)
        {
            SDL_GL_SwapWindow(window);
            return true;
        }
        if (PixelSize() != drawn || bufferSize is { } size && size != drawn)
        {
            SDL_GL_SwapWindow(window);
            bufferSize = null;
            return false;
        }
        bufferSize = drawn;
        var (x, y, across, up) = part ?? new Rect(0, 0, drawn.X, drawn.Y);
        copyPart(Glx.glXGetCurrentDisplay(), Glx.glXGetCurrentDrawable(), (int)x, (int)y, (int)across, (int)up);
        return true;
    }

    private Vector2 PixelSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new Vector2(width, height);
    }

    private void Choose()
    {
        isChosen = true;
        if (!isSoftware || !OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;
        try
        {
            var display = Glx.glXGetCurrentDisplay();
            if (display == 0 || Glx.glXGetCurrentDrawable() == 0 || !Glx.Offers(display, CopiesPart))
                return;
            copyPart = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress(
                "glXCopySubBufferMESA"
            );
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            copyPart = null;
        }
    }
}
