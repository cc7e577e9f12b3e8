/*
 * Builds the credits as a small window over the settings: an icon and the version, a block of text
 * for each section, and a row of links. The frame goes to a PlayerSetting_CreditWindow on the
 * window's root, which is returned for the settings to open.
 */
namespace Quillory.Game.App;

public static class CreditsView
{
    private const float InnerWidth = 560;

    /// <summary>
    /// Each name forms two text codes, so Makers needs both Credits_MakersTitle and Credits_Makers.
    /// The order here is the order on screen.
    /// </summary>
    private static readonly string[] Sections = ["Makers", "Libraries", "Thanks"];

    public static PlayerSetting_CreditWindow Build(GameContext game)
    {
        var window = PlayerSettingView.SubWindow("CreditWindow", "Settings_Credit");
        Kit.Label(out var version, Theme.SmallText, Theme.FadedInk);
        version.Text = $"Quillory {Device.Version}";
        // LinkButton gives null for an address that is not a web link, so the row may hold fewer
        // than three.
        window
            .Body.With(Kit.Icon(Icons.Spool, 96), version.Node)
            .With(Sections.SelectMany(Section))
            .With(
                Kit.Row("Links")
                    .With(
                        PlayerSettingView.LinkButton("MintorButton", "Credits_Site", ConstParameter.siteUrl),
                        PlayerSettingView.LinkButton("LicenseButton", "Credits_License", ConstParameter.LicenseUrl),
                        PlayerSettingView.LinkButton("QuenmaroButton", "Credits_More", ConstParameter.StoreURL_Qmaro)
                    )
            );
        return window.Root.Add(new PlayerSetting_CreditWindow { Game = game, Frame = window });
    }

    private static Node[] Section(string name) =>
        [
            Kit.Divider(InnerWidth),
            Kit.Text($"Credits_{name}Title", color: Theme.Berry),
            Kit.Text($"Credits_{name}", Theme.SmallText + 2).Wraps(InnerWidth),
        ];
}
