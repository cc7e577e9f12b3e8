namespace Quillory.Game.Plush;

/// <summary>A crouch, one step's time in the air and a landing, timed like the step that it goes with.</summary>
internal sealed record JumpMotion(float Crouch, float Landing, float Height, float Squash)
{
    private const float Flight = 1;

    private static readonly JumpMotion Full = new(Crouch: 0.33f, Landing: 0.5f, Height: 0.8f, Squash: 0.22f);
    private static readonly JumpMotion Mini = new(Crouch: 0.2f, Landing: 0.1f, Height: 0.3f, Squash: 0.12f);

    public float Duration => Crouch + Flight + Landing;

    public static JumpMotion Of(Nuigurumi.Jump jump) => jump == Nuigurumi.Jump.Jump ? Full : Mini;

    public void Apply(ref Pose pose, float time)
    {
        var flight = Maths.Clamp01((time - Crouch) / Flight);
        var air = Ease.Arc(flight);
        var crouch = Beat.Bounce(Maths.Clamp01(time / Crouch));
        var landing = Ease.Arc(MathF.Sqrt(Maths.Clamp01((time - Crouch - Flight) / Landing)));
        var leaping = pose with
        {
            Roll = 8 * Beat.Sway(flight),
            LeadArm = 30 + 80 * air,
            TrailArm = 30 + 80 * air + 25 * crouch,
            LeadLeg = 35 * air,
            TrailLeg = -28 * air,
            LeadStep = 0.03f * air,
            TrailStep = 0.02f * air,
            Lift = Height * air,
            Squash = Squash * (crouch + landing - MathF.Abs(Beat.Sway(flight)) / 2),
            EarDroop = 18 * (Beat.Sway(flight) + landing),
        };
        // Eased at both ends, so that the walk underneath does not snap.
        pose = Pose.Lerp(pose, leaping, Maths.Clamp01(MathF.Min(time, Duration - time) / Mini.Landing));
    }
}
