/*
 * Builds the permissions window and wires it to its component. Build makes the rows first, hands
 * their labels, marks and buttons to the component as parallel lists, and then connects the
 * clicks, which need the finished component. Names and marks are not set here; they stay undrawn
 * until the component's Appear is called.
 */
namespace Quillory.Game.Online;

/// <summary>A row for each room: its name, then a switch for visits and one for scouting, each with its mark.</summary>
public static class StationManager_PublicSettingView
{
    private const float Width = 680;
    private const float Height = 860;
    private const float NameWidth = 280;
    private const float SwitchWidth = 150;
    private const float RowHeight = 84;

    public static StationManager_PublicSetting Build(GameContext game)
    {
        var window = Kit.Window("PublicSetting", "Station_PublicSetting_Title", Width, Height);
        // The list must be made once: a lazy query would run Row again at each use below, and the
        // component would then hold labels and buttons that are not the ones in the window.
        var rows = PlayerData.RoomNumbers.Select(Row).ToList();
        window.Body.With(
            Kit.Column("Rooms", gap: 8).With(Heads()).With(rows.Select(row => row.Node)).Top(Kit.TitleRoom),
            Kit.Text("Station_PublicSetting_Note", Theme.SmallText, Theme.FadedInk).Wraps(Width - 80).Bottom(40)
        );
        var settings = window.Root.Add(
            new StationManager_PublicSetting
            {
                Game = game,
                animator = window.Animator,
                roomNameTexts = [.. rows.Select(row => row.Name)],
                visitOkMarks = [.. rows.Select(row => row.Visit.Ok)],
                visitNgMarks = [.. rows.Select(row => row.Visit.Ng)],
                scoutOkMarks = [.. rows.Select(row => row.Scout.Ok)],
                scoutNgMarks = [.. rows.Select(row => row.Scout.Ng)],
                visitSwitchButtons = [.. rows.Select(row => row.Visit.Button)],
                scoutSwitchButtons = [.. rows.Select(row => row.Scout.Button)],
            }
        );
        foreach (var (index, row) in rows.Index())
        {
            // Each pass of the loop has its own index, so each handler keeps its own room: the
            // first row, index 0, passes room 1.
            row.Visit.Button.Clicked += () => settings.TapVisitSwitchButton(index + 1);
            row.Scout.Button.Clicked += () => settings.TapScoutSwitchButton(index + 1);
        }
        window.OnClose(settings.TapCloseButton);
        return settings;
    }

    /// <summary>
    /// The empty box stands over the names, and the widths and gap match those in Row, so the
    /// headings sit above their switches. A row takes 280 + 150 + 150 and two gaps of 12, 604 of
    /// the window's 680.
    /// </summary>
    private static Node Heads() =>
        Kit.Row("Heads", gap: 12)
            .With(
                Kit.Box("Room", NameWidth, 40),
                Kit.Text("Station_PublicSetting_Visit", Theme.SmallText).Boxed(SwitchWidth, 40),
                Kit.Text("Station_PublicSetting_Scout", Theme.SmallText).Boxed(SwitchWidth, 40)
            );

    private static RoomRow Row(int roomNo)
    {
        var visit = Switch($"Visit{roomNo}");
        var scout = Switch($"Scout{roomNo}");
        var node = Kit.Row($"Room{roomNo}", gap: 12)
            .With(Kit.Label(out var name).Boxed(NameWidth, RowHeight).Literal(), visit.Node, scout.Node);
        return new(node, name, visit, scout);
    }

    /// <summary>
    /// Both icons are put into the button, and the component later shows one of them, so a tap only
    /// changes which is active.
    /// </summary>
    private static RoomSwitch Switch(string name)
    {
        var node = Kit.Button(out var button, name, cloth: Theme.Cream, width: SwitchWidth, height: RowHeight - 10)
            .With(Kit.Icon(Icons.Ok, 52).Out(out var ok), Kit.Icon(Icons.Close, 52).Out(out var ng));
        return new(node, button, ok, ng);
    }

    private sealed record RoomSwitch(Node Node, Button Button, Node Ok, Node Ng);

    private sealed record RoomRow(Node Node, Label Name, RoomSwitch Visit, RoomSwitch Scout);
}
