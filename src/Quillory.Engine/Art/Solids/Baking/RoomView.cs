namespace Quillory.Engine.Art.Solids;

/// <summary>The room's camera: orthographic, turned by 45 degrees and looking down by 35.</summary>
internal static class RoomView
{
    public static readonly Vector3 Right = new(0.70711f, 0, -0.70711f);
    public static readonly Vector3 Down = new(-0.40558f, -0.81915f, -0.40558f);
    public static readonly Vector3 Ahead = new(0.57923f, -0.57358f, 0.57923f);

    /// <summary>The point as (right, down, depth).</summary>
    public static Vector3 Project(Vector3 point) =>
        new(Vector3.Dot(point, Right), Vector3.Dot(point, Down), Vector3.Dot(point, Ahead));

    public static Vector3 Unproject(Vector3 seen) => Right * seen.X + Down * seen.Y + Ahead * seen.Z;
}
