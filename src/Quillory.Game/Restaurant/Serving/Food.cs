namespace Quillory.Game.Restaurant;

/// <summary>An ordered dish, from the order to the last bite.</summary>
public sealed partial class Food : RoomObject
{
    /// <summary>The cooking steps that are still to do.</summary>
    public List<CookProcess> process { get; set; } = [];
}
