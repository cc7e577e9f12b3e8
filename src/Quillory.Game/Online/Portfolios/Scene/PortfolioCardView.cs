/*
 * Build assembles the card's node tree from fixed measurements and returns Parts, the handles
 * through which the card is filled and coloured later; it reads no portfolio itself. Cloths and
 * texts are grouped by colour role as they are made, so that a new colour pair can be applied to
 * whole arrays. Figure and Mark make the repeated pieces: the five figures in the lower row and
 * the two status pills at the corner.
 */
namespace Quillory.Game.Online;

/// <summary>
/// The card, as a player keeps it: a band with the title, the room's photo in a white frame beside its tags, and the
/// room's figures below, in the card's two colours with text chosen to read on each.
/// </summary>
public static class PortfolioCardView
{
    public const float Width = 690;
    public const float Height = 700;

    private const float Inset = 20;
    private const float BandHeight = 96;
    private const float PhotoSide = 380;
    private const float FrameMargin = 12;
    /// <summary>
    /// What the photo leaves after three insets, at the left edge, between the two and at the right
    /// edge: 690 - 380 - 60 = 250.
    /// </summary>
    private const float TagsWidth = Width - PhotoSide - 3 * Inset;
    /// <summary>
    /// The photo starts at 96 + 40 = 136 and ends at 516, so the figures begin 12 below it, at 528.
    /// They end at 638, which leaves 62 for the footer and its inset; a taller band or photo eats
    /// into that.
    /// </summary>
    private const float FiguresTop = BandHeight + PhotoSide + 2 * Inset + 12;
    /// <summary>
    /// Five equal shares of the inner width, 650 / 5 = 130. Adding a sixth figure means changing
    /// the divisor too.
    /// </summary>
    private const float FigureWidth = (Width - 2 * Inset) / 5;
    private const float FigureHeight = 110;

    /// <summary>What the scene's rules fill in.</summary>
    public sealed record Parts(
        Node Node,
        Label Title,
        Image Photo,
        Label Tags,
        Label Size,
        Label Seats,
        Label Menu,
        Label Furniture,
        Label Price,
        Label Owner,
        Label Date,
        Node EditingMark,
        Node BrowsingMark,
        Patch[] MainColorImages,
        Patch[] SubColorImages,
        Label[] MainColorTexts,
        Label[] SubColorTexts
    );

