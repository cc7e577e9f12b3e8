/*
 * Turns a report's scores and tags into remark texts, at most one for each topic. Of asks the
 * topics in a fixed order and drops those whose code is null, and
 * RestaurantReport.MakeShopComments puts the rest into the guest's words. The scores must be final
 * by then. Some remarks depend on chance, so equal reports can give different ones.
 */
namespace Quillory.Game.Restaurant;

/// <summary>Chooses what a guest says about the restaurant: the wait, the crowd, the season and what is new.</summary>
internal static class ShopComments
{
    private const int NoticedCrowd = 50;

    public static IEnumerable<string> Of(RestaurantReport report)
    {
        Remark[] topics = [new(Wait(report)), new(Crowd(report)), Tags(report), new(NewDish(report.newFoodScore))];
        return topics.Where(remark => remark.Code is not null).Select(remark => remark.Text);
    }

    private static string? Wait(RestaurantReport report)
    {
        // With a star of 3, queueing for more than 100 seconds is mentioned half of the time;
        // otherwise the waitScore decides.
        if (report.enterWait > report.currentStar * 30 + 10 && Chance.Percent(50))
            return "EnterWait";
        if (report.earlyGuest)
            return null;
        // The outermost limits come first, since the first match wins: 5 is WaitBad2, and 30 to 70
        // says nothing.
        return report.waitScore switch
        {
            < 10 => "WaitBad2",
            < 20 => "WaitBad1",
            < 30 => "WaitBad0",
            > 90 => "WaitGood2",
            > 80 => "WaitGood1",
            > 70 => "WaitGood0",
            _ => null,
        };
    }

    /// <summary>
    /// A strong opinion on the crowd goes before quiet. A crowdedScore of -20 with a quietScore of
    /// 80 makes 60, enough for QuietGood.
    /// </summary>
    private static string? Crowd(RestaurantReport report) =>
        report.crowdedScore switch
        {
            >= NoticedCrowd => "CrowdedGood",
            <= -NoticedCrowd => "CrowdedBad",
            _ => report.crowdedScore + report.quietScore >= NoticedCrowd ? "QuietGood" : null,
        };

    /// <summary>The staff's clothes come first, unless only the furniture has a strong tag.</summary>
    private static Remark Tags(RestaurantReport report)
    {
        var (worn, furnished) = (report.shopperTag, report.furnitureTag);
        if (worn.Length > 0 && worn == furnished)
            return new("BothTagGood", Tag: worn);
        if (furnished.Length > 0 && (worn.Length == 0 || (report.furnitureTagIsStrong && !report.shopperTagIsStong)))
            return new("FurnitureTagGood", Tag: furnished);
        // Without any tag the code is null, and Of leaves the remark out.
        return new(worn.Length > 0 ? "ShopperTagGood" : null, Tag: worn);
    }

    private static string? NewDish(int newFoodScore) =>
        newFoodScore switch
        {
            RestaurantReport.BrandNewFoodScore when Chance.Percent(30) => "NewFood0",
            RestaurantReport.NewFoodScore when Chance.Percent(10) => "NewFood1",
            _ => null,
        };
}
