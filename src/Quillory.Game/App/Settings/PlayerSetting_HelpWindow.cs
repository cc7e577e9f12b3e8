namespace Quillory.Game.App;

/// <summary>Every help topic in one list. The butler tells them, but for the places that have a keeper.</summary>
public sealed class PlayerSetting_HelpWindow : SettingsSubWindow
{
    private static readonly Dictionary<string, int> Keepers = new()
    {
        ["Fashion"] = 0,
        ["Interior"] = 1,
        ["TownOffice"] = 4,
        ["Market"] = 5,
        ["Magic"] = 6,
        ["TvStation"] = 7,
    };

    public void TapTopicButton(string code) =>
        Node.GetInParents<PlayerSettingWindow>()
            ?.OpenHelp(
                code,
                Keepers.TryGetValue(code, out var keeper) ? NuigurumiData.ShopperData(Player, keeper) : null
            );
}
