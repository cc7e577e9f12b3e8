namespace Quillory.Pilot;

/// <summary>Where in the game the player is.</summary>
public static class Whereabouts
{
    /// <summary>The newest loaded scene.</summary>
    public static string Scene => Stage.Scenes.LastOrDefault(scene => scene.Roots.Count > 0)?.Name ?? "";

    /// <summary>The scene, or in a room its mode.</summary>
    public static string Place =>
        Scene == "RoomScene" && RoomSceneManager.instance is { state: not RoomSceneState.None } room
            ? $"{room.state}"
            : Scene;

    public static bool IsBehindCurtain =>
        PointerInput.NodeAt(Device.Screen.Center)?.Get<Canvas>() is { Order: CanvasOrder.Curtain };

    /// <summary>In the town with nothing in the way, from where all else is reached.</summary>
    public static bool IsInTheStreet =>
        Place == "TownScene"
        && !TitleSceneManager.isTitle
        && TownSceneManager.Instance is { singleTapMng.Enabled: true }
        && PointerInput.NodeAt(Device.Screen.Center) is null
        && RoomBottomWindow.ActiveWindow is not { isActive: true };
}
