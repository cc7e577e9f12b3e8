namespace Quillory.Game.Plush;

/// <summary>
/// Feels out one step with rays and box casts: the way ahead, the ground under both cells, the room overhead and
/// whatever stands on the border between them. Heights are measured from a plush's feet.
/// </summary>
public static class StepProbe
{
    /// <summary>The probes start above the highest thing that can be jumped on.</summary>
    private const float ProbeHeight = 1.55f;
    private const float FootingTolerance = 0.05f;
    private const float GroundReach = 30;

    private const float HighestWalk = 0.35f;

    /// <summary>A step with a tread half way up, as on stairs, may be this high and still be walked.</summary>
    private const float HighestStair = 0.55f;
    private const float HighestHop = 0.51f;
    private const float HighestJump = 1.51f;

    private const float StandingRoom = 1.51f;
    private const float HoppingRoom = 1.81f;
    private const float JumpingRoom = 2.79f;
    private const float OpenSky = 10;
    private const float HeadRayLift = 0.005f;
    private const float ShortReach = 3;
    private const float BorderBoxHalf = 0.1f;

    /// <summary>The step from a cell to its neighbour, or null when it is blocked.</summary>
    /// <param name="throughNuigurumi">Other plush toys and the cells that they have reserved are no obstacle.</param>
    /// <param name="allowInvateChair">It may end on a chair that belongs to a table.</param>
    public static Stride? Feel(Vector3 start, Vector3 direction, bool throughNuigurumi, bool allowInvateChair)
    {
        var near = throughNuigurumi ? RoomLayers.Solid : RoomLayers.Solid | RoomLayers.Nuigurumi;
        if (Ground(start + direction, near, out var rise) is not { } target || MathF.Abs(rise) > HighestJump)
            return null;
        if (!allowInvateChair && target.Node.Get<ShopObject>() is { IsSeat: true })
            return null;
        if (Ground(start, RoomLayers.Solid, out var gap) is not { } footing || MathF.Abs(gap) > FootingTolerance)
            return null;

        var end = start + direction + RoomObject.Up * rise;
        if (IsBarred(start, direction, near) || IsBarred(end, -direction, RoomLayers.Solid))
            return null;
        var takeOff = new Side(rise, BorderHeight(start, direction), HeadRoom(start, near));
        var landing = new Side(-rise, BorderHeight(end, -direction), HeadRoom(end, near));
        var mustJump = footing.InvadeType == NuigurumiAction.Jump || target.InvadeType == NuigurumiAction.Jump;
        var gait = GaitBetween(takeOff, landing, mustJump);
        return gait == Gait.Blocked ? null : new Stride(gait, rise, target.nuigurumiAction == NuigurumiAction.SitDown);
    }

    private static Gait GaitBetween(Side takeOff, Side landing, bool mustJump)
    {
        if (takeOff.HeadRoom - MathF.Max(takeOff.Rise, 0) < StandingRoom || landing.HeadRoom < StandingRoom)
            return Gait.Blocked;
        if (!mustJump && takeOff.IsWalkable && landing.IsWalkable)
        {
            var hasTread = takeOff.Border > -HighestWalk && landing.Border > -HighestWalk;
            if (MathF.Abs(takeOff.Rise) < (hasTread ? HighestStair : HighestWalk))
                return Gait.Walk;
        }
        return landing.Leap == Gait.Blocked ? Gait.Blocked : takeOff.Leap;
    }

    /// <summary>What is topmost in a cell, if it can be stood on, and how far above the given point its top is.</summary>
    private static RoomObject? Ground(Vector3 cell, Layers layers, out float height)
    {
        var isFound = Queries.Raycast(
            cell + RoomObject.Up * ProbeHeight,
            RoomObject.Down,
            GroundReach,
            layers,
            out var hit
        );
        height = ProbeHeight - hit.Distance;
        return isFound && hit.Node.Get<RoomObject>() is { canRideOn: true } ground ? ground : null;
    }

    private static bool IsBarred(Vector3 cell, Vector3 direction, Layers layers) =>
        Queries.Raycast(cell + RoomObject.Up * ProbeHeight, direction, 1, layers, out _);

    private static float HeadRoom(Vector3 cell, Layers layers) =>
        Queries.Raycast(cell + RoomObject.Up * HeadRayLift, RoomObject.Up, ShortReach, layers, out var hit)
            ? hit.Distance + HeadRayLift
            : OpenSky;

    private static float BorderHeight(Vector3 cell, Vector3 direction)
    {
        var above = cell + direction / 2 + RoomObject.Up * (ProbeHeight + BorderBoxHalf);
        return Queries.BoxCast(above, new(BorderBoxHalf), RoomObject.Down, ShortReach, RoomLayers.Solid, out var hit)
            ? ProbeHeight - hit.Distance
            : 0;
    }

    /// <summary>A step as it is seen from one of its two cells.</summary>
    private readonly record struct Side(float Rise, float Border, float HeadRoom)
    {
        public bool IsWalkable => Border < HighestWalk;

        /// <summary>The leap that clears the border from this side, if there is room overhead for it.</summary>
        public Gait Leap
        {
            get
            {
                var (height, room) = (MathF.Max(Rise, Border), HeadRoom - Rise / 2);
                if (height <= HighestHop)
                    return room >= HoppingRoom ? Gait.Hop : Gait.Blocked;
                return height <= HighestJump && room >= JumpingRoom ? Gait.Jump : Gait.Blocked;
            }
        }
    }
}
