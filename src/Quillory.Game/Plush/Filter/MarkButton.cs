namespace Quillory.Game.Plush;

/// <summary>A button for one of the player's marks: a faint shape while off, and a bright badge while on.</summary>
public sealed class MarkButton : Component
{
    private const float RestingScale = 0.78f;
    private const float RestingAlpha = 0.5f;

    public required Button Button { get; init; }

    public bool IsOn { get; set; }

    /// <summary>One for every mark, named Mark0 and so on.</summary>
    public static List<MarkButton> BuildAll(float size) =>
        [.. Enumerable.Range(0, PlushIcons.MarkCount).Select(mark => Build(mark, size))];

    private static MarkButton Build(int mark, float size)
    {
        var picture = Kit.Icon(out var image, PlushIcons.Mark(mark), size * 0.8f);
        var disc = Kit.Pill($"Mark{mark}", size, size).With(picture).Out(out Patch patch);
        var button = disc.Add(new MarkButton { Button = disc.Add<Button>() });
        disc.Follows(() => button.IsOn, Light);
        return button;

        void Light(float on)
        {
            patch.Cloth = Color.Lerp(Theme.Stone, Color.White, on);
            patch.Rim = Theme.Ink.WithAlpha(on);
            image.Color = Color.White.WithAlpha(Maths.Lerp(RestingAlpha, 1, on));
            picture.Scaled(Maths.Lerp(RestingScale, 1, Ease.OutBack(on)));
        }
    }
}
