/*
 * Builds the card that slides up from the screen's bottom edge, and returns as Parts the pieces
 * that change from room to room. No room is read here: the caller fills the labels and stars,
 * decides whether the warning shows, and joins the two buttons. The animator passed in moves the
 * card in two ways, sliding the whole window by InfoAppear and pulsing its content alone on
 * InfoRewrite. The layout rests on fixed sizes that depend on one another, so a change to one has
 * to be checked against the facts, the review and the visit button together.
 */
namespace Quillory.Game.Online;

/// <summary>The card of the chosen island's room: whose it is, how it does, and the way in.</summary>
public static class TrainInfoWindowView
{
    private const float Width = 700;
    private const float Height = 400;
    private const float AboveBar = 186;
    private const float OwnerWidth = 300;
    private const float FactsTop = 146;
    /// <summary>
    /// The margin that centres two columns of facts: (700 - 2 * 318 - 12) / 2 = 26. The review and
    /// the visit button take it as well, which lines them up with the columns above.
    /// </summary>
    private const float FactsSide = (Width - 2 * FactWidth - FactGap) / 2;
    private const float FactWidth = 318;
    private const float FactHeight = 64;
    private const float FactGap = 12;
    /// <summary>
    /// Text starts 60 from a well's left edge, past the picture, so 318 - 90 = 228 leaves 30 free
    /// on the right. That 60 is written out both in Fact and in the review.
    /// </summary>
    private const float FactTextWidth = FactWidth - 90;
    /// <summary>
    /// The facts end at 146 + 2 * 64 + 12 = 286 from the top and the review starts at 400 - 32 - 64
    /// = 304, which leaves 18 between them. The visit button is 20 taller than the review and so
    /// sits 10 lower, to share its middle line; its top, at 294, clears the facts by only 8.
    /// </summary>
    private const float Bottom = 32;
    private const float RewriteSeconds = 0.3f;

    /// <summary>
    /// Alert is the warning's whole row, so hiding that node takes away picture and words together.
    /// Build leaves it as it was made, so the caller has to set it for each room shown.
    /// </summary>
    public sealed record Parts(
        Node Window,
        Label Name,
        Label Owner,
        StarRating Stars,
        Label Sales,
        Label Guests,
        Label Size,
        Label Good,
        Label Review,
        Node Alert,
        Button Visit,
        Button Close
    );

    public static Parts Build(Animator animator)
    {
        var content = Kit.Box("Content").Fill();
        var window = Kit.Patch("InfoWindow", Width, Height)
            .BlocksTouches()
            .With(
                content.With(
                    Kit.TitleRibbon(out var name, cloth: Theme.Blue),
                    Kit.Row("Owner", gap: 10)
                        .With(
                            Kit.Icon(Icons.Plush, 40),
                            Kit.Label(out var owner).Literal().AtMost(OwnerWidth),
                            StarRating.Build(out var stars, starSize: 40).Named("InfoStars")
                        )
                        .Top(56),
                    Kit.Row("Alert", gap: 8)
                        .With(
                            Kit.Icon(Icons.Warning, 32),
                            Kit.Text("Train_NewerVersion", Theme.SmallText, Theme.RedInk).AtMost(Width - 120)
                        )
                        .Out(out var alert)
                        .Top(104),
                    Kit.Grid("Facts", columns: 2, FactWidth, FactHeight, gap: FactGap)
                        .With(
                            Fact(out var sales, "Sales", Icons.Coin, "Train_InfoSales"),
                            Fact(out var guests, "Guests", Icons.Guest, "Train_InfoGuests"),
                            Fact(out var size, "Size", Icons.Expand, "Train_InfoSize"),
                            Fact(out var good, "Good", Icons.Heart, "Train_InfoGood")
                        )
                        .Top(FactsTop),
                    Kit.Well("ReviewFact", FactWidth, FactHeight, Theme.Stone)
                        .With(
                            Kit.Icon(Icons.Sparkle, 40).Left(12),
                            Kit.Column("Review", gap: 0)
                                .With(
                                    Kit.Text("Train_InfoReview", Theme.SmallText, Theme.FadedInk),
                                    Kit.Label(out var review, Theme.SmallText).Literal().AtMost(FactTextWidth)
                                )
                                .Left(60)
                        )
                        .BottomLeft(FactsSide, Bottom),
                    Kit.Button(out var visit, "VisitButton", "Train_Visit", Icons.Walk, Theme.Pink, FactWidth, 84)
                        .BottomRight(FactsSide, Bottom - 10)
                ),
                Kit.CloseCross(out var close)
            )
            .Bottom(AboveBar)
            .Slides(TrainSceneManager.InfoAppear, from: Edge.Bottom, by: animator);
        // The content starts at 0.94 of its size and ends at 0.94 + 0.06 = 1, passing a little
        // over 1 on the way because OutBack overshoots. Scaling the content and not the window
        // keeps the card's edge and the close cross still, and leaves the slide undisturbed.
        animator.OnTrigger(
            TrainSceneManager.InfoRewrite,
            new Clip(RewriteSeconds).Tween(grown => content.LocalScale = new(0.94f + 0.06f * grown), Ease.OutBack)
        );
        return new(window, name, owner, stars, sales, guests, size, good, review, alert, visit, close);
    }

    /// <summary>
    /// A figure of the room with its picture and, above it, what it means, as the review below has it: side by side a
    /// six-figure sum ran into its words.
    /// </summary>
    private static Node Fact(out Label value, string name, string icon, string code) =>
        Kit.Well(name, FactWidth, FactHeight, Theme.Stone)
            .With(
                Kit.Icon(icon, 40).Left(12),
                Kit.Column("Fact", gap: 0)
                    .With(
                        Kit.Text(code, Theme.SmallText, Theme.FadedInk).AtMost(FactTextWidth),
                        Kit.Label(out value).Literal().AtMost(FactTextWidth)
                    )
                    .Left(60)
            );
}
