/*
 * Lays out the window where hearts are spent and ties it to a UfoCustomWindow, which holds the
 * edit and its rules. Build makes the hearts, the icon rows and the buttons first, because the
 * component requires them all, and connects the clicks last, because they call the component. An
 * icon's place in its row stands for a level, and its node's name tells which upgrade a tap
 * changes.
 */
namespace Quillory.Game.MiniGames;

/// <summary>The customisation window: the hearts on top, a row of icons for each upgrade, and reset and OK below.</summary>
public static class UfoCustomWindowView
{
    /// <summary>As many hearts as the island's top level gives.</summary>
    public const int MostHearts = 15;

    private const float Width = 700;
    private const float Height = 1010;
    private const float RowTop = 190;
    private const float RowStep = 96;
    private const float IconSize = 76;
    private const float HeartSize = 38;

    /// <summary>Each upgrade: its name, its picture, how many levels it has and its caption.</summary>
    private static readonly (string Name, string Icon, int Levels)[] Upgrades =
    [
        ("unlock", Icons.Unlock, 3),
        ("speed", Icons.Walk, 3),
        ("width", Icons.Expand, 3),
        ("slow", Icons.Clock, 3),
        ("count", Icons.Plush, 2),
        ("box", Icons.Gift, 3),
        ("rarity", Icons.Star, 3),
    ];

    /// <summary>
    /// The window comes back unfilled: the caller has to call Open on the result, which copies the
    /// saved levels into the edit and colours the hearts and icons.
    /// </summary>
    public static UfoCustomWindow Build(GameContext game, CaptureSceneManager scene)
    {
        var window = Kit.Window("UfoCustomWindow", "CaptureScene_CustomTitle", Width, Height);
        // All 15 are made at once, and DrawHearts hides the surplus by alpha. With 5 hearts and 1
        // spent, 5 - 1 - 1 = 3 show in full, 2 at half strength and 10 not at all.
        var hearts = new Image[MostHearts];
        window.Body.With(
            Kit.Row("Hearts", gap: 2)
                .With(Enumerable.Range(0, MostHearts).Select(i => Kit.Icon(out hearts[i], Icons.Heart, HeartSize)))
                .Top(90),
            Kit.Text("CaptureScene_CustomHint", Theme.SmallText, Theme.FadedInk).Top(140)
        );
        // Row adds its nodes to the body as it runs, so ToArray makes each row exactly once, here.
        // The seventh row starts at 190 + 6 * 96 = 766.
        var rows = Upgrades.Select((upgrade, index) => Row(window.Body, upgrade, RowTop + index * RowStep)).ToArray();
        window.Body.With(
            Kit.Row("Actions", gap: 24)
                .With(
                    Kit.RoundButton(out var help, "CustomHelpButton", Icons.Help, Theme.Cream),
                    Kit.Button(
                        out var reset,
                        "ResetButton",
                        "CaptureScene_CustomResetButton",
                        Icons.Undo,
                        Theme.Stone,
                        width: 220
                    ),
                    Kit.Button(out var ok, "OkButton", "Common_Ok", Icons.Ok, width: 220)
                )
                .Bottom(30)
        );
        // The panel follows the Help flag on the window's own animator, the one that TapHelpButton
        // sets and CloseHelp clears.
        HelpPanel(out var closeHelp).Under(window.Body).Pops(UfoCustomWindow.HelpFlag, by: window.Animator);
        // The row numbers below must follow the order of Upgrades, and nothing checks this. A
        // mismatch would draw one upgrade's levels on another's icons, while taps would still go
        // by the node's name.
        var custom = window.Root.Add(
            new UfoCustomWindow
            {
                Game = game,
                animator = window.Animator,
                Hearts = hearts,
                Icons_Unlock = rows[0],
                Icons_Speed = rows[1],
                Icons_Width = rows[2],
                Icons_Slow = rows[3],
                Icons_Count = rows[4],
                Icons_Box = rows[5],
                Icons_Rarity = rows[6],
                ResetButton = reset,
                OkButton = ok,
                sceneMng = scene,
            }
        );
        foreach (var icon in rows.SelectMany(row => row))
            icon.Button.Clicked += () => custom.TapIcon(icon);
        reset.Clicked += custom.TapResetButton;
        ok.Clicked += custom.TapOkButton;
        help.Clicked += custom.TapHelpButton;
        closeHelp.Clicked += custom.CloseHelp;
        // Closing counts as a cancel, so an edit that differs from the saved levels is asked about
        // first. Close itself only clears the Appear flag; the nodes are destroyed once the window
        // reports that it is hidden.
        window.OnClose(custom.TapCancelButton);
        window.Hidden += window.Root.Destroy;
        return custom;
    }

    /// <summary>
    /// Icons are returned lowest level first, since DrawIcons compares their index with the levels:
    /// with 1 saved and 2 in the edit, icon 0 is owned, icon 1 chosen and icon 2 not taken.
    /// </summary>
    private static CustomIcon[] Row(Node body, (string Name, string Icon, int Levels) upgrade, float top)
    {
        var icons = new CustomIcon[upgrade.Levels];
        var row = Kit.Row(upgrade.Name + "Row", gap: 10)
            .With(Kit.Text($"CaptureScene_Custom_{upgrade.Name}", Theme.SmallText).Boxed(220, IconSize))
            .Top(top);
        for (var i = 0; i < upgrade.Levels; i++)
        {
            // Icons in a row share the upgrade's name, which Raised matches on a tap; a name that
            // it doesn't know would leave the edit unchanged.
            var node = Kit.Well(upgrade.Name, IconSize, IconSize, Theme.Cream)
                .With(Kit.Icon(out var image, upgrade.Icon, IconSize * 0.7f).Centre())
                .With(new Button())
                .Out(out Button button);
            icons[i] = new CustomIcon(button, image);
            row.With(node);
        }
        body.With(row);
        return icons;
    }

    private static Node HelpPanel(out Button close) =>
        Kit.Patch("CustomHelp", Width - 60, Height - 140, Theme.Cream)
            .With(
                Kit.Text("CaptureScene_CustomHelp", Theme.BodyText).Wraps(Width - 140).Top(40),
                Kit.Button(out close, "CloseHelpButton", "Common_Ok", Icons.Ok, width: 220).Bottom(30)
            )
            .Centre();
}
