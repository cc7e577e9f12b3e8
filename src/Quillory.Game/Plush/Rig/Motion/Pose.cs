using System.Runtime.InteropServices;

namespace Quillory.Game.Plush;

/// <summary>
/// One moment of a body's movement, the same for every facing. Lengths are world units and angles are degrees;
/// forward is the way the plush looks. Every field is a float, which is what lets two poses be blended wholesale.
/// </summary>
internal struct Pose()
{
    private const float HangingArm = 28;

    public static readonly Pose Rest = new();

    // The whole figure, about its feet.
    public float Size = 1;
    public float Forward;
    public float Lift;
    public float Roll;

    /// <summary>Above 0 wide and low, below 0 tall and thin.</summary>
    public float Squash;

    // The body about its hips, and the head about its neck.
    public float Lean;
    public float Nod;
    public float HeadTilt;

    // Arms are raised away from the body, and cross it below 0.
    public float LeadArm = HangingArm;
    public float TrailArm = HangingArm;

    /// <summary>From 0 to 1: the arms work in front of the body.</summary>
    public float Reach;
    public float Wrist;

    /// <summary>From 0 to 1: the cookware's own movement.</summary>
    public float Tool;

    // Legs swing forward and step up.
    public float LeadLeg;
    public float TrailLeg;
    public float LeadStep;
    public float TrailStep;
    public float LegsForward;
    public float Seated;

    public float EarDroop;
    public float EarSway;
    public float Wag;

    public float PetHop;
    public float PetTilt;

    public static Pose Lerp(Pose from, Pose to, float rate)
    {
        var blended = MemoryMarshal.Cast<Pose, float>(new Span<Pose>(ref from));
        var target = MemoryMarshal.Cast<Pose, float>(new Span<Pose>(ref to));
        for (var i = 0; i < blended.Length; i++)
            blended[i] = Maths.Lerp(blended[i], target[i], rate);
        return from;
    }
}
