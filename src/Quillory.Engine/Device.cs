namespace Quillory.Engine;

/// <summary>The machine as the game sees it: always one portrait screen, whatever the window's size.</summary>
public static class Device
{
    public const int ScreenWidth = 750;
    public const int ScreenHeight = 1334;

    public static readonly Rect Screen = new(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>The program's version: three numbers and nothing else.</summary>
    public static readonly string Version = typeof(Device).Assembly.GetName().Version!.ToString(3);

    /// <summary>The window, when there is one.</summary>
    public static IDeviceHost? Host { get; set; }

    /// <summary>The desktop's notices, when it has a service for them.</summary>
    public static IDesktopNotices? Notices { get; set; }

    /// <summary>Frames a second that the host aims for.</summary>
    public static int FrameRate { get; set; } = 60;

    public static string Clipboard
    {
        get => Host?.Clipboard ?? field;
        set
        {
            field = value;
            Host?.Clipboard = value;
        }
    } = "";

    public static bool IsWebLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Opens a web link in the player's browser; any other kind of link is ignored.</summary>
    public static void OpenLink(string? link)
    {
        if (IsWebLink(link))
            Host?.OpenLink(new Uri(link!));
    }
}
