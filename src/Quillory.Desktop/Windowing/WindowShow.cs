using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillory.Desktop;

/// <summary>
/// Shows what was drawn in the window's back buffer. A window drawn by the processor, on a system that can copy part
/// of that buffer onto the screen, is never swapped: its back buffer then always holds the last frame, so that a frame
/// that changed a patch of the picture copies only that patch, into the buffer and onto the screen. Elsewhere the
/// buffers are swapped, and every frame is drawn into the window whole.
/// </summary>
internal sealed unsafe class WindowShow(SDL_Window* window, bool isSoftware)
{
    private const string CopiesPart = "GLX_MESA_copy_sub_buffer";

    private delegate* unmanaged<nint, nuint, int, int, int, int, void> copyPart;
    private bool isChosen;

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

    /// <summary>Shows the back buffer, or only a part of it, in window pixels from the bottom left, if it keeps its frame.</summary>
    public void Show(Rect? part)
    {
        if (!KeepsLastFrame)
        {
            SDL_GL_SwapWindow(window);
            return;
        }
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var (x, y, across, up) = part ?? new Rect(0, 0, width, height);
        copyPart(Glx.glXGetCurrentDisplay(), Glx.glXGetCurrentDrawable(), (int)x, (int)y, (int)across, (int)up);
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
