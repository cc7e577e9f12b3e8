namespace Quillory.Engine.Physics;

/// <summary>
/// Lets its node fall and come to rest on the colliders of chosen layers, swept as the upright box around its own
/// collider. With gravity off it stays where it is put, or goes wherever its parent takes it, as in a claw. It never
/// spins and pushes nothing; it moves in fixed steps, so that a fall is the same at any frame rate.
/// </summary>
public sealed class Body : Component, IFixedStep
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>A face whose normal points up at least this much is ground: landing there stops the body.</summary>
    private const float GroundSlope = 0.7f;

    /// <summary>Switched off, the body stops where it is; switched on, it falls from rest.</summary>
    public bool UsesGravity
    {
        get;
        set
        {
            if (field != value)
                Velocity = Vector3.Zero;
            field = value;
        }
    } = true;

    /// <summary>What it lands on and is stopped by; triggers belong on other layers.</summary>
    public Layers RestsOn { get; set; } = Layers.All;

    /// <summary>World units a second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Whether its last step ended on ground.</summary>
    public bool IsResting { get; private set; }

    void IFixedStep.Step(float seconds)
    {
        if (!UsesGravity)
        {
            IsResting = false;
            return;
        }
        Velocity += Gravity * seconds;
        var shape = Node.Get<Collider>()?.Bounds ?? new Bounds(Node.Position, Node.Position);
        var move = Velocity * seconds;
        if (!Queries.BoxCast(shape.Center, shape.Size / 2, move, move.Length(), RestsOn, out var hit))
        {
            (IsResting, Node.Position) = (false, Node.Position + move);
            return;
        }
        IsResting = hit.Normal.Y >= GroundSlope;
        Velocity = IsResting ? Vector3.Zero : Velocity - hit.Normal * Vector3.Dot(Velocity, hit.Normal);
        // A body at rest casts from where it lies; putting it back there would refile it for nothing.
        if (hit.Distance > 0)
            Node.Position += hit.Point - shape.Center;
    }
}
