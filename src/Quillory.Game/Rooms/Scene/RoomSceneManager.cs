namespace Quillory.Game.Rooms;

/// <summary>Drives the scene that shows a room.</summary>
public partial class RoomSceneManager : Component
{
    /// <summary>Null while no room scene is open.</summary>
    public static RoomSceneManager? instance { get; private set; }

    public bool isMyRoom { get; protected set; }

    public void DrawBackGround() { }

    public void DrawInteriorCount() { }

    public void DrawUndoButton() { }

    /// <summary>Fits the see-through slider to the highest piece, and moves it to the top if that is higher than before.</summary>
    public void FollowRoomHeight() { }
}
