namespace Quillory.Pilot;

/// <summary>The room that is on screen, for steps and readings that make no sense without one.</summary>
public static class OpenRoom
{
    public static RoomManager Manager =>
        RoomSceneManager.instance?._roomMng ?? throw new PilotException("No room is on the screen.");
}
