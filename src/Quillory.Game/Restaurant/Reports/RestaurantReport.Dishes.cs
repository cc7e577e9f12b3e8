/*
 * Scores dishes for one guest, both as imagined from a menu and as served. Both ways lead through
 * a Serving to a FoodReport, which SetFoodReport also adds to foodReports. It then brings the
 * visit's totals up to date in a fixed order: amount, price and foodScore first, then the amount
 * score, then the money score, which reads all of them along with amountShort and amountLot.
 * TotalScore later weighs these fields together.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class RestaurantReport
{
    /// <summary>
    /// ShopComments.NewDish matches newFoodScore against these two constants exactly, so a value in
    /// between would draw no remark.
    /// </summary>
    public const int BrandNewFoodScore = 30;
    public const int NewFoodScore = 10;

    private const int BrandNewDays = 7;
    private const int NewDays = 30;

    /// <summary>Between these shares of its appetite a meal is the right size.</summary>
    private const float TooLittle = 0.8f;
    private const float TooMuch = 1.3f;
    private const int MoneyScoreLimit = 50;

    /// <summary>What a guest expects of a dish on the menu, by which it chooses.</summary>
    public static FoodReport MakeFoodReport(FoodData foodData, NuigurumiData guest, GuestTrend trend) =>
        MakeFoodReport(new Serving(foodData), guest, trend);

    /// <summary>
    /// Novelty is drawn afresh from nothing up to half of the dish's own, so two reports with the
    /// same arguments can differ.
    /// </summary>
    public static FoodReport MakeFoodReport(Serving food, NuigurumiData guest, GuestTrend trend)
    {
        var (dish, nature) = (food.Data, guest.parsonality);
        var report = new FoodReport
        {
            foodData = dish,
            quality = (int)Math.Clamp(food.QualityCoef * dish.quality, 1, FoodData.HighestQuality),
            novelty = (int)(Chance.Range(0, 0.5f) * dish.novelty),
            sweet = Pleasure(dish.sweet, nature.taste_sweet),
            spicy = Pleasure(dish.spicy, nature.taste_spicy),
            fatty = Pleasure(dish.fatty, nature.taste_fatty),
            healthy = Pleasure(dish.healthy, nature.taste_healthy),
            amount = dish.amount,
            price = dish.price,
        };
        JudgeTemperature(report, food, trend);
        // A cat's score turns the heat around, so report.hot must be judged first. A hot of 10
        // gives -15, and a cooled dish at -10 gives 15. If the staff asked, these become 5 and 0.
        if (guest.animal == AnimalType.Cat)
            report.neko = food.NekojitaCheck ? Math.Max(report.hot / 2, 0) : (int)(-report.hot * 1.5f);
        return report;

        static int Pleasure(int strength, int liking) => Math.Max(strength, 0) * liking / 200;
    }

    /// <summary>Judges a dish that is put before the guest, and the meal so far. Null for one already judged.</summary>
    public FoodReport? SetFoodReport(PlayerData player, Serving food, NuigurumiData guest, GuestTrend trend)
    {
        var dish = food.Data;
        // A repeated dish leaves before the totals change, so it adds neither amount nor price.
        if (foodReports.Exists(earlier => earlier.foodData == dish))
            return null;

        var report = MakeFoodReport(food, guest, trend);
        foodReports.Add(report);
        // The last matching season tag wins, and without a match the tag of an earlier dish stays.
        foodTag = trend.seasonStrongTag.LastOrDefault(tag => dish.master.tag.Contains(tag), foodTag);
        amount += dish.amount;
        price += dish.price;
        // Takes the kinder of two weighted means. Scores of 80 and 20 with amounts 30 and 10 give
        // 65; with prices 100 and 300 they give 35, so foodScore is 65.
        foodScore = (int)Math.Max(MeanScore(each => each.amount), MeanScore(each => each.price));
        SetAmountScore(guest.parsonality.appetite);
        SetMoneyScore(guest.parsonality.moneySencePot);
        newFoodScore = Math.Max(newFoodScore, NewnessOf(player, dish));
        return report;
    }

    /// <summary>A dish pleases until it has lost half of its heat or chill, and displeases from then on.</summary>
    private static void JudgeTemperature(FoodReport report, Serving food, GuestTrend trend)
    {
        // From a temperature of 60, a loss of 20 leaves 10 and a loss of 45 leaves -15. The cap on
        // the loss stops this at -30.
        var left = food.Temperature * 0.5f - Math.Min(food.TemperatureDelta, food.Temperature);
        var temperature = food.Data.master.temperature;
        report.hot = temperature > 0 ? (int)(left * trend.HotCoef()) : 0;
        report.cold = temperature < 0 ? (int)(left * trend.ColdCoef()) : 0;
    }

    private static int NewnessOf(PlayerData player, FoodData dish)
    {
        if (dish.birthDayInt > player.DateInt(-BrandNewDays))
            return BrandNewFoodScore;
        return dish.birthDayInt > player.DateInt(-NewDays) ? NewFoodScore : 0;
    }

    private float MeanScore(Func<FoodReport, int> weightOf)
    {
        var total = foodReports.Sum(weightOf);
        // Weights that add up to zero give 0 instead of a division by zero.
        return total > 0 ? foodReports.Sum(report => (float)report.Score() * weightOf(report)) / total : 0;
    }

    private void SetAmountScore(int appetite)
    {
        // With an appetite of 50 the right size runs from 40 to 65. An amount of 30 is 10 short
        // and scores 20, while 80 is 15 over and scores 65.
        amountShort = Math.Max((int)(appetite * TooLittle) - amount, 0);
        amountLot = amount >= appetite * TooMuch ? amount - (int)(appetite * TooMuch) : 0;
        amountScore = Math.Clamp(amount - amountShort - amountLot, 0, 100);
    }

    /// <summary>Value for money, which matters less to a rich guest.</summary>
    private void SetMoneyScore(int moneySencePot)
    {
        // A foodScore of 50 makes each unit of amount worth 60. A right-sized amount of 50 is then
        // worth 3000, which at a price of 2000 is a value of 1.5 and a score of 25. A
        // moneySencePot of 100 brings that down to 12.
        var worth = (Math.Clamp(foodScore, 0, 100) * 0.02f + 2) * (amount * 20);
        var value = worth / Math.Max(price, 1);
        if (amountShort > 0)
            value *= amountShort / (float)(amountShort + amount) * 0.5f + 0.5f;
        else if (amountLot > 0)
            value *= amountLot / (float)amount + 1;

        var score = (int)Math.Clamp((value - 1) * MoneyScoreLimit, -MoneyScoreLimit, MoneyScoreLimit);
        moneyScore = (100 - moneySencePot / 2) * score / 100;
    }
}
