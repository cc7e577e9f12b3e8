namespace Quillory.Tests;

/// <summary>A test in the player's own, empty room scene, worked through the real input path.</summary>
public abstract class RoomScreenTest : GameTest
{
    protected RoomScreenTest()
    {
        StartNewGame();
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
        GeneralScreenView.Build();
        Room = RoomSceneView.Build()._roomMng;
        Settle();
    }

    protected RoomManager Room { get; }

    protected static RestaurantStatusWindow Hud => RestaurantStatusWindow.Instance!;

    /// <summary>Plays until whatever was sliding or turning has come to rest.</summary>
    protected static void Settle() => Step(60);
}
