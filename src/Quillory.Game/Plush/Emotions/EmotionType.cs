namespace Quillory.Game.Plush;

/// <summary>What a balloon shows. Each has a sprite named "EmotionBalloon_" and its name.</summary>
public enum EmotionType
{
    Empty,
    Star,
    Clover,
    Heart,
    Time,
    Money,
    Sweat,
    Sweet,
    Spicy,
    Fatty,
    Healthy,
    Surprized,
    Question,
    Flash,
}
