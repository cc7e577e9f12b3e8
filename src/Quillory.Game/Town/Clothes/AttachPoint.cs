namespace Quillory.Game.Town;

/// <summary>The points of a plush's body that clothes hang on.</summary>
public enum AttachPoint
{
    Body,
    Head,
    ArmL,
    ArmR,
    LegL,
    LegR,
    Tail,
    EarL,
    EarR,
    Eye,
    Mouth,
    Hat,
    Back,
    HandL,
    HandR,
    HandLR,
    Base,
    Pet,
}
