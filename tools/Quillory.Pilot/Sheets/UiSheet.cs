/*
 * Photographs five sample pages in English and in Chinese and joins them into one picture, with a
 * row per language and a column per page. Photograph sets up and captures one screen at a time;
 * Draw copies it into its place and disposes it before the next.
 */
using SkiaSharp;

namespace Quillory.Pilot;

/// <summary>Whole screens side by side: every control and shared window, in both languages.</summary>
public static class UiSheet
{
    private const float SettlingSeconds = 1.2f;

    [Sheet("ui")]
    public static void Draw(Session session, string file)
    {
        Action[] pages =
        [
            () => KitSampler.Controls(),
            () => KitSampler.IconList(),
            KitSampler.Question,
            KitSampler.Gifts,
            KitSampler.Waiting,
        ];
        Language[] languages = [Language.English, Language.Chinese];
        // Five screens wide and two high; adding a page or a language enlarges the picture by
        // itself.
        var size = new SKImageInfo(pages.Length * Device.ScreenWidth, languages.Length * Device.ScreenHeight);
        using var surface = SKSurface.Create(size);
        foreach (var (row, language) in languages.Index())
        {
            foreach (var (column, page) in pages.Index())
            {
                using var picture = Photograph(session, page, language);
                var (x, y) = (column * Device.ScreenWidth, row * Device.ScreenHeight);
                surface.Canvas.DrawImage(picture, x, y, SKSamplingOptions.Default);
            }
        }
        surface.Snapshot().SavePng(file);
    }

    /// <summary>
    /// The language is set before the page is built, and the wait lets the page settle before the
    /// capture. The caller owns the returned image.
    /// </summary>
    private static SKImage Photograph(Session session, Action page, Language language)
    {
        Stage.Clear();
        LocalizeText.ShowAllIn(language);
        page();
        session.Wait(SettlingSeconds);
        return Graphics.Capture()!;
    }
}
