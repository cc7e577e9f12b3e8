namespace Quillory.Game.Toolkit;

/// <summary>What lies over what, from the back to the front. Add a little to one of these for a layer just above it.</summary>
public static class CanvasOrder
{
    /// <summary>Behind the cameras: skies and patterned cloths.</summary>
    public const int Backdrop = -100;

    /// <summary>A scene's own buttons and panels.</summary>
    public const int Scene = 100;

    /// <summary>An overlay scene that opens the item windows over itself.</summary>
    public const int LowOverlay = 500;

    public const int ItemWindow = 1000;

    /// <summary>An overlay scene that covers the item windows.</summary>
    public const int Overlay = 2000;

    public const int Hud = 3000;

    /// <summary>A window over a dimmed screen.</summary>
    public const int Window = 4000;

    /// <summary>What the pointer is carrying.</summary>
    public const int Dragged = 5000;

    public const int PopUp = 6000;
    public const int Settings = 8000;
    public const int Story = 10000;

    /// <summary>The general screen, and the help on it.</summary>
    public const int General = 12000;

    public const int DropdownList = 15000;
    public const int Curtain = 18000;
    public const int Loading = 19000;
    public const int Dialog = 20000;
    public const int Toast = 25000;
}
