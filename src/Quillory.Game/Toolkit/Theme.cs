namespace Quillory.Game.Toolkit;

/// <summary>The cloths, threads and text sizes that every screen shares.</summary>
public static class Theme
{
    public const float SmallText = 22;
    public const float BodyText = 28;
    public const float LargeText = 34;
    public const float HugeText = 48;

    /// <summary>The space between a panel and the screen's edge.</summary>
    public const float Margin = 14;

    public const float Outline = 3;

    public static readonly Color Ink = Color.Hex(0x6B4A3A);
    public static readonly Color FadedInk = Color.Hex(0xA08878);
    public static readonly Color Cream = Color.Hex(0xFFF8EA);
    public static readonly Color Stone = Color.Hex(0xE9DFD0);
    public static readonly Color Pink = Color.Hex(0xF58FA3);
    public static readonly Color Gold = Color.Hex(0xFFD166);
    public static readonly Color Mint = Color.Hex(0x8FD3B6);
    public static readonly Color Blue = Color.Hex(0x9CCDEB);
    public static readonly Color Lilac = Color.Hex(0xC5B0E8);
    public static readonly Color Wood = Color.Hex(0xE3B383);
    public static readonly Color Berry = Color.Hex(0xEE6470);

    /// <summary>Text that warns, such as a price that cannot be paid.</summary>
    public static readonly Color RedInk = Color.Hex(0xCC0000);
    public static readonly Color GreenInk = Color.Hex(0x009900);

    public static readonly Color Shadow = Ink.WithAlpha(0.18f);
    public static readonly Color Dim = Color.Hex(0x4A3028, 0.4f);
    public static readonly Color SkyTop = Color.Hex(0xBFE3F7);
    public static readonly Color SkyBottom = Color.Hex(0xFDF0DC);

    /// <summary>A cloth washed towards cream.</summary>
    public static Color Pale(Color cloth, float rate = 0.6f) => Color.Lerp(cloth, Cream, rate);
}
