/*
 * Builds the two overlays of the crane game as node trees under the canvas it is given: BuildHud
 * makes the screen used during play, BuildResults the panel for a caught plush. Both lay out their
 * widgets through Kit, gather the parts through out variables and return them in a record, through
 * which the caller sets texts, listens to buttons and shows or hides things. No button gets a
 * handler here, and the class keeps no state, so a further call builds a further set.
 */
namespace Quillory.Game.MiniGames;

/// <summary>The crane's screen: the price and the timer over the machine, the levels, the buttons below, the results.</summary>
public static class CaptureHudView
{
    private const float InfoTop = 150;

    /// <summary>Tall enough for the timer's caption over its time, inside the pill's rim.</summary>
    private const float InfoHeight = 88;
    private const float InfoWidth = 250;

    /// <summary>
    /// The buttons beside the price and the timer, whose names are written on the bare backdrop: lower down, a turned
    /// view brings the machine's top under those names.
    /// </summary>
    private const float SideButtonTop = InfoTop;
    /// <summary>
    /// The pills above end at 150 + 88 = 238, which leaves 12 between them and the level buttons; a
    /// change to InfoTop or InfoHeight has to be carried over here by hand.
    /// </summary>
    private const float LvTop = 250;
    private const float LvButtonWidth = 150;
    private const float LvGap = 12;
    private const float CardWidth = 700;
    private const float CardHeight = 330;
    private const float GaugeWidth = 300;

    /// <summary>
    /// Levels is indexed by level minus one. Flash lies beside Game rather than in it, so hiding or
    /// fading Game leaves the flash alone.
    /// </summary>
    public sealed record Hud(
        Node Game,
        Label Price,
        Label TimeHeader,
        Label Time,
        IReadOnlyList<Button> Levels,
        Node LvMark,
        Node LvBar,
        Button Coin,
        Button Exit,
        Button Help,
        Button View,
        Button Renew,
        Button Custom,
        Node Flash
    );

    /// <summary>
    /// Panel carries the UiGroup that fades card and buttons together, while Card switches only the
    /// card on and off.
    /// </summary>
    public sealed record Results(
        Node Panel,
        CaptureResultCard Card,
        Node LvUpText,
        Label MissionText,
        Label CloverText,
        Button Clover,
        Button TakeOut,
        Button Release,
        Button Info,
        Button Help
    );

    public static Hud BuildHud(Node canvas)
    {
        var info = Kit.Row("MachineInfo", gap: 16)
            .With(
                Kit.Pill("PricePill", InfoWidth, InfoHeight, Theme.Cream)
                    .With(
                        Kit.Row("Price", gap: 8)
                            .With(Kit.Icon(Icons.Coin, 44), Kit.Label(out var price, Theme.LargeText))
                            .Centre()
                    ),
                Kit.Pill("TimePill", InfoWidth, InfoHeight, Theme.Cream)
                    .With(
                        Kit.Column("Timer", gap: 0)
                            .With(
                                Kit.Label(out var header, Theme.SmallText, Theme.FadedInk).Literal(),
                                Kit.Label(out var time, Theme.LargeText).Literal()
                            )
                            .Centre()
                    )
            )
            .Top(InfoTop);
        // Filled by the out argument inside the Select, which is lazy: the slots stay null until
        // With walks the sequence. Level 1 lands in slot 0 and level 3 in slot 2.
        var levels = new Button[3];
        var lvBar = Kit.Row("LvBar", gap: LvGap)
            .With(
                Enumerable
                    .Range(1, 3)
                    .Select(lv =>
                        Kit.Button(
                            out levels[lv - 1],
                            $"LvButton{lv}",
                            $"Capture_Lv{lv}",
                            cloth: LvCloth(lv),
                            width: LvButtonWidth,
                            height: 64
                        )
                    )
            )
            .Top(LvTop);
        // The level buttons end at 250 + 64 = 314, so at 320 the mark hangs 6 below them. It gets
        // no level here; it is handed out in the record to be placed.
        var mark = Kit.Icon(Icons.Heart, 30).Named("LvSelectMark").Top(LvTop + 70).Bobs(height: 4);
        var renew = Kit.RoundButton(out var renewButton, "RenewButton", Icons.Tv, Theme.Pink, "Capture_Renew", size: 76)
            .TopLeft(Theme.Margin + 6, SideButtonTop);
        var custom = Kit.RoundButton(
                out var customButton,
                "CustomButton",
                Icons.Brush,
                Theme.Gold,
                "Capture_Custom",
                size: 76
            )
            .TopRight(Theme.Margin + 6, SideButtonTop);
        var bar = FacilityBar.Build(
            out var exit,
            out var help,
            Kit.RoundButton(out var view, "ViewButton", Icons.Eye, Theme.Lilac, "Capture_View"),
            Kit.RoundButton(out var coin, "CoinButton", Icons.Coin, Theme.Gold, "Capture_Coin", size: 110)
        );
        // Covers the whole screen at alpha 0, so it is unseen until its Wash is given some alpha.
        // It must let taps through, or it would keep them from the buttons it covers.
        var flash = Kit.Box("Flash").Fill().With(new Wash { Color = Color.White.WithAlpha(0) }).IgnoresTaps();
        var game = Kit.Box("GameHud").Fill().With(new UiGroup()).With(info, lvBar, mark, renew, custom, bar);
        canvas.With(game, flash);
        return new(
            game,
            price,
            header,
            time,
            levels,
            mark,
            lvBar,
            coin,
            exit,
            help,
            view,
            renewButton,
            customButton,
            flash
        );
    }

