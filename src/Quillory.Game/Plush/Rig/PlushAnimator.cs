using static Quillory.Game.Plush.Nuigurumi;

namespace Quillory.Game.Plush;

/// <summary>
/// The animation parameters of one plush, shared by its facings, so that turning never interrupts a movement.
/// Setting them costs nothing; once a frame the facing that shows is posed from them.
/// </summary>
public sealed class PlushAnimator : Component
{
    private const float QuickBlend = 0.12f;
    private const float GentleBlend = 0.3f;
    private const float PetHopsPerSecond = 2;
    private const float ShadowLossPerHeight = 0.5f;

    /// <summary>Sets each plush's clock apart from the last one's, without spending the game's random numbers.</summary>
    private const float ClockStagger = 1.618f;
    private const int ClockCount = 64;

    private static int made
    {
        get => Kept.made;
        set => Kept.made = value;
    }
    private readonly NuigurumiSprites[] sets;
    private readonly Node shadow;
    private float time = made++ % ClockCount * ClockStagger;
    private float petHops;
    private float shown = 1;
    private float shadowShown = 1;
    private bool hasPosed;

    private (BodyState Body, FaceState Face, Grip Grip) playing;
    private float bodyTime;
    private float blend = 1;
    private Pose blendFrom;
    private Pose stance;

    private JumpMotion? jump;
    private float jumpTime;

    internal PlushAnimator(NuigurumiSprites[] sets, Node shadow) => (this.sets, this.shadow) = (sets, shadow);

    public BodyState Body { get; set; } = BodyState.Idle;

    public FaceState Face { get; set; } = FaceState.Idle;

    /// <summary>How fast everything plays; the actor's own speed.</summary>
    public float Speed { get; set; } = 1;

    public bool HoldHandL { get; set; }

    public bool HoldHandR { get; set; }

    /// <summary>The body takes its time over going back to idle.</summary>
    public bool ReturnToIdleWithDuration { get; set; }

    /// <summary>The figure shrinks away, shadow and all.</summary>
    public bool Hide { get; set; }

    public bool ShadowHidden { get; set; }

    /// <summary>From 0, standing, to 1, seated.</summary>
    public float SitWeight { get; set; }

    /// <summary>How many cells towards its feet a sleeper lies from where it stood.</summary>
    public float BedShift { get; set; }

    /// <summary>From 0 to 1: how much a worn pet moves.</summary>
    public float PetWeight { get; set; }

    public float PetSpeed { get; set; }

    /// <summary>Plays on while the game's clock stands still, as the plush toys of the TV's show do.</summary>
    public bool KeepsRealTime { get; set; }

    private float Delta => KeepsRealTime ? Time.UnscaledDelta : Time.Delta;

    public bool IsJumping => jump is not null;

    /// <summary>Plays a jump from its crouch, over whatever the body is doing.</summary>
    public void Jump(Jump kind) => (jump, jumpTime) = (JumpMotion.Of(kind), 0);

    protected override void OnLateUpdate()
    {
        Advance(Delta * Speed);
        Fade(hasPosed ? Delta / Ease.Seconds : 1);
        foreach (var set in sets)
        {
            if (set.Node.Active)
                Show(set);
        }
        hasPosed = true;
    }

    private void Advance(float seconds)
    {
        time += seconds;
        bodyTime += seconds;
        petHops += seconds * PetSpeed * PetHopsPerSecond;
        jumpTime += seconds;
        if (jumpTime >= jump?.Duration)
            jump = null;
        blend += Delta / (ReturnToIdleWithDuration && Body == BodyState.Idle ? GentleBlend : QuickBlend);
    }

    private void Fade(float step)
    {
        shown = Maths.MoveTowards(shown, Hide ? 0 : 1, step);
        shadowShown = Maths.MoveTowards(shadowShown, Hide || ShadowHidden ? 0 : 1, step);
    }

    private void Show(NuigurumiSprites set)
    {
        var grip = set.GripOf(HoldHandL, HoldHandR);
        var pose = Stance(grip);
        if (SitWeight > 0)
            Postures.Sit(ref pose, SitWeight, time);
        if (jump is not null)
        {
            jump.Apply(ref pose, jumpTime);
            Postures.Hold(ref pose, grip);
        }
        Postures.MovePet(ref pose, PetWeight, petHops);
        pose.Size = shown > 0 ? Ease.OutBack(shown) : 0;
        set.Show(pose, FaceMotions.Of(Face, Body, time), Body);

        var shadowSize = shadowShown * (1 - ShadowLossPerHeight * MathF.Max(pose.Lift, 0));
        shadow.LocalScale = new Vector3(shadowSize, shadowSize, 1);
    }

    /// <summary>The body's own movement, blended from wherever it was when the parameters last changed.</summary>
    private Pose Stance(Grip grip)
    {
        if (playing != (Body, Face, grip))
        {
            if (playing.Body != Body)
                bodyTime = 0;
            (playing, blendFrom, blend) = ((Body, Face, grip), stance, hasPosed ? 0 : 1);
        }
        stance = BodyMotions.Of(Body, time, bodyTime);
        Postures.ShiftInBed(ref stance, Body, BedShift);
        Postures.Feel(ref stance, Face, time);
        Postures.Hold(ref stance, grip);
        if (blend < 1)
            stance = Pose.Lerp(blendFrom, stance, Ease.InOut(blend));
        return stance;
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public int made;
    }
}
