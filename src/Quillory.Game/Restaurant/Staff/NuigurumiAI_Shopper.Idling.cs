/*
 * Fills the time of staff with no task, keeping them around their home cell. FreeMove tries in
 * order to step off anyone it overlaps, to idle if at home, to take one step homeward, and
 * otherwise to wander as the base class does. Potter runs the same choice for callers that ignore
 * the returned time.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class NuigurumiAI_Shopper
{
    private const int WatchesDoorPercent = 30;
    private const int StaysPutPercent = 60;

    /// <summary>Just inside its own box, so that it does not feel the next cell.</summary>
    private const float HalfOfItself = 0.49f;

    private readonly List<Collider> crowd = [];

    /// <summary>Its home cell.</summary>
    public Grid3 defaultPosition { get; set; }

    /// <summary>The cost map that leads it home.</summary>
    public Dictionary<Grid3, int>? meshFromDefaultPosition { get; set; }

    /// <summary>Keeps near its home cell: it looks about there, and drifts back a step at a time from elsewhere.</summary>
    public override float FreeMove(float waitTime, bool allowInvateChair)
    {
        busyness = 0;
        if (IsOnSomeone() && TryStepAside())
            return 1 / nuigurumi.speed;
        if (grid == defaultPosition)
            return IdleAtHome(allowInvateChair);
        return TryStepHome() ? 1 / nuigurumi.speed + Wait(Pause(0.5f, 2)) : Wander(allowInvateChair);
    }

    private void Potter() => FreeMove(0, allowInvateChair: false);

    /// <summary>
    /// Faster staff pause for less time: at speed 2, a range of 1 to 2 gives 0.5 to 1 second.
    /// </summary>
    private float Pause(float shortest, float longest) => Chance.Range(shortest, longest) / nuigurumi.speed;

    private float Wander(bool allowInvateChair) => base.FreeMove(Pause(1, 2), allowInvateChair);

    private bool IsOnSomeone()
    {
        var body = Node.Require<BoxCollider>();
        Queries.OverlapBox(body.Bounds.Center, body.Size * HalfOfItself, RoomLayers.Nuigurumi, crowd);
        // The box overlaps its own collider too, so one hit means that it stands alone.
        return crowd.Count > 1;
    }

    private bool TryStepAside() =>
        RoomObject.RandomDirections.Any(way =>
            nuigurumi.MoveTo(way, throughNuigurumi: true, allowInvateChair: false, forceMove: false) > 0
        );

    private float IdleAtHome(bool allowInvateChair)
    {
        // A roll of 15 watches the door, 45 turns to a random side and 75 wanders; with no
        // entrance, 15 turns to a side as well.
        var mood = Chance.Range(0, 100);
        if (mood < WatchesDoorPercent && roomMng.entrance is { } door)
        {
            Face(door.grid);
            return Wait(Pause(1, 2));
        }
        if (mood >= StaysPutPercent)
            return Wander(allowInvateChair);
        Face(grid + Chance.Pick(RoomObject.Directions));
        return Wait(Pause(1, 1.5f));
    }

    private bool TryStepHome()
    {
        // Tries the highest map value first, and the next way when MoveTo gives 0.
        foreach (var way in RoomObject.Directions.Where(way => Homewardness(way) > 0).OrderByDescending(Homewardness))
        {
            if (nuigurumi.MoveTo(way, throughNuigurumi: false, allowInvateChair: true, forceMove: false) == 0)
                continue;
            nuigurumi.PutDestination(grid, canThrough: false);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Without a map or an entry for the cell this is 0, which TryStepHome rules out.
    /// </summary>
    private int Homewardness(Vector3 way) => meshFromDefaultPosition?.GetValueOrDefault(grid + way / 2) ?? 0;
}
