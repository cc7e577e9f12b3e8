using SkiaSharp;

namespace Quillory.Game.Sdk;

/// <summary>
/// Shares a picture and a text through the device's share sheet. The picture is written to one file in the data
/// folder, which each share overwrites. Nothing in the game shares yet; this is the SDK's offer to it.
/// </summary>
public sealed class KestrixNativeShare : SingletonMono<KestrixNativeShare>
{
    public const string FolderName = "datas";
    public const string FileName = "screencapture.jpg";

    /// <summary>What the phone's encoder takes when it is given no quality.</summary>
    private const int DefaultJpegQuality = 75;

    /// <summary>Lets the file settle before the share sheet reads it.</summary>
    private const float SettleSeconds = 0.2f;

    public static string FolderPath => Path.Combine(DataFolder.Root, FolderName);

    public static string ImagePath => Path.Combine(FolderPath, FileName);

    /// <summary>Shares the picture, or a capture of the screen when there is none.</summary>
    public void ShareTexture(string title, string desc, string url, SKImage? texture)
    {
        if (texture is null)
            ShareScreenShot(title, desc, url);
        else
            Run(Sharing(FolderPath, title, desc, url, () => texture));
    }

    public void ShareScreenShot(string title, string desc, string url) =>
        Run(Sharing(FolderPath, title, desc, url, CaptureScreen));

    /// <exception cref="JavaException">The share sheet could not be opened.</exception>
    public void Share(string title, string desc, string url, string imagePath)
    {
        if (JavaSide.IsAndroid)
            KXCoreUtils.SocialShare(title, desc, url, imagePath);
    }

    /// <exception cref="IOException">The picture could not be written; the sheet does not open.</exception>
    private static IEnumerable<Wait> Sharing(
        string folder,
        string title,
        string desc,
        string url,
        Func<SKImage> picture
    )
    {
        Directory.CreateDirectory(folder);
        yield return Wait.EndOfFrame;
        using (var data = picture().Encode(SKEncodedImageFormat.Jpeg, DefaultJpegQuality))
        {
            if (data is null || !SafeFile.Write(ImagePath, data.ToArray()))
                throw new IOException($"The picture to share could not be written to {ImagePath}.");
        }
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        yield return Wait.RealSeconds(SettleSeconds);
        Instance.Share(title, desc, url, ImagePath);
    }

    private static SKImage CaptureScreen() =>
        Graphics.Capture() ?? throw new InvalidOperationException("There is no renderer to capture the screen.");
}
