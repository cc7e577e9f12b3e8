namespace Quillory.Game.Town;

/// <summary>The row of buttons that every facility has: the way out on the left, and help on the right.</summary>
public static class FacilityBar
{
    public static Node Build(out Button exit, out Button help, params IEnumerable<Node> between) =>
        Kit.ButtonBar(
            "Bar",
            [
                Kit.RoundButton(out exit, "ExitButton", Icons.Town, Theme.Blue, "Common_Town").LeavesScene(),
                .. between,
                Kit.RoundButton(out help, "HelpButton", Icons.Help, Theme.Cream, "Common_Help"),
            ]
        );
}
