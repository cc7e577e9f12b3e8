using System.Globalization;
using System.Reflection;

namespace Quillory.Engine;

/// <summary>The machine as the game sees it: always one portrait screen, whatever the window's size.</summary>
public static class Device
{
    public const int ScreenWidth = 750;
    public const int ScreenHeight = 1334;

    public static readonly Rect Screen = new(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>The program's version: three numbers and nothing else.</summary>
    public static readonly string Version = typeof(Device).Assembly.GetName().Version!.ToString(3);

    /// <summary>The package's name, as a phone would know the installed game by it.</summary>
    public static readonly string PackageName = BuildValue("ApplicationId");

    /// <summary>The package's whole-number version, which only ever grows.</summary>
    public static readonly int VersionCode = int.Parse(BuildValue("VersionCode"), CultureInfo.InvariantCulture);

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

    /// <summary>Whether the window fills the display. Without a window the wish is only kept.</summary>
    public static bool IsFullScreen
    {
        get => Host?.IsFullScreen ?? field;
        set
        {
            field = value;
            Host?.IsFullScreen = value;
        }
    }

    /// <summary>Whether the game has asked to be closed.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Asks the host to close the game, as the player would close its window.</summary>
    public static void Quit()
    {
        IsQuitting = true;
        Host?.Close();
    }

    public static bool IsWebLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Opens a web link in the player's browser; any other kind of link is ignored.</summary>
    public static void OpenLink(string? link)
    {
        if (IsWebLink(link))
            Host?.OpenLink(new Uri(link!));
    }

    private static string BuildValue(string key) =>
        typeof(Device)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == key)
            .Value!;
}