    public static Parts Build()
    {
        // The Out calls pick patches and labels out of the fluent chains, so that they can be
        // returned in Parts. The photo's frame is not picked out, because it stays white whatever
        // the card's colours.
        var card = Kit.Patch("MainBlock", Width, Height, radius: 36).Out(out Patch cloth);
        var band = Kit.Well("TitleBand", Width - 2 * Inset, BandHeight, radius: 24).Out(out Patch bandCloth).Top(Inset);
        band.With(
            Kit.Label(out var title, Theme.LargeText + 4).Boxed(Width - 2 * Inset - 40, BandHeight - 16).Literal()
        );
        var frame = Kit.Patch("PhotoFrame", PhotoSide, PhotoSide, Color.White, radius: 14)
            .TopLeft(Inset, BandHeight + 2 * Inset)
            .With(
                Kit.Column("NoPhoto", 8)
                    .With(
                        Kit.Icon(Icons.Camera, 80),
                        Kit.Text("PortfolioScene_NoPhoto", Theme.SmallText, Theme.FadedInk).Wraps(300)
                    )
                    .Centre(),
                Kit.Icon(out var photo, size: PhotoSide - 2 * FrameMargin).Centre()
            );
        // A new card has no photo yet, so the image starts disabled and the notice stands in for
        // it.
        photo.Enabled = false;
        var shown = photo;
        // The notice hides only when the photo is both enabled and has a sprite, so whoever fills
        // the card must set both. It is looked up by name: renaming the NoPhoto column without
        // changing this line makes the lookup fail.
        frame.With(new Fitting(() => frame.Find("NoPhoto")!.Active = !shown.Enabled || shown.Sprite is null));
        // Level with the photo and just as tall. The text keeps 16 clear on each side, which
        // leaves it 218 by 348.
        var tags = Kit.Well("TagPanel", TagsWidth, PhotoSide, radius: 20)
            .Out(out Patch tagCloth)
            .TopRight(Inset, BandHeight + 2 * Inset)
            .With(
                Kit.Label(out var tagText, Theme.SmallText + 2)
                    .Wraps(TagsWidth - 32, Align.TopLeft, maxHeight: PhotoSide - 32)
                    .TopLeft(16, 16)
            );
        // Each figure hands back its caption as well as its value, since both lie on the main
        // cloth and must be recoloured together.
        var figures = Kit.Row("Figures", 0, Width - 2 * Inset, FigureHeight)
            .Top(FiguresTop)
            .With(
                Figure(out var size, out var sizeCaption, Icons.Expand, "PortfolioScene_Size"),
                Figure(out var seats, out var seatsCaption, Icons.Table, "PortfolioScene_Seats"),
                Figure(out var menu, out var menuCaption, Icons.Menu, "PortfolioScene_Menu"),
                Figure(out var furniture, out var furnitureCaption, Icons.Decorate, "PortfolioScene_Furniture"),
                Figure(out var price, out var priceCaption, Icons.Coin, "PortfolioScene_Price")
            );
        var footer = Kit.Row("Footer", 24)
            .Bottom(Inset)
            .With(
                Kit.Row("Owner", 8)
                    .With(Kit.Icon(Icons.Plush, 36), Kit.Label(out var owner, Theme.BodyText).AtMost(360).Literal()),
                Kit.Row("Date", 8).With(Kit.Icon(Icons.Clock, 36), Kit.Label(out var date, Theme.BodyText))
            );
        // Both marks take the same corner, so they would cover each other if shown together; Parts
        // exposes each node so that they can be switched separately.
        var editing = Mark("EditingMark", "PortfolioScene_Editing", Theme.Gold);
        var browsing = Mark("BrowsingMark", "PortfolioScene_Browsing", Theme.Mint);
        card.With(band, frame, tags, figures, footer, editing, browsing);
        // The arguments go by position and many are labels, so swapping two would still compile
        // and put a value in the wrong place. The text arrays are named for the text's own hue,
        // not for what lies behind it: the title and tags are main-hued on the sub-coloured
        // cloths, and the rest is sub-hued on the main cloth. This matches elements 0 and 1 of
        // PortfolioColor.TextColors.
        return new Parts(
            card,
            title,
            photo,
            tagText,
            size,
            seats,
            menu,
            furniture,
            price,
            owner,
            date,
            editing,
            browsing,
            [cloth],
            [bandCloth, tagCloth],
            [title, tagText],
            [
                size,
                seats,
                menu,
                furniture,
                price,
                owner,
                date,
                sizeCaption,
                seatsCaption,
                menuCaption,
                furnitureCaption,
                priceCaption,
            ]
        );
    }

    /// <summary>
    /// The code serves as both the column's name and the caption's text key. Value and caption are
    /// each held to 124 of the 130 available, so that neighbouring figures do not touch.
    /// </summary>
    private static Node Figure(out Label value, out Label caption, string icon, string code) =>
        Kit.Column(code, 2, FigureWidth, FigureHeight)
            .With(
                Kit.Icon(icon, 40),
                Kit.Label(out value, Theme.BodyText + 2).AtMost(FigureWidth - 6),
                Kit.Text(code, Theme.SmallText - 2).AtMost(FigureWidth - 6).Out(out caption)
            );

    /// <summary>
    /// The pill lies over the card's top right corner, so it ignores taps rather than taking those
    /// meant for the card.
    /// </summary>
    private static Node Mark(string name, string code, Color cloth) =>
        Kit.Pill(name, 170, 44, cloth)
            .With(Kit.Text(code, Theme.SmallText).Inside(6))
            .TopRight(-10, -18)
            .Tilted(8)
            .Floating()
            .IgnoresTaps();
}
