namespace Quillory.Game.Plush;

/// <summary>
/// How far behind the body each piece lies in one view. All of an actor's sprites share a sort order, so this alone
/// layers them. The gaps leave room for clothes, whose layers are a thousandth apart.
/// </summary>
internal sealed record Depths(
    float LeadArm,
    float ReachingArm,
    float TrailArm,
    float SeatedLegs,
    float Tail,
    float Back,
    float Cookware,
    float Carried
)
{
    public const float Legs = 0.016f;
    public const float FarLeg = 0.004f;
    public const float Head = -0.03f;
    public const float Pet = -0.09f;

    // These three are measured from the head.
    public const float Ears = 0.01f;
    public const float DroopingEars = -0.015f;
    public const float Hat = -0.02f;

    public static readonly Depths FromFront = new(
        LeadArm: 0.03f,
        ReachingArm: -0.06f,
        TrailArm: -0.07f,
        SeatedLegs: -0.02f,
        Tail: 0.05f,
        Back: 0.06f,
        Cookware: -0.055f,
        Carried: -0.064f
    );

    public static readonly Depths FromBehind = new(
        LeadArm: -0.025f,
        ReachingArm: 0.03f,
        TrailArm: 0.03f,
        SeatedLegs: Legs,
        Tail: -0.06f,
        Back: -0.07f,
        Cookware: 0.05f,
        Carried: 0.05f
    );
}
