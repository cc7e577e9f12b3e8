namespace Quillory.Tests;

/// <summary>A test that starts in the player's own, empty room.</summary>
public abstract class RoomScreenTest : RoomSceneTest
{
    protected RoomScreenTest()
    {
        StartGame();
        OpenRoom();
    }

    protected static RestaurantStatusWindow Hud => RestaurantStatusWindow.Instance!;
}
