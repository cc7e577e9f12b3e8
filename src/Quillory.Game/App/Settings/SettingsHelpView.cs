/*
 * Builds the help window: a two-column grid of topic buttons above links to the hints and the FAQ.
 * A tap goes to TapTopicButton on the returned window, which looks for a PlayerSettingWindow among
 * its parents and has it open the topic. The result therefore has to be placed beneath that
 * window, or taps do nothing.
 */
namespace Quillory.Game.App;

public static class SettingsHelpView
{
    /// <summary>
    /// Listed in the order shown. Each code is used in several keys: "Town" needs the text
    /// Help_Town to be listed, is labelled by HelpTopic_Town and is passed on as "Town" when
    /// tapped.
    /// </summary>
    private static readonly (string Code, string Icon)[] Topics =
    [
        ("PlayerStatus", Icons.Coin),
        ("Town", Icons.Town),
        ("Room", Icons.Room),
        ("Furniture", Icons.Decorate),
        ("RoomSetting", Icons.Chart),
        ("Cooking", Icons.Cook),
        ("NuigurumiStatus", Icons.Plush),
        ("Explore", Icons.Walk),
        ("Closet", Icons.Closet),
        ("Fashion", Icons.Clothes),
        ("Interior", Icons.Table),
        ("Market", Icons.Food),
        ("Storage", Icons.Box),
        ("TownOffice", Icons.Flag),
        ("RealEstate", Icons.Key),
        ("Work", Icons.Work),
        ("Magic", Icons.Magic),
        ("Music", Icons.Music),
        ("TvStation", Icons.Tv),
        ("Station", Icons.Train),
        ("GraphicSetting", Icons.Photo),
        ("Transfer", Icons.Upload),
    ];

    /// <summary>A topic is listed once its pages have been written.</summary>
    public static PlayerSetting_HelpWindow Build(GameContext game)
    {
        var window = PlayerSettingView.SubWindow("HelpWindow", "Settings_Help", width: 680);
        var help = window.Root.Add(new PlayerSetting_HelpWindow { Game = game, Frame = window });
        window.Body.With(
            Kit.Grid("Topics", columns: 2, cellWidth: 300, cellHeight: 76, gap: 8).Out(out var list),
            Kit.Row("Links")
                .With(
                    PlayerSettingView.LinkButton("HintButton", "Settings_Hints", ConstParameter.HintUrl),
                    PlayerSettingView.LinkButton("FAQButton", "Settings_Faq", ConstParameter.FAQUrl)
                )
        );
        // Checked once, while building, so a topic whose text is missing at that moment gets no
        // button in this window.
        foreach (var (code, icon) in Topics.Where(topic => StringMaster.MasterOfCode($"Help_{topic.Code}") is not null))
        {
            // The loop variable is new on each pass, so each handler keeps its own topic code.
            Kit.Button(out _, $"Topic{code}", $"HelpTopic_{code}", icon, Theme.Pale(Theme.Gold, 0.45f))
                .OnClick(() => help.TapTopicButton(code))
                .Under(list);
        }
        return help;
    }
}
