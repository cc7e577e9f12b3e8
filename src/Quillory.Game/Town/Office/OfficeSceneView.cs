/*
 * Builds the office screen as one node tree and joins it to its manager. Build lays out the hall,
 * the clerk, the queue's line and the buttons, then creates OfficeSceneManager from the pieces
 * that it will work with, and last ties the buttons' clicks to it. The groups that come and go are
 * keyed to the names of OfficeMode values on one shared animator. BuildQueuer works apart from
 * this: it makes a single member of the queue under a line that the caller passes in.
 */
using static Quillory.Game.Town.OfficeSceneManager;

namespace Quillory.Game.Town;

/// <summary>The clerk behind a counter with three plaques, and the floor in front where the queue stands.</summary>
public static class OfficeSceneView
{
    /// <summary>
    /// Both the counter's picture and the row of buttons on it hang from this, the row 44 lower at
    /// 514. The plaques have their own fixed top of 544, so they stay behind if this changes.
    /// </summary>
    private const float CounterTop = 470;
    private const float EntranceSeconds = 2;

    public static void Build(GameContext game)
    {
        var root = Kit.Canvas("OfficeScene").With(new Animator()).Out(out Animator animator);
        var line = Kit.Box("Line").Top(758, x: 250).Add<IslanderLine>();
        var hall = Kit.Box("Hall")
            .Fill()
            .With(
                Kit.Picture("Office_Hall"),
                KeeperView
                    .Figure(out var clerk, NuigurumiData.ShopperData(game.Player, Clerk), height: 210)
                    .Top(530, x: 210),
                Kit.Picture("Office_Counter").Top(CounterTop),
                Kit.Row("Plaques")
                    .Top(544)
                    .With(
                        Plaque(out var count, "Office_IslanderCount"),
                        Plaque(out var level, "Office_Development"),
                        Plaque(out var date, "Office_Today")
                    )
                    .Fades($"{OfficeMode.None}", by: animator),
                line.Node
            );
        clerk.yRotation = 0;
        // The hall shrinks from 1.12 to its full view, passing 1.06 at t = 0.5. The queue's line
        // lies inside the hall and is scaled with it, while the balloon, bar and board are its
        // siblings and keep their size.
        hall.Tween(EntranceSeconds, t => hall.Scaled(Maths.Lerp(1.12f, 1, t)));

        // Declared early because the board needs a way back to the manager and the manager needs
        // the board. The lambda reads the variable only when it is called, so it must not run
        // before the assignment below.
        OfficeSceneManager? office = null;
        var ledger = ItemDictionaryView.Build(game);
        var board = MissionBoardView.Build(() => office!.TapBackButton());
        // The bar answers to two animators: this scene's mode, and the dictionary's own, which
        // moves it aside when the dictionary appears.
        root.With(
            hall,
            KeeperView.Balloon(game, out var balloon, 430, 150, Edge.Right, along: -20).TopLeft(24, 300),
            FacilityBar
                .Build(
                    out var exit,
                    out var help,
                    Kit.RoundButton(out var islanders, "IslanderButton", Icons.Guest, Theme.Pink, "Office_Islanders"),
                    Kit.RoundButton(out var report, "ReportButton", Icons.Flag, Theme.Gold, "Office_Report"),
                    Kit.RoundButton(
                        out var dictionary,
                        "DictionaryButton",
                        Icons.Book,
                        Theme.Mint,
                        "ItemDictionary_Title"
                    )
                )
                .Slides($"{OfficeMode.None}", by: animator)
                .SlidesAway(Motion.Appear, by: ledger.animator),
            Kit.Row("Counter")
                .Top(CounterTop + 44)
                .With(
                    Kit.Button(out var back, "BackButton", "Common_Back", Icons.Back, Theme.Stone, width: 220),
                    Kit.Button(out var register, "IslanderRegisterButton", "Office_Register", Icons.Pencil, width: 420)
                )
                .Pops($"{OfficeMode.RegisterIslander}", by: animator),
            board.Node.Top(170).Pops($"{OfficeMode.Report}", by: animator)
        );

        office = root.Add(
            new OfficeSceneManager
            {
                Game = game,
                Animator = animator,
                Shopper = clerk,
                Balloon = balloon,
                IslanderLayer = line,
                tapMng = root.Add(new OfficeSceneTapManager { Game = game, Line = line }),
                IslanderRegisterButton = register,
                IslanderCountText = count,
                DevelopmentText = level,
                DateText = date,
                report = board,
                ItemDictionary = ledger,
            }
        );
        exit.Clicked += office.TapExitButton;
        islanders.Clicked += office.TapIslanderButton;
        report.Clicked += office.TapReportButton;
        dictionary.Clicked += office.TapDictionaryButton;
        help.Clicked += office.TapHelpButton;
        back.Clicked += office.TapBackButton;
        register.Clicked += office.TapRegisterButton;
    }

    /// <summary>
    /// The place in the queue is kept as a negative x offset, so a distance of 300 puts the node at
    /// -300 and 0 puts it at the counter's end of the line.
    /// </summary>
    public static QueuingPlush BuildQueuer(Node line, NuigurumiData data, float distance)
    {
        var node = Kit.Box("Queuer", IslanderLine.Spacing, 160)
            .Bottom()
            .With(new TapArea())
            .With(KeeperView.Figure(out var actor, data, height: 120).Bottom());
        var plush = node.Under(line).Add(new QueuingPlush { Actor = actor });
        plush.Distance = distance;
        return plush;
    }

    /// <summary>
    /// The one code goes to both the patch and its caption. The value label is handed out for the
    /// manager to fill.
    /// </summary>
    private static Node Plaque(out Label value, string code) =>
        Kit.Patch(code, 196, 92, radius: 18)
            .With(
                Kit.Text(code, Theme.SmallText, Theme.FadedInk).AtMost(170).Top(10),
                Kit.Label(out value, 30).Bottom(10)
            );
}
