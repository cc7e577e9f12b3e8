using System.Collections.Immutable;

namespace Quillory.Game.Rooms;

// Rotation 0 faces Left, 90 Forward, 180 Right and 270 Back.
public partial class RoomObject
{
    public const int QuarterTurn = 90;
    private const int FullTurn = 360;

    /// <summary>From this difference in height on, a cell counts as lying on another storey.</summary>
    private const float StoreyHeight = 1.5f;
    private const float StoreyPenalty = 5;

    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 Back = new(0, 0, -1);
    public static readonly Vector3 Left = new(-1, 0, 0);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Down = new(0, -1, 0);

    /// <summary>The four neighbours, in the order in which searches try them.</summary>
    public static readonly ImmutableArray<Vector3> Directions = [Right, Forward, Back, Left];

    /// <summary>The steps of the move buttons on the wall of rotation 0.</summary>
    public static readonly ImmutableArray<Vector3> WallDirections0 = [Forward, Down / 2, Up / 2, Back];

    /// <summary>The steps of the move buttons on the wall of rotation 270.</summary>
    public static readonly ImmutableArray<Vector3> WallDirections270 = [Down / 2, Right, Left, Up / 2];

    /// <summary><see cref="Directions"/>, begun at a random one.</summary>
    public static Vector3[] RandomDirections
    {
        get
        {
            var start = Chance.Range(0, Directions.Length);
            return [.. Directions[start..], .. Directions[..start]];
        }
    }

    public static Vector3 vectorOfRotation(int yRotation) =>
        WithinOneTurn(yRotation) switch
        {
            90 => Forward,
            180 => Right,
            270 => Back,
            _ => Left,
        };

    /// <summary>Snaps to whole cells along the floor and to tenths in height.</summary>
    public static Vector3 gridFromVector(Vector3 v) =>
        new(Maths.Round(v.X), Maths.Round(v.Y * 10) * 0.1f, Maths.Round(v.Z));

    /// <summary>The rotation that faces from one point to another, in steps of <paramref name="each"/> degrees.</summary>
    public static int angleOf(Vector2 from, Vector2 to, int each)
    {
        if (from == to)
            return 0;
        var angle = float.Atan2Pi(to.Y - from.Y, from.X - to.X) * Maths.HalfTurn;
        return WithinOneTurn(Maths.Round(angle / each) * each);
    }

    /// <inheritdoc cref="angleOf(Vector2, Vector2, int)"/>
    public static int angleOf(Vector3 from, Vector3 to, int each) => angleOf(from.XZ(), to.XZ(), each);

    /// <summary>Steps along the grid, ignoring obstacles; another storey counts as far away unless told otherwise.</summary>
    public float EasyDistanceTo(Grid3 targetGrid, bool ignoreDoH)
    {
        var way = targetGrid - grid;
        var climb = ignoreDoH || MathF.Abs(way.y) < StoreyHeight ? 0 : StoreyPenalty * MathF.Abs(way.y);
        return MathF.Abs(way.x) + MathF.Abs(way.z) + climb;
    }

    public float EasyDistanceTo(RoomObject target) => EasyDistanceTo(target.grid, ignoreDoH: false);

    /// <summary>The first of the nearest cells, or <see cref="nullGrid"/> when there is none.</summary>
    public Grid3 NearestGrid(IReadOnlyList<Grid3> targetGrids)
    {
        var (nearest, shortest) = (nullGrid, float.PositiveInfinity);
        for (var i = 0; i < targetGrids.Count; i++)
        {
            var distance = EasyDistanceTo(targetGrids[i], ignoreDoH: false);
            if (distance < shortest)
                (nearest, shortest) = (targetGrids[i], distance);
        }
        return nearest;
    }

    private static int WithinOneTurn(int degrees) => (degrees % FullTurn + FullTurn) % FullTurn;

    private static int NearestQuarterTurn(float degrees) =>
        WithinOneTurn(Maths.Round(degrees / QuarterTurn) * QuarterTurn);
}
