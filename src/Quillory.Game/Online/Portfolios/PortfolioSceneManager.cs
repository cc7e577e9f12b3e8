namespace Quillory.Game.Online;

/// <summary>Shared room designs, which are not built yet; both ways in say so.</summary>
public static class PortfolioSceneManager
{
    public static void OpenScene()
    {
        if (PlayerData.Instance.playerLv < IslandLvMaster.PortfolioLv)
            Alert.Open(
                LocalizeText.StringOfCode("Portfolio_Locked").Replace("{lv}", $"{IslandLvMaster.PortfolioLv}"),
                color: Dialog.NgColor
            );
        else
            OpenLastList();
    }

    public static void OpenLastList() => Alert.Open(LocalizeText.StringOfCode("Portfolio_NotOpenYet"));
}
