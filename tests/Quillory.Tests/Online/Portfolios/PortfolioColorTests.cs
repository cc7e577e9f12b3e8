/*
 * Checks how a portfolio colour is worked out from a palette number and a rate, and how text
 * colours are derived from the main and sub colours. The first two tests call the static GetColor
 * and GetTextColors with fixed inputs. The last goes through an instance, so it also fixes which
 * text colour belongs to which side.
 */
using PortfolioColor = Quillory.Game.Online.PortfolioData.PortfolioColor;

namespace Quillory.Tests;

public sealed class PortfolioColorTests
{
    private const float Near = 1e-4f;

    [Fact]
    public void TheRateDarkensBelowHalfAndPalesAbove()
    {
        var full = ROColor.ColorOfNo(4, 0.8f);
        // Rate 50 is the turning point. At 0 each channel has fallen to a fifth of its value
        // there, and at 100 the colour equals ColorOfNo with 0.1 in place of 0.8.
        AssertNear(full, PortfolioColor.GetColor(4, 50));
        AssertNear(new(full.R * 0.2f, full.G * 0.2f, full.B * 0.2f), PortfolioColor.GetColor(4, 0));
        AssertNear(ROColor.ColorOfNo(4, 0.1f), PortfolioColor.GetColor(4, 100));
    }

    [Theory]
    [InlineData(1, 1, 1, 0.1f, 0.1f, 0.3f, 1, 1, 1)]
    [InlineData(0, 0, 0, 0.9f, 0.9f, 0.8f, 0, 0, 0)]
    [InlineData(1, 1, 0, 0.9f, 0.9f, 0.9f, 0.3f, 0.3f, 0)]
    public void TextReadsOnTheOtherColourAndWhiteStaysWhite(
        float r,
        float g,
        float b,
        float backR,
        float backG,
        float backB,
        float wantR,
        float wantG,
        float wantB
    )
    {
        var text = PortfolioColor.GetTextColors(main: new(r, g, b), sub: new(backR, backG, backB))[0];
        var want = new Color(wantR, wantG, wantB);
        // The 0.3 entries only mark the darkened row; the real figure is worked out here. Yellow
        // has a grey of 0.886 on a background of 0.9, so the scale is 0.27 / 0.886, about 0.305.
        if (wantR is not (0 or 1))
        {
            // Darkened until its grey is 30 % of the background's.
            var scale = 0.3f * Grey(new(backR, backG, backB)) / Grey(new(r, g, b));
            want = new(r * scale, g * scale, b * scale);
        }
        AssertNear(want, text);
    }

    [Fact]
    public void EachSideGetsTheOthersHue()
    {
        var colours = new PortfolioData.PortfolioColor
        {
            mColor = 2,
            mRate = 90,
            sColor = 9,
            sRate = 10,
        };
        var (main, sub) = (colours.MainColor, colours.SubColor);
        Assert.Equal(PortfolioColor.GetTextColors(main, sub), colours.TextColors);
        // Index 1 is the text that lies on the main colour and index 0 the text on the sub colour.
        // Main is pale at rate 90, so its text must be dark; sub is dark at rate 10, so its text
        // must be lighter.
        Assert.True(Grey(colours.TextColors[1]) <= 0.3f * Grey(main) + Near);
        Assert.True(Grey(colours.TextColors[0]) > Grey(sub));
    }

    private static float Grey(Color colour) => 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B;

    private static void AssertNear(Color want, Color got)
    {
        Assert.Equal(want.R, got.R, Near);
        Assert.Equal(want.G, got.G, Near);
        Assert.Equal(want.B, got.B, Near);
        Assert.Equal(1, got.A);
    }
}
