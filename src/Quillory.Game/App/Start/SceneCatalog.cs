namespace Quillory.Game.App;

/// <summary>Every scene of the game, by the name that it is loaded under.</summary>
public static class SceneCatalog
{
    public static void RegisterAll()
    {
        Stage.Register("TitleScene", TitleSceneView.Build);
        Stage.Register("PlayerStatusScene", PlayerStatusSceneView.Build);
        Stage.Register("RoomScene", () => RoomSceneView.Build());
        Stage.Register(OthersRoomSceneManager.OthersRoomSceneName, () => OthersRoomSceneView.Build());
        Stage.Register("FurnitureCheckScene", FurnitureCheckView.Build);
        Stage.Register("ShopScene_Fashion", () => FashionShopView.Build());
        Stage.Register("ShopScene_Interior", () => InteriorShopView.Build());
        Stage.Register("ClosetScene", () => ClosetSceneView.Build());
        Stage.Register("StorageScene", () => StorageSceneView.Build());
        Stage.Register("NewGameScene", NewGameSceneView.Build);
        Stage.Register("QuestScene", QuestSceneView.Build);
        Stage.Register("OfficeScene", OfficeSceneView.Build);
        Stage.Register("MagicScene", MagicSceneView.Build);
        Stage.Register("MusicScene", MusicSceneView.Build);
        Stage.Register(CaptureSceneManager.SceneName, CaptureSceneView.Build);
        Stage.Register("MarketScene", MarketSceneView.Build);
        Stage.Register("TvStationScene", TvStationSceneView.Build);
        Stage.Register("RealEstateScene", RealEstateSceneView.Build);
        Stage.Register("TownScene", TownSceneView.Build);
        Stage.Register(TrainSceneManager.SceneName, TrainSceneView.Build);
        Stage.Register("CookingScene", CookingSceneView.Build);
        Stage.Register(NuigurumiStatus.SceneName, NuigurumiStatusView.Build);
        Stage.Register(PortfolioSceneManager.SceneName, PortfolioSceneView.Build);
    }
}
