/*
 * Builds the TV station's screen as one tree of nodes and joins it to the component that runs it.
 * Build lays out the studio first and collects its buttons and labels through out variables, then
 * hands them to the station's manager, and connects the clicks last. A single animator, shared
 * with that manager, drives the fades, pops and slides. Parts tied to mode flag 0 make up the
 * front page, where the host talks, while flags 1 to 3 each bring in a page with its own back
 * button.
 */
using static Quillory.Game.Town.TvStationSceneManager;

namespace Quillory.Game.Town;

/// <summary>A bright studio: a big wooden TV set on the stage, a camera, and the host who presents it all.</summary>
public static class TvStationSceneView
{
    /// <summary>
    /// The set's picture, its text and the on-air patch are all placed from this value, so they
    /// move together: the text starts at 150 + 70 = 220 and the patch at 150 + 50 = 200.
    /// </summary>
    private const float TvTop = 150;
    /// <summary>
    /// The text wraps 40 short of this, at 460, while the on-air patch takes the full 500, so the
    /// patch is wider than the words it has to cover.
    /// </summary>
    private const float ScreenWidth = 500;
    private const float ScreenHeight = 360;
    private const float ScreenOffset = -30;
    private const float OnAirInset = 50;
    private const float OnAirOffset = -18;
    private static readonly Color ScreenGlass = Color.Hex(0xFFFDF6);
    private const float LogoScale = 0.55f;
    private const float MascotScale = 0.6f;

    public static void Build(GameContext game)
    {
        // The animator caught here must be the one that the parts below name and that the manager
        // receives, or a change of mode would not reach them.
        var root = Kit.Canvas("TvStationScene", CanvasOrder.Overlay)
            .BlocksTouches()
            .With(new Animator())
            .Out(out Animator animator);
        // The speaker is used in three places: its node stands in the studio, its plush becomes
        // the manager's Shopper, and it walks in once all is wired.
        var host = new Speaker(NuigurumiData.ShopperData(game.Player, Host), height: 210);
        // The order of the children matters: the on-air patch comes after the screen's label
        // because it has to cover those words.
        var studio = Kit.Box("Studio")
            .Fill()
            .With(
                Kit.Picture("TvStation_Back"),
                Kit.Picture("TvStation_Tv").Top(TvTop),
                Kit.Label(out var screen, Theme.BodyText)
                    .Wraps(ScreenWidth - 40, maxHeight: ScreenHeight)
                    .Top(TvTop + 70, x: ScreenOffset),
                OnAir().Top(TvTop + OnAirInset, x: OnAirOffset).Fades(ModeFlag(0), by: animator),
                Kit.Picture("TvStation_Camera").TopLeft(560, 640),
                host.Node.Top(820, x: -210),
                Kit.Balloon("HostBalloon", 420, 150, Edge.Left, along: 10)
                    .With(Kit.Label(out var words).Inside(26, Align.Left))
                    .TopLeft(290, 560)
                    .Fades(ModeFlag(0), by: animator)
                    .Out(out var hostBalloon),
                RewardPanel(out var clover, out var money).Top(760).Pops(ModeFlag(1), by: animator),
                FacilityBar
                    .Build(
                        out var exit,
                        out var help,
                        Kit.RoundButton(out var adverts, "CMButton", Icons.Tv, Theme.Pink, "TvStation_CMButton"),
                        Kit.RoundButton(
                            out var ratings,
                            "MichelinButton",
                            Icons.Star,
                            Theme.Gold,
                            "TvStation_MichelinButton"
                        ),
                        Kit.RoundButton(out var trend, "TrendButton", Icons.Chart, Theme.Mint, "TvStation_TrendButton")
                    )
                    .Slides(ModeFlag(0), by: animator),
                Kit.ButtonBar(
                        "PageBar",
                        Kit.RoundButton(out var back, "CloseButton", Icons.Back, Theme.Stone, "Common_Back")
                    )
                    .Slides(ModeFlag(1), by: animator),
                Kit.ButtonBar(
                        "PageBar",
                        Kit.RoundButton(out var backFromRatings, "CloseButton", Icons.Back, Theme.Stone, "Common_Back")
                    )
                    .Slides(ModeFlag(2), by: animator),
                Kit.ButtonBar(
                        "PageBar",
                        Kit.RoundButton(out var backFromTrend, "CloseButton", Icons.Back, Theme.Stone, "Common_Back")
                    )
                    .Slides(ModeFlag(3), by: animator)
            );
        // Made before the station's manager, whose initialiser takes it.
        var movie = root.Add(new TvStationMovieManager());
        // Created only after the layout, since its properties take the labels and buttons that the
        // out variables above have filled.
        var station = root.Add(
            new TvStationSceneManager
            {
                Game = game,
                animator = animator,
                Shopper = host.Plush,
                BalloonText = words,
                HostBalloon = hostBalloon,
                TvBalloonText = screen,
                CloverButton = clover.Button,
                MoneyButton = money.Button,
                CloverAmountText = clover.Amount,
                MoneyAmountText = money.Amount,
                CMTimerText = clover.Timer,
                CMTimerText_Money = money.Timer,
                movieMng = movie,
            }
        );
        // The studio joins the root only here because its callback needs the station, which did
        // not exist while the studio was laid out. Unloading waits until the fade has hidden the
        // studio, so the scene does not vanish halfway through it.
        root.With(studio.Fades(onHidden: _ => station.UnloadSelf(), by: animator));
        clover.Button.Clicked += station.TapCloverButton;
        money.Button.Clicked += station.TapMoneyButton;
        adverts.Clicked += station.TapCMButton;
        ratings.Clicked += station.TapMichelinButton;
        trend.Clicked += station.TapTrendButton;
        // Each page from 1 to 3 has its own bar and back button, yet all three buttons share one
        // handler, so a new page needs its button added to this array.
        foreach (var button in new[] { back, backFromRatings, backFromTrend })
            button.Clicked += station.TapCloseButton;
        exit.Clicked += station.TapExitButton;
        help.Clicked += station.TapHelpButton;
        host.WalkIn(from: -420, seconds: 0.7f);
    }

