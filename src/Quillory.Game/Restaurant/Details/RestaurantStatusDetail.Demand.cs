/*
 * Puts a GuestTrend into words for the room's panel. Each Trend method takes one factor or a set
 * of taste additions and hands it to Words, which picks the language and calls CoefStringJp or
 * CoefStringEn. Both leave the grading to Graded, which walks a table of degrees and returns null
 * for a value too close to the standard, and they turn that null into the ordinary word. Nothing
 * here changes the trend.
 */
namespace Quillory.Game.Restaurant;

// The demand in words. Each threshold that a value lies from the standard makes its word a degree stronger.
public sealed partial class RestaurantStatusDetail
{
    private const float FactorThreshold = 0.1f;
    private const int TasteThreshold = 10;
    /// <summary>
    /// Caps the steps counted below the standard. For a factor, ten steps of 0.1 below 1 would
    /// already be 0, so the higher degrees serve only values above.
    /// </summary>
    private const int MostDegreesBelow = 5;
    private const string OrdinaryJp = "普通";
    private const string OrdinaryEn = "ordinary";

    /// <summary>
    /// Must run from the most steps to the fewest, as Graded takes the first match. Two steps give
    /// the bare word, with nothing in front.
    /// </summary>
    private static readonly (int Steps, string Word)[] DegreesJp =
    [
        (15, "超绝"),
        (10, "超"),
        (5, "非常"),
        (4, "特别"),
        (3, "相当"),
        (2, ""),
        (1, "有点"),
    ];

    /// <summary>
    /// The words end in a space because the footer is joined on directly. The table stops at 5, so
    /// larger distances read the same.
    /// </summary>
    private static readonly (int Steps, string Word)[] DegreesEn =
    [
        (5, "quite "),
        (4, "very "),
        (3, "rather "),
        (2, ""),
        (1, "a little "),
    ];

    /// <summary>
    /// Leaves out guestCount, which follows the star, so the words tell only how the area and the
    /// learning shift demand. The amount and money words likewise leave out guestAmount and
    /// guestMoney.
    /// </summary>
    public static string TrendGuestString(GuestTrend trend) =>
        QuantityWords(trend.areaCoef_guest * trend.shopCoef_guest);

    public static string TrendAmountString(GuestTrend trend) => QuantityWords(trend.AppetiteCoef());

    public static string TrendMoneyString(GuestTrend trend) =>
        FactorWords(trend.areaCoef_money * trend.shopCoef_money, ("较贵", "便宜"), ("expensive", "reasonable"));

    public static string TrendTasteString(GuestTrend trend)
    {
        (int Addition, string Jp, string En)[] tastes =
        [
            (trend.SweetAdd(), "甜", "sweet"),
            (trend.SpicyAdd(), "辣", "spicy"),
            (trend.FattyAdd(), "管饱系", "fatty"),
            (trend.HealthyAdd(), "健康系", "healthy"),
        ];
        // Drops negative additions as well as small ones, so the empty word for smaller is never
        // used. Sweet 30 with spicy -20 gives just "rather sweet".
        var lines = tastes
            .Where(taste => taste.Addition >= TasteThreshold)
            .Select(taste => Words(taste.Addition, 0, TasteThreshold, (taste.Jp, ""), (taste.En, "")));
        return string.Join('\n', lines.DefaultIfEmpty(LocalizeText.IsChinese ? OrdinaryJp : OrdinaryEn));
    }

    public static string CoefStringJp(
        float value,
        float standard,
        float threshold,
        string biggerFooter,
        string smallerFooter
    ) => Graded(DegreesJp, value, standard, threshold, biggerFooter, smallerFooter) ?? OrdinaryJp;

    public static string CoefStringEn(
        float value,
        float standard,
        float threshold,
        string biggerFooter,
        string smallerFooter
    ) => Graded(DegreesEn, value, standard, threshold, biggerFooter, smallerFooter) ?? OrdinaryEn;

    private static string QuantityWords(float factor) => FactorWords(factor, ("较多", "较少"), ("many", "few"));

    private static string FactorWords(float factor, (string, string) jp, (string, string) en) =>
        Words(factor, 1, FactorThreshold, jp, en);

    /// <summary>
    /// Takes the words for both languages, but only the pair for the current one is used.
    /// </summary>
    private static string Words(
        float value,
        float standard,
        float threshold,
        (string Bigger, string Smaller) jp,
        (string Bigger, string Smaller) en
    ) =>
        LocalizeText.IsChinese
            ? CoefStringJp(value, standard, threshold, jp.Bigger, jp.Smaller)
            : CoefStringEn(value, standard, threshold, en.Bigger, en.Smaller);

    private static string? Graded(
        (int Steps, string Word)[] degrees,
        float value,
        float standard,
        float threshold,
        string bigger,
        string smaller
    )
    {
        foreach (var (steps, word) in degrees)
        {
            // A factor of 1.25 fails at three steps (1.3) and passes at two (1.2), giving "many".
            // One of 0.65 passes below at three steps (0.7), giving "rather few".
            if (value >= standard + steps * threshold)
                return word + bigger;
            if (steps <= MostDegreesBelow && value <= standard - steps * threshold)
                return word + smaller;
        }
        // Less than one threshold away on either side.
        return null;
    }
}
