using System.Text.Json.Serialization;

namespace Quillory.Game.Restaurant;

/// <summary>
/// One guest's verdict on a visit. It is filled as the visit goes: the menu score, then a food report and the seat
/// score for each dish, then the wait score and the comments.
/// </summary>
public sealed partial class RestaurantReport
{
    private const int MostMenuScore = 30;
    private const int MostTagScore = 30;
    private const int StrongTagScore = 15;
    private const int WeakTagScore = 5;

    /// <summary>The room's star when the guest came in.</summary>
    public float currentStar;

    /// <summary>This report raised the star.</summary>
    public bool starGet;
    public List<FoodReport> foodReports = [];
    public int foodScore;
    public int amountScore;

    /// <summary>By how much the meal was too large, and too small.</summary>
    public int amountLot;
    public int amountShort;
    public int moneyScore;
    public int foodRankScore;
    public int waitScore;
    public int quietScore;
    public int crowdedScore;
    public int menuScore;
    public int newFoodScore;
    public int emptySeatScore;

    /// <summary>The guest was one of those let in as the restaurant opened.</summary>
    public bool earlyGuest;
    public string guestName = "";
    public int price;
    public int amount;

    /// <summary>The season's tags that the guest noticed on a dish, on the staff and on furniture.</summary>
    public string foodTag = "";
    public string shopperTag = "";
    public string furnitureTag = "";

    /// <summary>Seconds from joining the queue until being led to a chair.</summary>
    public float enterWait;
    public float stayTime;
    public List<string> foodComments = [];
    public List<string> shopComments = [];

    [JsonIgnore]
    public int menuCountScore;

    [JsonIgnore]
    public int typeCountScore;

    [JsonIgnore]
    public int expertScore;

    [JsonIgnore]
    public bool furnitureTagIsStrong;

    [JsonIgnore]
    public bool shopperTagIsStong;

    /// <summary>A menu pleases by being long, by being varied or by being all of one type.</summary>
    public void SetMenuScore(FoodMenuData menu)
    {
        var dishes = menu.FoodDatas();
        var countsByType = dishes.CountBy(dish => dish.foodType).Select(pair => pair.Value).ToList();
        var speciality = countsByType.Find(count => count > 0.8f * dishes.Count);
        menuCountScore = 3 * dishes.Count - 18;
        typeCountScore = 5 * countsByType.Count - 20;
        expertScore = speciality > 0 ? 7 * speciality - 28 : 0;
        menuScore = Math.Min(Math.Max(Math.Max(menuCountScore, typeCountScore), expertScore), MostMenuScore);
    }

    /// <summary>A slow guest likes it quiet and a quick one likes a bustle.</summary>
    /// <param name="guest">Whose report this is.</param>
    /// <param name="trend">The room's demand, for its number of seats.</param>
    /// <param name="otherGuests">The distance to each other guest.</param>
    /// <param name="staff">The distance to each of the staff.</param>
    public void SetSeatScore(
        NuigurumiData guest,
        GuestTrend trend,
        IReadOnlyList<float> otherGuests,
        IReadOnlyList<float> staff
    )
    {
        var bustle =
            10 * otherGuests.Sum(distance => 1 / ((distance + 1) * (distance + 1)))
            + staff.Sum(distance => 1 / distance);
        var speedPot = guest.parsonality.speedPot;

        var quiet = (200 - speedPot) * Percent((10 - bustle) * 10) / 200;
        quietScore = Math.Max(quietScore, earlyGuest ? (int)(quiet * 0.7f) : quiet);

        var crowded = Percent(bustle * 10) * (speedPot - 50) / 50;
        if (Math.Abs(crowded) > Math.Abs(crowdedScore))
            crowdedScore = crowded;

        if (!earlyGuest)
            SetEmptySeatScore(otherGuests.Count + 1, trend.seatCount);

        static int Percent(float value) => (int)Math.Clamp(value, 0, 100);
    }

    /// <summary>The guests of a humble restaurant and quick guests mind waiting most.</summary>
    /// <param name="guest">Whose report this is.</param>
    /// <param name="stress">The seconds that it has spent waiting.</param>
    public void SetWaitScore(PlayerData player, NuigurumiData guest, float stress)
    {
        var nature = guest.parsonality;
        waitScore = (int)Math.Clamp(100 - (8 - currentStar) * stress * (nature.speedPot / 100f) / 3, -100, 100);
        if (waitScore < 0)
            waitScore /= 2;
        if (earlyGuest)
            waitScore /= 2;
        foodRankScore = (int)((player.foodRank - 1) * ((nature.cookSkill + 100) / 200f) * 25);
    }

    /// <summary>Writes the comments in the guest's own words, and puts its favourite dish first.</summary>
    public void MakeComment(PlayerData player, NuigurumiData nData)
    {
        foodComments = MakeFoodComments(player, nData);
        shopComments = MakeShopComments(player, nData);
    }

    public List<string> MakeFoodComments(PlayerData player, NuigurumiData nData)
    {
        foodReports = [.. foodReports.OrderByDescending(report => report.Score())];
        return [.. FoodComments.Of(this).Select(comment => nData.TalkWords(player, comment))];
    }

    public List<string> MakeShopComments(PlayerData player, NuigurumiData nData) =>
        [.. ShopComments.Of(this).Select(comment => nData.TalkWords(player, comment))];

    /// <summary>The food carries the score: every other part counts only up to a share of it.</summary>
    public int TotalScore()
    {
        var (third, half) = (foodScore / 3, foodScore / 2);
        var atmosphere = Math.Clamp(quietScore + crowdedScore + emptySeatScore, -100, 100);
        var total =
            foodScore
            + Math.Min(amountScore, third)
            + Maths.Clamp(moneyScore, -third, third)
            + Math.Min(foodRankScore, half)
            + Maths.Clamp(waitScore, -half, half)
            + Math.Min(atmosphere, third)
            + menuScore
            + Math.Min(TagScore(), MostTagScore);
        return Math.Max(total, 0);
    }

    private void SetEmptySeatScore(int guests, int seats)
    {
        if (guests < seats * 0.5f)
            emptySeatScore = -20;
        else if (guests > 5 && guests > seats * 0.9f)
            emptySeatScore = guests + 10;
    }

    private int TagScore()
    {
        return Of(foodTag, isStrong: true) + Of(shopperTag, shopperTagIsStong) + Of(furnitureTag, furnitureTagIsStrong);

        static int Of(string tag, bool isStrong) =>
            tag.Length == 0 ? 0
            : isStrong ? StrongTagScore
            : WeakTagScore;
    }
}
