namespace Quillory.Game.Restaurant;

/// <summary>The stages of an ordered dish. One that is just done is <see cref="Cooking"/> until its cook knows where to take it.</summary>
public enum FoodState
{
    Order,
    Cooking,
    WaitServe,
    Serving,
    Eating,
    EatFinish,
    Cleaning,
}
