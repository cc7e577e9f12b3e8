namespace Quillory.Game.Online;

public sealed partial class PortfolioData
{
    /// <summary>A card's two colours, each a colour number with a rate from 0 (dark) through 50 (full) to 100 (pale).</summary>
    public sealed class PortfolioColor
    {
        public const int FullRate = 50;
        public const int MostRate = 100;

        private const float PalestBlend = 0.1f;
        private const float StrongestBlend = 0.8f;
        private const float BlendPerRate = 0.014f;
        private const float DarkestShade = 0.2f;
        private const float LightBackground = 0.5f;
        private const float TextShareOfLight = 0.3f;
        private const float DarkTextBase = 0.4f;
        private const float DarkTextGain = 0.7f;

        public int mColor = 10;
        public int mRate = 85;
        public int sColor = 6;
        public int sRate = 15;

        public Color MainColor => GetColor(mColor, mRate);

        public Color SubColor => GetColor(sColor, sRate);

        /// <summary>For text on the sub colour, then for text on the main colour.</summary>
        public Color[] TextColors => GetTextColors(MainColor, SubColor);

        public PortfolioColor Copy() =>
            new()
            {
                mColor = mColor,
                mRate = mRate,
                sColor = sColor,
                sRate = sRate,
            };

        /// <summary>Below the full rate the colour darkens; above it, it pales towards white.</summary>
        public static Color GetColor(int colorNo, int rate)
        {
            var blend = MathF.Min((MostRate - rate) * BlendPerRate + PalestBlend, StrongestBlend);
            var shown = ROColor.ColorOfNo(colorNo, blend);
            if (rate >= FullRate)
                return shown;
            var shade = rate * (1 - DarkestShade) / FullRate + DarkestShade;
            return new(shown.R * shade, shown.G * shade, shown.B * shade);
        }

        /// <summary>
        /// Text in each colour that reads on the other: on a light background the text is darkened to at most 30 % of
        /// its grey; on a dark one it is lifted. Element 0 is main-hued text for the sub colour, element 1 sub-hued
        /// text for the main colour.
        /// </summary>
        public static Color[] GetTextColors(Color main, Color sub) =>
            [Readable(main, on: sub), Readable(sub, on: main)];

        private static Color Readable(Color text, Color on)
        {
            var (textGrey, backGrey) = (Grey(text), Grey(on));
            if (backGrey > LightBackground)
            {
                var scale = textGrey <= 0 ? 1 : Math.Clamp(TextShareOfLight * backGrey / textGrey, 0, 1);
                return new(text.R * scale, text.G * scale, text.B * scale);
            }
            var lifted = MathF.Sqrt(backGrey) * DarkTextGain + DarkTextBase;
            return new(Lift(text.R), Lift(text.G), Lift(text.B));

            // White text has no room to move and stays white.
            float Lift(float channel) =>
                textGrey >= 1 ? 1 : MathF.Min(lifted + (channel - textGrey) * (1 - lifted) / (1 - textGrey), 1);
        }

        private static float Grey(Color colour) => 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B;
    }
}
