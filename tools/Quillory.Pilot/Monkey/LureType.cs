namespace Quillory.Pilot;

public enum LureType
{
    Control,

    /// <summary>An icon or a block, which can be carried somewhere.</summary>
    Item,

    /// <summary>Any other part of the UI that takes taps.</summary>
    Panel,

    /// <summary>A plush, a piece of furniture or a building.</summary>
    Thing,
}
