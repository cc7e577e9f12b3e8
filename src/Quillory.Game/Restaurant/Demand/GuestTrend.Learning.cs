/*
 * Lets the restaurant's demand drift with each visit. AddReport passes one report through a chain
 * of small steps that nudge the shop fields, which are shared with the rest of the class and feed
 * its guest, appetite and taste figures. The steps build on one another: the budget step moves
 * shopCoef_money and shopCoef_guest first, and Damped divides later gains by both. Values may
 * stray past their limits on the way, until KeepInRange ends the chain.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class GuestTrend
{
    private const float TasteLimit = 50;
    private const float GuestsLostToSpecialising = 0.15f;

    /// <summary>How a dish that pleases by one taste moves all four: sweet, spicy, fatty, healthy.</summary>
    private static readonly Vector4[] TasteShifts =
    [
        new(0.1f, -0.05f, -0.025f, -0.025f),
        new(-0.05f, 0.1f, -0.025f, -0.025f),
        new(-0.025f, -0.025f, 0.1f, -0.05f),
        new(-0.025f, -0.025f, -0.05f, 0.1f),
    ];

    /// <summary>
    /// The four saved fields as one vector. The order sweet, spicy, fatty, healthy must match
    /// TasteShifts and the pleasures in LearnTastes, which are paired by index.
    /// </summary>
    private Vector4 LearntTastes
    {
        get => new(shopAdd_sweet, shopAdd_spicy, shopAdd_fatty, shopAdd_healthy);
        set => (shopAdd_sweet, shopAdd_spicy, shopAdd_fatty, shopAdd_healthy) = (value.X, value.Y, value.Z, value.W);
    }

    /// <summary>How much the restaurant has specialised: 1 for each taste at its limit.</summary>
    public float ManiacValue() => Vector4.Max(LearntTastes, Vector4.Zero).LengthSquared() / (TasteLimit * TasteLimit);

    /// <summary>Moves the demand a little toward guests who would have liked this visit.</summary>
    public void AddReport(RestaurantReport report)
    {
        LearnBudget(report);
        LearnAppetite(report);
        // An early guest's queue and wait teach nothing; price, appetite and tastes still count.
        if (!report.earlyGuest)
        {
            LearnFromQueue(report);
            LearnFromWait(report.waitScore);
        }
        LearnTastes(report);
        KeepInRange();
    }

    /// <summary>Dear meals draw richer guests, and fewer of them.</summary>
    private void LearnBudget(RestaurantReport report)
    {
        // With an area factor of 1, 20 of food costs 800 at star 0 and 1064 at star 5. Without
        // food or an area factor it is 0, and the division below would fail.
        var usualPrice = areaCoef_money * ((report.currentStar * 0.33f / 5 + 1) * (report.amount * 40));
        if (usualPrice <= 0)
            return;
        var before = shopCoef_money;
        // Each visit weighs one hundredth. From 1, a price twice the usual gives 0.99 + 0.02 =
        // 1.01, and the guest factor then drops by 0.005.
        shopCoef_money = before * 0.99f + report.price / usualPrice * 0.01f;
        shopCoef_guest -= (shopCoef_money - before) * 0.5f;

        // Holds the product of both factors near 2 by taking off a twentieth of the excess. At a
        // money factor of 1.25 the ceiling is 1.6, so a guest factor of 2 becomes 1.98.
        var ceiling = 2 / shopCoef_money;
        if (shopCoef_guest > ceiling)
            shopCoef_guest = ceiling * 0.05f + shopCoef_guest * 0.95f;
    }

    private void LearnAppetite(RestaurantReport report)
    {
        // An appetite of 15 makes 12 enough. Being 6 short then multiplies the factor by 0.99,
        // while eating 18 multiplies it by 1.025.
        var enough = Appetite() * 0.8f;
        if (enough <= 0)
            return;
        if (report.amountShort > 0)
            shopCoef_amount *= report.amountShort / enough * -0.02f + 1;
        else if (report.amount > enough)
            shopCoef_amount *= (report.amount - enough) / enough * 0.05f + 1;
    }

    private void LearnFromQueue(RestaurantReport report)
    {
        // The patience grows with the star: at star 3 a wait above 50 costs guests. From 5 up to
        // that bound nothing changes.
        if (report.enterWait > report.currentStar * 10 + 20)
            shopCoef_guest *= 0.98f;
        else if (report.enterWait < 5)
            shopCoef_guest += Damped(0.01f);
    }

    private void LearnFromWait(int waitScore)
    {
        if (waitScore < 0)
        {
            shopCoef_guest *= waitScore <= -50 ? 0.98f : 0.995f;
            shopCoef_speed *= 0.99f;
        }
        else if (waitScore > 0)
        {
            shopCoef_speed += Damped(0.01f);
            // A score of 50 is worth 0.01 before damping.
            shopCoef_guest += Damped(waitScore * 0.0002f);
        }
    }

    /// <summary>A restaurant that is already dear or busy gains more slowly.</summary>
    private float Damped(float gain) => gain / shopCoef_money / shopCoef_guest;

    private void LearnTastes(RestaurantReport report)
    {
        // Taken before the tastes move, so that only the change in specialising is charged below.
        var before = ManiacValue();
        foreach (var dish in report.foodReports)
        {
            int[] pleasures = [dish.sweet, dish.spicy, dish.fatty, dish.healthy];
            foreach (var (taste, pleasure) in pleasures.Index())
            {
                // Only a pleasure beyond what is already learnt counts, so a taste climbs no
                // further than the dishes justify. Each shift adds up to 0: one taste gains at the
                // cost of the others.
                if (pleasure > Math.Max(LearntTastes[taste], 0))
                    LearntTastes += TasteShifts[taste];
            }
        }
        // Must come before the second ManiacValue, or guests would be lost to a lean that the
        // limit takes away again. One taste going from 0 to 25 costs 0.25 * 0.15 = 0.0375; a
        // falling value gives guests back.
        ClampTastes();
        shopCoef_guest -= (ManiacValue() - before) * GuestsLostToSpecialising;
    }

    private void ClampTastes()
    {
        LearntTastes = new(Clamp(shopAdd_sweet), Clamp(shopAdd_spicy), Clamp(shopAdd_fatty), Clamp(shopAdd_healthy));

        static float Clamp(float taste) => Maths.ClampOr(taste, -TasteLimit, TasteLimit, 0);
    }
}
