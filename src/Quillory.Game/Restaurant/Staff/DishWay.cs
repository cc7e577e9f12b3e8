namespace Quillory.Game.Restaurant;

/// <summary>Where a cook takes a dish that it has just finished.</summary>
public enum DishWay
{
    /// <summary>Onto a counter, where a server fetches it.</summary>
    Counter,

    /// <summary>Into a server's hands.</summary>
    Server,

    /// <summary>To the guest's table, serving it itself.</summary>
    Guest,
}
