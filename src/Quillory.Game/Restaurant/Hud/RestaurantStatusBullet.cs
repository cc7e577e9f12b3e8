/*
 * Flies a picture across the room scene's canvas to a HUD element and runs an action when it
 * lands. The three static methods choose picture and target and pass them to Launch, which turns
 * the target's screen position into a canvas point and calls FlyFromTo. OnUpdate then moves the
 * bullet along its heading, turns it towards the goal, and on arrival destroys it and runs the
 * action. Without a target or a scene, the action runs inside the Launch call itself.
 */
namespace Quillory.Game.Restaurant;

/// <summary>Something won that flies from the room to the HUD: straight up at first, then ever more sharply home.</summary>
public sealed class RestaurantStatusBullet : Component
{
    private const float Up = 90;
    private const float HomingGain = 100;
    private const float ArrivalDistance = 30;
    private const int HighestRarity = 3;

    /// <summary>
    /// Added to the centre of the cooking button, in canvas units, so recipes land to the left of
    /// it and above.
    /// </summary>
    private static readonly Vector2 RecipeLanding = new(-70, 250);

    private Action? arrival;

    public required float speed { get; init; }

    /// <summary>How fast it can turn, in degrees a second.</summary>
    public required float hormingAngle { get; set; }

    public Vector2 destination { get; private set; }
    public float currentAngle { get; private set; } = Up;

    public static void StarBullet(Vector2 fromScreenPoint, Action arrivalAction) =>
        Launch(BulletView.Star(), fromScreenPoint, RestaurantStatusWindow.Instance?.Rating, default, arrivalAction);

    public static void ReportBullet(Vector2 fromScreenPoint, Action arrivalAction) =>
        Launch(
            BulletView.Report(),
            fromScreenPoint,
            RestaurantStatusWindow.Instance?.ReportButton,
            default,
            arrivalAction
        );

    public static void RecipeBullet(Vector2 fromScreenPoint, int rarity, Action arrivalAction)
    {
        // A rarity outside 0 to 3 is shown with one star.
        var bullet = BulletView.Recipe(rarity is >= 0 and <= HighestRarity ? rarity : 1);
        Launch(bullet, fromScreenPoint, RoomSceneManager.instance?.CookingButton, RecipeLanding, arrivalAction);
    }

    /// <summary>The destination is a point of the room scene's canvas.</summary>
    public void FlyFromTo(Vector2 fromScreenPoint, Vector2 toLocalPoint, Action arrivalAction)
    {
        if (RoomSceneManager.instance is not { } scene)
            return;
        Node.Under(scene.UICanvas).Rect().Offset = scene.UICanvas.Rect().ToLocal(fromScreenPoint);
        (destination, currentAngle, arrival) = (toLocalPoint, Up, arrivalAction);
    }

    protected override void OnUpdate()
    {
        var rect = Node.Rect();
        // A long frame must not carry it past the goal.
        var step = MathF.Min(speed * Time.Delta, Vector2.Distance(rect.Offset, destination));
        rect.Offset += step * new Vector2(Maths.Cos(currentAngle), Maths.Sin(currentAngle));

        // Measured after the move, so both the turn and the arrival test use the new position.
        var way = destination - rect.Offset;
        TurnTowards(way);
        // The sum of both axes, not the straight distance: (20, 9) gives 29 and lands, (20, 10)
        // gives 30 and flies on.
        if (MathF.Abs(way.X) + MathF.Abs(way.Y) >= ArrivalDistance)
            return;
        Node.Destroy();
        arrival?.Invoke();
    }

    /// <summary>With nowhere to fly to, what was won is handed over at once.</summary>
    private static void Launch(
        RestaurantStatusBullet bullet,
        Vector2 from,
        Component? target,
        Vector2 offset,
        Action arrive
    )
    {
        if (target != null && RoomSceneManager.instance is { } scene)
        {
            bullet.FlyFromTo(from, scene.UICanvas.Rect().ToLocal(target.Node.Rect().OnScreen.Center) + offset, arrive);
            return;
        }
        bullet.Node.DestroyNow();
        arrive();
    }

    private void TurnTowards(Vector2 way)
    {
        // The shortest signed turn, so the heading may run past a full circle without harm.
        var error = Maths.DeltaAngle(currentAngle, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        // Turns by no more than this frame allows. Heading 90 with the goal at 0 gives an error of
        // -90; at 260 degrees a second, a frame of 0.02 seconds turns it by -5.2, to 84.8.
        currentAngle += Maths.MoveTowards(0, error, hormingAngle * Time.Delta);
        // At a fixed speed, faster turning means a tighter curve, which keeps the bullet from
        // circling its goal for ever.
        hormingAngle += HomingGain * Time.Delta;
        // The starting heading of 90 gives a tilt of 180, which cancels the half turn that
        // BulletView gave the picture.
        Node.Tilted(currentAngle + Up);
    }
}
