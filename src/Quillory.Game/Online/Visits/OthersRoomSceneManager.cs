namespace Quillory.Game.Online;

/// <summary>The scene of another player's room. Visits are not available yet, so it is never open.</summary>
public partial class OthersRoomSceneManager
{
    /// <summary>Whether the room on screen belongs to a player whose names must be hidden.</summary>
    public static bool StringNG() => false;
}
