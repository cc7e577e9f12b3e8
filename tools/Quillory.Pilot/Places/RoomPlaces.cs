using System.Globalization;

namespace Quillory.Pilot;

/// <summary>Points of the room that is on screen.</summary>
public static class RoomPlaces
{
    /// <summary>How far apart the points are that <c>drop:outside</c> tries.</summary>
    private const float OutsideStride = 20;

    /// <summary>What a thing that stands on the floor may be let go on.</summary>
    private static readonly string[] StandingLayers = ["Furniture", "Floor"];

    private static RoomManager? Room => RoomSceneManager.instance?._roomMng;

    /// <summary><c>cell:x,z</c> is the middle of a floor cell, and <c>cell:x,z,y</c> a height above it.</summary>
    [Place("cell")]
    public static Vector2? Cell(string argument) =>
        Numbers(argument) switch
        {
            [var x, var z] => OnScreen(new(x, 0, z)),
            [var x, var z, var y] => OnScreen(new(x, y, z)),
            _ => throw new PilotException("A cell is written cell:x,z or cell:x,z,y."),
        };

    /// <summary>
    /// <c>drop:x,z</c> is where to let go of a thing for that cell, whatever the drag offset is set to; <c>drop:outside</c>
    /// is where to let go of it for no cell at all: beside the room, over no control.
    /// </summary>
    [Place("drop")]
    public static Vector2? Drop(string cell) =>
        cell == "outside" ? Outside() : Cell(cell) - new Vector2(0, RoomScene_DragSetting.ActualDragOffset());

    /// <summary><c>wall:left,x,y</c> and <c>wall:right,z,y</c> lie on the two walls.</summary>
    [Place("wall")]
    public static Vector2? Wall(string argument)
    {
        var face = (Room?.roomStatus.roomSize ?? 0) - RoomBase.WallFace;
        return argument.Split(',', 2) switch
        {
            ["left", var rest] when Numbers(rest) is [var x, var y] => OnScreen(new(x, y, face)),
            ["right", var rest] when Numbers(rest) is [var z, var y] => OnScreen(new(face, y, z)),
            _ => throw new PilotException("A wall is written wall:left,x,y or wall:right,z,y."),
        };
    }

    /// <summary><c>piece:CODE</c> is the piece of that item that was placed last.</summary>
    [Place("piece")]
    public static Vector2? Piece(string code) =>
        MiddleOf(PiecesOf(code).LastOrDefault(piece => piece != RoomObjectDragger.Instance?.dragObject));

    /// <summary><c>staff:N</c> and <c>guest:N</c> count from 0.</summary>
    [Place("staff")]
    public static Vector2? Staff(string index) =>
        MiddleOf(Room?.Staff.ElementAtOrDefault(int.Parse(index, CultureInfo.InvariantCulture))?.nuigurumi);

    [Place("guest")]
    public static Vector2? Guest(string index) =>
        MiddleOf(Room?.Guests.ElementAtOrDefault(int.Parse(index, CultureInfo.InvariantCulture))?.nuigurumi);

    /// <summary>The first point across the middle of the screen, in from either side, where a thing let go lands nowhere.</summary>
    private static Vector2? Outside()
    {
        var middle = Device.Screen.Center;
        for (var x = OutsideStride; x < middle.X; x += OutsideStride)
        {
            foreach (var point in (Vector2[])[new(Device.ScreenWidth - x, middle.Y), new(x, middle.Y)])
            {
                if (LandsNowhere(point))
                    return point;
            }
        }
        return null;
    }

    private static bool LandsNowhere(Vector2 point) =>
        Room is { } room
        && PointerInput.TargetAt(point) is null
        && room.GridOnTap(
            point + new Vector2(0, RoomScene_DragSetting.ActualDragOffset()),
            RoomObject.Up,
            RoomObjectDragger.Instance?.dragObject?.Node,
            StandingLayers
        ) == RoomObject.nullGrid;

    public static IEnumerable<RoomObject> PiecesOf(string code) =>
        Room?.Pieces().Where(piece => piece.furnitureData.code == code) ?? [];

    private static float[] Numbers(string list) => [.. list.Split(',').Select(float.Parse)];

    private static Vector2? MiddleOf(RoomObject? thing) =>
        thing?.Node.GetInChildren<Collider>() is { } box ? OnScreen(box.Bounds.Center) : null;

    private static Vector2? OnScreen(Vector3 point) => Camera.Main?.WorldToScreen(point).AsVector2();
}
