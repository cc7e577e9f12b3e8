/*
 * Builds the nodes of a track row and of the stage's header, and adds to each a MusicListContent
 * that fills its labels. The stage calls Build for each listed track, then gives the row its track
 * and a reference to itself. Header is called once, while the scene is built.
 */
namespace Quillory.Game.MiniGames;

/// <summary>A row of the track list: its title, and the buttons to hear it and to buy it.</summary>
public static class MusicListContentView
{
    public const float Width = 660;
    public const float Height = 140;

    private const float TitleWidth = 300;

    /// <summary>A row under the list's content.</summary>
    public static MusicListContent Build(Node parent)
    {
        var buy = Kit.Column("Buy", gap: 4)
            .With(
                Kit.Price(out var price, size: Theme.SmallText),
                Kit.Button(out var buyButton, "BuyButton", "MusicScene_Buy", null, Theme.Gold, 150, 56)
            );
        // Sing and play share one spot because SetMaster shows just one of them, chosen by isSong.
        // The stage finds MarkSpot by name when it moves the playing mark to this row; without
        // that name the mark would land on the row node itself.
        var row = Kit.Patch("MusicListContent", Width, Height, radius: 26)
            .With(
                Kit.Box("MarkSpot", 44, 44).Left(20),
                Titles(out var title, out var sub).Left(72),
                buy.Right(130),
                Kit.RoundButton(out var sing, "SingButton", Icons.Talk, Theme.Pink, "MusicScene_Sing", 76).Right(24),
                Kit.RoundButton(out var play, "PlayButton", Icons.Play, Theme.Mint, "MusicScene_Play", 76).Right(24)
            )
            .Under(parent);
        var content = row.Add(
            new MusicListContent
            {
                TitleText = title,
                SubText = sub,
                SingButton = sing,
                PlayButton = play,
                BuyButton = buyButton,
                Price = price,
            }
        );
        // These taps do nothing until the stage has set both the track and itself on the row,
        // which it does right after Build returns.
        sing.Clicked += content.TapSingButton;
        play.Clicked += content.TapPlayButton;
        buyButton.Clicked += content.TapBuyButton;
        return content;
    }

    /// <summary>The stage's header, which names the track that plays and has no buttons.</summary>
    public static Node Header(out MusicListContent header)
    {
        var node = Kit.Patch("PlayingMusicInfo", 520, 88, Theme.Pale(Theme.Pink), radius: 30)
            .With(Kit.Icon(Icons.Music, 44).Left(24), Titles(out var title, out var sub).Left(84));
        // The buttons and the price stay null here, and SetMaster skips whatever is null.
        header = node.Add(new MusicListContent { TitleText = title, SubText = sub });
        return node;
    }

    private static Node Titles(out Label title, out Label sub) =>
        Kit.Column("Titles", gap: 2, width: TitleWidth, align: Align.Left)
            .With(
                Kit.Label(out title, Theme.BodyText).AtMost(TitleWidth),
                Kit.Label(out sub, Theme.SmallText, Theme.FadedInk).AtMost(TitleWidth)
            );
}
