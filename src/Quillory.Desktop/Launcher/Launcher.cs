using System.Runtime.InteropServices;
using Quillory.Engine.Storage;
using SkiaSharp;

namespace Quillory.Desktop;

/// <summary>The game's entry in the desktop's menu of programs, with its icon.</summary>
public static class Launcher
{
    public const string Name = "Quillory";

    /// <summary>What a folder to be shipped names the program by: whoever installs it puts it on the path.</summary>
    private static readonly string[] ShippedCommand = [Name];

    private const string EntryFile = Name + ".desktop";
    private const string IconFile = Name + ".png";
    private const int IconSize = 256;

    /// <summary>Puts the entry and the icon where this user's desktop looks for them, and says where they went.</summary>
    /// <param name="command">The program that the entry starts, with its whole path, and its arguments.</param>
    /// <exception cref="StartException">A file could not be written.</exception>
    public static IReadOnlyList<string> Install(IReadOnlyList<string> command)
    {
        var applications = Path.Combine(DesktopFolders.SharedData, "applications");
        var icons = Path.Combine(DesktopFolders.SharedData, "icons", "hicolor", $"{IconSize}x{IconSize}", "apps");
        return [Write(applications, EntryFile, DesktopEntry.Text(command)), Write(icons, IconFile, IconPng())];
    }

    /// <summary>Writes the entry and the icon into a folder, as a player's copy of the game carries them.</summary>
    public static void WriteInto(string folder)
    {
        Write(folder, EntryFile, DesktopEntry.Text(ShippedCommand));
        Write(folder, IconFile, IconPng());
    }

    /// <exception cref="StartException">The file could not be written.</exception>
    private static string Write(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Quillory cannot make the folder {folder}. ({failure.Message})");
        }
        return SafeFile.Write(path, bytes) ? path : throw new StartException($"Quillory could not write {path}.");
    }

    /// <summary>This very program, as it was started: on its own, or by the runtime that runs its library.</summary>
    public static IReadOnlyList<string> ThisProgram()
    {
        var program =
            Environment.ProcessPath ?? throw new StartException("Quillory cannot tell where it was started from.");
        return Path.GetFileNameWithoutExtension(program) == "dotnet"
            ? [program, typeof(Launcher).Assembly.Location]
            : [program];
    }

    /// <summary>The bear that the window shows as its icon, large enough for any launcher.</summary>
    /// <exception cref="StartException">The game's pictures are not beside the program.</exception>
    private static byte[] IconPng()
    {
        var sprite =
            Sprites.Find("Window_Icon")
            ?? throw new StartException("Quillory's pictures are missing, so there is no icon to install.");
        var pixels = SpriteBaker.Paint(sprite, IconSize / MathF.Max(sprite.Size.X, sprite.Size.Y));
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels.Pixels.AsSpan()));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
