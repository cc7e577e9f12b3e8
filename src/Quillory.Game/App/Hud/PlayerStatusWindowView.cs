/*
 * Lays out the HUD bar and the button that recalls it, then creates the PlayerStatusWindow that
 * fills and runs them. One animator serves both, so that the button slides away as the bar
 * appears. Labels and buttons are built first, since the window takes them when it is created, and
 * taps are connected last, since they call its methods.
 */
namespace Quillory.Game.App;

/// <summary>The patch along the top of the screen, and the tab that brings it back.</summary>
public static class PlayerStatusWindowView
{
    /// <summary>What the HUD takes of the top of the screen.</summary>
    public const float Room = 120;

    private const float Height = 100;
    private const float ButtonSize = 64;
    private const float AmountSize = 26;

    /// <summary>The little "?" on the level, which says that the badge explains the bar.</summary>
    private const float HintSize = 32;

    public static PlayerStatusWindow Build(GameContext game)
    {
        var root = Kit.Canvas("PlayerStatusWindow", CanvasOrder.Hud).With(new Animator()).Out(out Animator animator);
        // Built ahead of the bar so that its tap can be connected below. It spans 96 to 446,
        // between the level badge, which ends at 86, and the clovers, which start at 454.
        var balances = Kit.Box("MoneyFoodButton", 350, Height)
            .Left(96)
            .With(new TapArea())
            .With(
                Kit.Label(out var name, 26).Named("PlayerName").Literal().Boxed(214, 36, Align.Left).TopLeft(4, 11),
                Kit.Stars(out var stars, size: 24).TopLeft(226, 18),
                Amount(out var money, "Money", Icons.Coin, 176).BottomLeft(0, 12),
                Amount(out var food, "Food", Icons.Food, 94).BottomLeft(220, 12)
            );
        // The recall button sits outside the bar, or it would slide out along with it. In the bar,
        // the hide button covers 14 to 78 from the right, so the settings button starts at 82.
        root.With(
            Kit.RoundButton(out var appear, "HudAppearButton", Icons.Down, Theme.Cream, size: ButtonSize)
                .TopRight(Theme.Margin, Theme.Margin)
                .SlidesAway(Motion.Appear, Edge.Top, by: animator),
            Kit.Patch("Hud", Device.ScreenWidth - 2 * Theme.Margin, Height, radius: 30)
                .With(new Control())
                .Top(Theme.Margin)
                .With(
                    LevelBadge(out var level).Left(14).Out(out var badge),
                    balances,
                    Amount(out var clovers, "Clovers", Icons.Clover, 76).BottomLeft(454, 12),
                    Kit.RoundButton(out var settings, "SettingButton", Icons.Settings, Theme.Blue, size: ButtonSize)
                        .Right(82),
                    Kit.RoundButton(out var hide, "HudHideButton", Icons.Up, Theme.Stone, size: ButtonSize).Right(14)
                )
                .Slides(from: Edge.Top, by: animator)
        );

        var hud = root.Add(
            new PlayerStatusWindow
            {
                Game = game,
                _animator = animator,
                PlayerNameText = name,
                MoneyText = money,
                FoodText = food,
                CloverText = clovers,
                LvText = level,
                FoodRankStars = stars,
                SettingButton = settings,
                HideButton = hide,
                AppearButton = appear,
            }
        );
        // The badge and the balances are plain nodes, not buttons, so they take OnClick instead of
        // a Clicked event.
        badge.OnClick(hud.TapHelp);
        balances.OnClick(hud.TapMoneyFoodButton);
        settings.Clicked += hud.TapSettingButton;
        hide.Clicked += hud.TapHideButton;
        appear.Clicked += hud.TapAppearButton;
        return hud;
    }

    /// <summary>
    /// The hint's negative margins let it hang over the corner of the badge, clear of the level
    /// number.
    /// </summary>
    private static Node LevelBadge(out Label level) =>
        Kit.Pill("HudHelpButton", 72, 72, Theme.Pink)
            .With(
                Kit.Label(out level, Theme.LargeText).Named("Level").Outlined().Inside(6),
                Kit.Pill("Hint", HintSize, HintSize, Theme.Cream)
                    .With(Kit.Icon(Icons.Help, HintSize - 6))
                    .BottomRight(-6, -4)
            );

    /// <summary>
    /// The width is the label's alone; the icon and gap add 41. Money therefore takes 217, which
    /// just clears the food at 220, so a wider label means moving its neighbour.
    /// </summary>
    private static Node Amount(out Label amount, string name, string icon, float width) =>
        Kit.Row(name, gap: 5).With(Kit.Icon(icon, 36), Kit.Label(out amount, AmountSize).Boxed(width, 38, Align.Left));
}