    /// <summary>
    /// While the host talks, the set shows the island's own channel rather than a blank screen, and covers the words
    /// of the page left behind.
    /// </summary>
    private static Node OnAir() =>
        Kit.Patch("OnAir", ScreenWidth, ScreenHeight + 10, ScreenGlass, radius: 24)
            .With(
                Kit.Picture("Logo_Word").Scaled(LogoScale).Centre(y: 20),
                Kit.Picture("Logo_Bear").Scaled(MascotScale).Centre(-160, -100).Bobs(height: 5, seconds: 2.2f),
                Kit.Picture("Logo_Rabbit").Scaled(MascotScale).Centre(160, -100).Bobs(height: 6, seconds: 1.7f)
            );

    /// <summary>What a reward card shows and what presses it.</summary>
    public sealed record RewardCard(Button Button, Label Amount, Label Timer);

    /// <summary>
    /// Both cards come from the same method and differ only in name, picture, colour and title.
    /// Side by side they take 340 + 20 + 340 = 700.
    /// </summary>
    private static Node RewardPanel(out RewardCard clover, out RewardCard money) =>
        Kit.Row("Rewards", gap: 20)
            .With(
                Card(out clover, "CloverButton", Icons.Clover, Theme.Mint, "TvStation_CloverReward"),
                Card(out money, "MoneyButton", Icons.Coin, Theme.Gold, "TvStation_MoneyReward")
            );

    /// <summary>
    /// The name serves twice: "CloverButton" names the button itself, and the patch around it
    /// becomes "CloverButtonCard".
    /// </summary>
    private static Node Card(out RewardCard card, string name, string icon, Color cloth, string code)
    {
        // The heights are fitted to each other: the button runs from 150 to 234, and the timer's
        // box, 60 high and 18 off the bottom of 330, from 252 to 312. A taller button would run
        // into the timer.
        var node = Kit.Patch(name + "Card", 340, 330, Theme.Pale(cloth), radius: 30)
            .With(
                Kit.Text(code, Theme.SmallText, Theme.FadedInk).Top(18),
                Kit.Row("Amount", gap: 8).Top(60).With(Kit.Icon(icon, 56), Kit.Label(out var amount, Theme.HugeText)),
                Kit.Button(out var button, name, "TvStation_Watch", Icons.Play, cloth, 280, 84).Top(150),
                Kit.Label(out var timer, Theme.SmallText).Boxed(300, 60).Bottom(18)
            );
        card = new RewardCard(button, amount, timer);
        return node;
    }
}
