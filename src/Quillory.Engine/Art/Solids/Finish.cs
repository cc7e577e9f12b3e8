namespace Quillory.Engine.Art.Solids;

/// <summary>How a solid is drawn, besides its colour.</summary>
[Flags]
public enum Finish
{
    None = 0,

    /// <summary>Has no outline of its own.</summary>
    Soft = 1,

    /// <summary>Is never shaded, and lights up at night in the town.</summary>
    Glow = 2,

    /// <summary>Lies on another surface, over everything written before it.</summary>
    Decal = 4,

    /// <summary>Is left out when the model is seen from behind.</summary>
    FrontView = 8,

    /// <summary>Is left out when the model is seen from the front.</summary>
    BackView = 16,
}
