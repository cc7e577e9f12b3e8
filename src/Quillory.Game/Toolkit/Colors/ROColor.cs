namespace Quillory.Game.Toolkit;

/// <summary>The twelve colours, numbered from 1, that everything in the game is tinted with. 0 is no colour.</summary>
public static class ROColor
{
    public const int Count = 12;

    /// <summary>The colour of undyed felt.</summary>
    public const int Undyed = -1;

    private static readonly Color UndyedColor = new(0.95f, 0.9f, 0.85f);

    private static readonly (Color Color, int Warmth, int Lightness)[] Table =
    [
        (Color.White, 0, 0),
        (new(1, 0, 0), 100, -20),
        (new(1, 0.5f, 0), 100, 30),
        (new(1, 1, 0), 40, 90),
        (new(0.6f, 1, 0), -40, 60),
        (new(0, 0.5f, 0), -80, -80),
        (new(0, 0.6f, 1), -100, 40),
        (new(0, 0.15f, 1), -80, -60),
        (new(0.6f, 0, 0.9f), -40, -40),
        (new(1, 0.2f, 0.6f), 40, 60),
        (new(0.6f, 0.4f, 0.2f), 60, -80),
        (new(0.1f, 0.1f, 0.1f), 0, -100),
        (new(1, 1, 0.8f), 0, 100),
    ];

    public static bool IsColor(int colorNo) => colorNo is >= 1 and <= Count;

    public static int RandomColorNo() => Chance.Range(1, Count + 1);

    /// <summary>White blended toward the colour by the size of the rate.</summary>
    public static Color ColorOfNo(int colorNo, float rate = 1, float alpha = 1)
    {
        var full = colorNo == Undyed ? UndyedColor : Table[Row(colorNo)].Color;
        return Color.Lerp(Color.White, full, MathF.Abs(rate)).WithAlpha(alpha);
    }

    /// <summary>The main colour for a rate above 0, the sub colour below, and black, which means untinted, at 0.</summary>
    public static Color ColorOfRate(float rate, int colorNo, int subColorNo) =>
        rate == 0 ? Color.Black : ColorOfNo(rate > 0 ? colorNo : subColorNo, rate);

    public static int HotColorRate(int colorNo) => Table[Row(colorNo)].Warmth;

    public static int LightColorRate(int colorNo) => Table[Row(colorNo)].Lightness;

    public static string ColorName(int colorNo) =>
        LocalizeText.Choose(
            (Language.Chinese, ConstStrings.COLOR_NAME),
            (Language.English, ConstStrings.COLOR_NAME_EN)
        )[Row(colorNo)];

    private static int Row(int colorNo) => IsColor(colorNo) ? colorNo : 0;
}
