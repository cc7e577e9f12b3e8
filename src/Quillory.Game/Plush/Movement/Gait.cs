namespace Quillory.Game.Plush;

/// <summary>How a plush gets to the next cell; each is harder than the one before.</summary>
public enum Gait
{
    Walk,
    Hop,
    Jump,
    Blocked,
}
