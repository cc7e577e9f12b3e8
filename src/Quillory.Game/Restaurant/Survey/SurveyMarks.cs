namespace Quillory.Game.Restaurant;

/// <summary>Where a guest ticks each scale of the survey, from 0 to 1.</summary>
public readonly record struct SurveyMarks(float Taste, float Amount, float Price, float Wait, float Environment)
{
    private const int TagBonus = 20;

    public static SurveyMarks Of(RestaurantReport report) =>
        new(
            // A finer restaurant has to cook better for the same mark.
            Taste: Share(report.foodScore, report.currentStar * 10 + 50),
            Amount: Share(report.amountScore, report.amount),
            Price: Share(report.moneyScore + 50, 100),
            Wait: Share(report.waitScore, 80),
            Environment: Share(Ambience(report) + 100, 200)
        );

    private static int Ambience(RestaurantReport report) =>
        report.quietScore
        + report.crowdedScore
        + report.emptySeatScore
        + (report.shopperTag.Length > 0 ? TagBonus : 0)
        + (report.furnitureTag.Length > 0 ? TagBonus : 0);

    private static float Share(float score, float best) => best > 0 ? Maths.Clamp01(score / best) : 0;
}
