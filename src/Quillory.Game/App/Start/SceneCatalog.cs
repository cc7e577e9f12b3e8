/*
 * Ties each scene name to the code that builds its view. GameApp.Prepare calls RegisterAll after
 * opening the run's context and before the title is loaded. Registration builds nothing: each
 * builder is wrapped in a delegate that Stage holds until the scene is wanted.
 */
namespace Quillory.Game.App;

/// <summary>Every scene of the game, by the name that it is loaded under.</summary>
public static class SceneCatalog
{
    public static void RegisterAll()
    {
        Scene("TitleScene", TitleSceneView.Build);
        Scene("PlayerStatusScene", PlayerStatusSceneView.Build);
        // A method group must return void and take just the context to fit Action<GameContext>; a
        // lambda also fits a builder that returns a value or has optional parameters.
        Scene("RoomScene", game => RoomSceneView.Build(game));
        Scene(OthersRoomSceneManager.OthersRoomSceneName, game => OthersRoomSceneView.Build(game));
        Scene("FurnitureCheckScene", FurnitureCheckView.Build);
        Scene("ShopScene_Fashion", game => FashionShopView.Build(game));
        Scene("ShopScene_Interior", game => InteriorShopView.Build(game));
        Scene("ClosetScene", game => ClosetSceneView.Build(game));
        Scene("StorageScene", game => StorageSceneView.Build(game));
        Scene("NewGameScene", NewGameSceneView.Build);
        // GeneralSceneManager looks this scene up by the same literal, so the two must change
        // together.
        Scene("QuestScene", QuestSceneView.Build);
        Scene("OfficeScene", OfficeSceneView.Build);
        // GameContext.Current is read inside the delegate, at build time; passing it in at
        // registration would tie scenes to a run that may since have been replaced.
        Scene("MagicScene", MagicSceneView.Build);
        Scene("MusicScene", MusicSceneView.Build);
        Scene(CaptureSceneManager.SceneName, CaptureSceneView.Build);
        Scene("MarketScene", MarketSceneView.Build);
        Scene("TvStationScene", TvStationSceneView.Build);
        Scene("RealEstateScene", RealEstateSceneView.Build);
        Scene("TownScene", TownSceneView.Build);
        Scene(TrainSceneManager.SceneName, TrainSceneView.Build);
        Scene("CookingScene", CookingSceneView.Build);
        Scene(NuigurumiStatus.SceneName, NuigurumiStatusView.Build);
        Scene(PortfolioSceneManager.SceneName, PortfolioSceneView.Build);
    }

    /// <summary>A scene's view is built with the context of the run that loads it.</summary>
    private static void Scene(string name, Action<GameContext> build) =>
        Stage.Register(name, () => build(GameContext.Current));
}