    public static Results BuildResults(Node canvas)
    {
        // Three ability rows of 32 with two gaps of 8 take 112, so from 104 they reach 216 of the
        // card's 330; the islander lines are hung from the bottom edge instead. The name's label
        // is not Literal, since CaptureResultCard.Draw escapes the name itself.
        var card = Kit.Patch("ResultCard", CardWidth, CardHeight, Theme.Cream)
            .With(
                Kit.Label(out var name, Theme.LargeText).Named("CaughtName").Top(22),
                Kit.Label(out var rarity, Theme.BodyText, Theme.Pink).Literal().Top(66),
                Kit.Column("Abilities", gap: 8)
                    .With(
                        Ability(out var cook, "Quest_Grow_CookSkill"),
                        Ability(out var wits, "Quest_Grow_Intelligence"),
                        Ability(out var speed, "Quest_Grow_Speed")
                    )
                    .Top(104),
                Kit.Column("IslanderCheck", gap: 2)
                    .With(
                        Kit.Text("Capture_IslanderCheck", Theme.SmallText, Theme.FadedInk)
                            .Named("IslanderCheckLvUpText"),
                        Kit.Label(out var missions, Theme.SmallText, Theme.GreenInk).Literal().Named("IslanderMissions")
                    )
                    .Bottom(20)
            );
        var bar = Kit.ButtonBar(
            "ResultBar",
            Kit.RoundButton(out var info, "InfoButton", Icons.Info, Theme.Blue, "Capture_Info"),
            Kit.RoundButton(out var clover, "BonusButton", Icons.Clover, Theme.Mint, "Capture_Bonus")
                .With(Kit.Badge(out var cloverText).TopLeft(64, -6)),
            Kit.RoundButton(out var release, "ReleaseButton", Icons.Home, Theme.Lilac, "Capture_Release"),
            Kit.RoundButton(out var takeOut, "TakeOutButton", Icons.Basket, Theme.Pink, "Capture_TakeOut", size: 110),
            Kit.RoundButton(out var help, "ResultHelpButton", Icons.Help, Theme.Cream, "Common_Help")
        );
        // Starts at alpha 0, so the panel is in the tree but unseen until the group's alpha is
        // raised.
        var panel = Kit.Box("ResultPanel").Fill().With(card.Bottom(170), bar).With(new UiGroup { Alpha = 0 });
        canvas.With(panel);
        // Sits on the card's own node, because the component shows and hides the card by switching
        // that node's Active.
        var result = card.Add(
            new CaptureResultCard
            {
                NameText = name,
                RarityText = rarity,
                CookSkill = cook,
                Intelligence = wits,
                Speed = speed,
            }
        );
        // Puts the card away while its labels are still blank; Draw switches it on again with the
        // first plush.
        result.ClearNuigurumiData();
        // The caption is looked up by the name given to it above, so the two strings must change
        // together.
        return new(
            panel,
            result,
            card.Find("IslanderCheckLvUpText")!,
            missions,
            cloverText,
            clover,
            takeOut,
            release,
            info,
            help
        );
    }

    /// <summary>
    /// The one code names the row, picks the caption's text and goes to the gauge. Caption, gap and
    /// gauge take 160 + 16 + 300 = 476 of the card's 700.
    /// </summary>
    private static Node Ability(out Gauge gauge, string code) =>
        Kit.Row(code, gap: 16)
            .With(Kit.Text(code, Theme.SmallText).Boxed(160, 32), Kit.Gauge(out gauge, code, GaugeWidth));

    private static Color LvCloth(int lv) =>
        lv switch
        {
            1 => Theme.Mint,
            2 => Theme.Blue,
            _ => Theme.Lilac,
        };
}
