namespace Quillory.Game.Restaurant;

/// <summary>What one guest made of one dish.</summary>
public sealed class FoodReport
{
    private const int BestScore = 200;

    public FoodData foodData = new();
    public int quality;
    public int novelty;
    public int spicy;
    public int sweet;
    public int fatty;
    public int healthy;
    public int hot;
    public int cold;

    /// <summary>A cat's delight at being asked about hot food, or its burnt tongue.</summary>
    public int neko;
    public int amount;
    public int price;

    /// <summary>Neither taste nor temperature can add more than the quality itself.</summary>
    public int Score() =>
        Math.Clamp(
            quality
                + novelty
                + Math.Min(sweet + spicy + fatty + healthy, quality)
                + Math.Min(hot + cold + neko, quality),
            0,
            BestScore
        );
}
