/*
 * Pins down the limits at which GuestMood picks an emotion or a reaction, from a dish's scores or
 * from the seconds a guest has waited. The methods are called with plain values and need no game
 * or scene. The rows sit on a limit and just beside it, because whether the limit itself counts
 * differs between the methods.
 */
namespace Quillory.Tests;

public sealed class GuestMoodTests
{
    /// <summary>A taste above 25 shows, the first of spicy, sweet, fatty, healthy and novelty; else a quality above 50.</summary>
    [Theory]
    [InlineData(25, 25, 25, 25, 25, 50, null)]
    [InlineData(26, 0, 0, 0, 0, 0, EmotionType.Spicy)]
    [InlineData(0, 26, 0, 0, 0, 0, EmotionType.Sweet)]
    [InlineData(0, 0, 26, 0, 0, 0, EmotionType.Fatty)]
    [InlineData(0, 0, 0, 26, 0, 0, EmotionType.Healthy)]
    [InlineData(0, 0, 0, 0, 26, 0, EmotionType.Surprized)]
    [InlineData(0, 0, 0, 0, 0, 51, EmotionType.Heart)]
    [InlineData(26, 26, 26, 26, 26, 99, EmotionType.Spicy)]
    [InlineData(25, 26, 26, 26, 26, 99, EmotionType.Sweet)]
    [InlineData(25, 25, 26, 26, 26, 99, EmotionType.Fatty)]
    [InlineData(25, 25, 25, 26, 26, 99, EmotionType.Healthy)]
    [InlineData(25, 25, 25, 25, 26, 99, EmotionType.Surprized)]
    [InlineData(-99, -99, -99, -99, -99, -99, null)]
    public void AFirstBiteShowsWhatTheDishTastesOfMostPlainly(
        int spicy,
        int sweet,
        int fatty,
        int healthy,
        int novelty,
        int quality,
        EmotionType? emotion
    )
    {
        // The rows that lower one taste after another from 26 to 25 prove the order of precedence,
        // since the next taste in line then wins. A quality of 99 still loses to a taste of 26,
        // and bad scores show nothing.
        var verdict = new FoodReport
        {
            spicy = spicy,
            sweet = sweet,
            fatty = fatty,
            healthy = healthy,
            novelty = novelty,
            quality = quality,
        };

        Assert.Equal(emotion, GuestMood.FirstImpression(verdict));
    }

    /// <summary>
    /// Exactly 30 is not yet enough, and a guest that has shown it once does not do so again.
    /// </summary>
    [Theory]
    [InlineData(29.9f, false, false)]
    [InlineData(30, false, false)]
    [InlineData(30.01f, false, true)]
    [InlineData(31, true, false)]
    public void AGuestLetsItsImpatienceShowOnceAWaitPassesHalfAMinute(float waited, bool hasShown, bool shows) =>
        Assert.Equal(shows, GuestMood.ShowsImpatience(waited, hasShown));

    /// <summary>
    /// Here 30 itself counts, so at exactly 30 the guide is sorry though the guest shows no
    /// impatience yet.
    /// </summary>
    [Theory]
    [InlineData(29.9f, EmotionType.Heart)]
    [InlineData(30, EmotionType.Sweat)]
    [InlineData(30.1f, EmotionType.Sweat)]
    public void TheGuideIsSorryToMeetAGuestThatHasWaitedHalfAMinute(float waited, EmotionType shown) =>
        Assert.Equal(shown, GuestMood.OnBeingMet(waited));

    /// <summary>
    /// The limit is exclusive and comes five seconds before impatience shows.
    /// </summary>
    [Theory]
    [InlineData(24.9f, false)]
    [InlineData(25, false)]
    [InlineData(25.01f, true)]
    public void AGuestThatHasWaitedOverTwentyFiveSecondsIsSoothedByAttention(float waited, bool isSoothed) =>
        Assert.Equal(isSoothed, GuestMood.WantsSoothing(waited));
}
