namespace Quillory.Game.Restaurant;

/// <summary>What a guest's dishes and its waiting let it show in a balloon.</summary>
public static class GuestMood
{
    /// <summary>After this many seconds of waiting a guest is cross.</summary>
    public const float Patience = 30;

    private const int NoticeableTaste = 25;
    private const int NoticeableQuality = 50;

    /// <summary>A guest that has waited longer than this is glad of some attention.</summary>
    private const float LongWait = 25;

    /// <summary>What the first bite of a dish shows, if it is worth a balloon.</summary>
    public static EmotionType? FirstImpression(FoodReport verdict) =>
        verdict switch
        {
            { spicy: > NoticeableTaste } => EmotionType.Spicy,
            { sweet: > NoticeableTaste } => EmotionType.Sweet,
            { fatty: > NoticeableTaste } => EmotionType.Fatty,
            { healthy: > NoticeableTaste } => EmotionType.Healthy,
            { novelty: > NoticeableTaste } => EmotionType.Surprized,
            { quality: > NoticeableQuality } => EmotionType.Heart,
            _ => null,
        };

    /// <summary>A guest shows its impatience once in each wait, when the wait has gone on too long.</summary>
    public static bool ShowsImpatience(float waitTime, bool hasShown) => !hasShown && waitTime > Patience;

    public static bool WantsSoothing(float waitTime) => waitTime > LongWait;

    /// <summary>What the guide shows on meeting a guest: glad, or sorry that it has waited too long.</summary>
    public static EmotionType OnBeingMet(float waitTime) => waitTime < Patience ? EmotionType.Heart : EmotionType.Sweat;
}
