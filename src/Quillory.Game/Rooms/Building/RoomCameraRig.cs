namespace Quillory.Game.Rooms;

/// <summary>The fixed view that all furniture is drawn for.</summary>
public static class RoomCameraRig
{
    public const float Yaw = 45;
    public const float Pitch = 35;

    /// <summary>How far behind the picture plane the camera stays.</summary>
    public const float Distance = 50;

    /// <summary>Half the height of a portrait view that a room fills from side to side, for each cell of its size.</summary>
    private const float ViewPerCell = 1.36f;

    /// <summary>A room's picture is centred this high above the middle of its floor, to allow for the walls.</summary>
    private const float EyeHeight = 1.1f;

    public static readonly Quaternion Rotation = Rotations.FromAngles(Pitch, Yaw, 0);

    /// <summary>
    /// Makes the main camera, with a room of that size in view. It hangs under a tilted parent, so its local x and y
    /// run along the screen.
    /// </summary>
    public static Camera Build(int roomSize)
    {
        var rig = new Node("RoomCameraRig") { LocalRotation = Rotation };
        var camera = new Node("RoomCamera", rig).Add<Camera>();
        Frame(camera, roomSize);
        return camera;
    }

    /// <summary>Moves and zooms the camera so that a room of that size fills the screen's width.</summary>
    public static void Frame(Camera camera, int roomSize)
    {
        var middle = (roomSize - 1) / 2f;
        camera.Node.LocalPosition = PositionOver(new(middle, EyeHeight, middle));
        camera.OrthographicSize = roomSize * ViewPerCell;
    }

    /// <summary>How far across and up the picture a step in the room goes.</summary>
    public static Vector2 Seen(Vector3 step) => Vector3.Transform(step, Quaternion.Inverse(Rotation)).XY();

    /// <summary>The camera's local position that has a point of the room in the middle of the screen.</summary>
    public static Vector3 PositionOver(Vector3 point) =>
        Vector3.Transform(point, Quaternion.Inverse(Rotation)) with
        {
            Z = -Distance,
        };
}
