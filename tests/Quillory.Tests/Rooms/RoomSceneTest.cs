namespace Quillory.Tests;

/// <summary>A test in the whole room scene of a new player, worked through the real input path.</summary>
public abstract class RoomSceneTest : GameTest
{
    protected static RoomSceneManager Scene => RoomSceneManager.instance!;

    protected static RoomManager Room => Scene._roomMng;

    /// <summary>A new game with every tutorial seen but these.</summary>
    protected static void StartGame(params Tutorial[] unseen)
    {
        StartNewGame();
        foreach (var tutorial in Enum.GetValues<Tutorial>().Except(unseen))
            Player.AddSeenTutorial(tutorial);
    }

    protected static void OpenRoom()
    {
        PlayerStatusSceneView.Build(Game);
        RoomSceneManager.openRoomNo = 1;
        RoomSceneView.Build(Game);
        Settle();
    }

    /// <summary>Long enough for any window to have come or gone.</summary>
    protected static void Settle() => Step(60);

    protected static Vector2 Cell(float x, float z, float y = 0) => Camera.Main!.WorldToScreen(new(x, y, z)).XY();

    protected static Node Shown(string name) =>
        Stage.Roots.SelectMany(root => root.GetAllInChildren<UiRect>()).Last(rect => rect.Node.Name == name).Node;

    protected static Vector2 PointOf(string name) => Shown(name).Rect().OnScreen.Center;

    protected static void Tap(string name) => Drag(PointOf(name));

    /// <summary>Presses at the first point, rests a little at each, and lets go at the last.</summary>
    protected static void Drag(params Vector2[] points)
    {
        InputInbox.Finger(0, points[0], TouchPhase.Began);
        Step();
        foreach (var point in points.Skip(1))
        {
            InputInbox.Finger(0, point, TouchPhase.Moved);
            Settle();
        }
        InputInbox.Finger(0, points[^1], TouchPhase.Ended);
        Settle();
    }
}
