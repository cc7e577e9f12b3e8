namespace Quillory.Game.Plush;

/// <summary>What a guest or a member of staff has on its mind when it is given some attention.</summary>
public static class PlushMood
{
    private const float BalloonSeconds = 1;
    private const float Comfort = 0.1f;
    private const float RushedOffItsFeet = 20;

    /// <summary>Shows it in a balloon. The attention soothes a guest that has waited long.</summary>
    public static void Show(Nuigurumi plush)
    {
        var staff = plush.Node.Get<NuigurumiAI_Shopper>();
        if (plush.Node.Get<NuigurumiAI_Guest>() is { } guest)
            Show(guest);
        else if (staff?.cookFoods is [var dish, ..])
            EmotionBaloon.Appear(dish, plush, BalloonSeconds);
        else
            Show(plush, staff?.busyness > RushedOffItsFeet ? EmotionType.Sweat : SmallTalk());
    }

    public static EmotionType SmallTalk() => Chance.Percent(50) ? EmotionType.Question : EmotionType.Heart;

    private static void Show(NuigurumiAI_Guest guest)
    {
        if (guest.state == GuestState.Eating)
            Show(guest.nuigurumi, guest.orderFoods.Find(food => food.state == FoodState.Eating)?.EmotionOfFood());
        else if (GuestMood.WantsSoothing(guest.waitTime))
        {
            guest.stress -= Comfort;
            Show(guest.nuigurumi, EmotionType.Time);
        }
        else
            Show(guest.nuigurumi, SmallTalk());
    }

    private static void Show(Nuigurumi plush, EmotionType? emotion)
    {
        if (emotion is { } felt)
            EmotionBaloon.Appear(felt, plush, BalloonSeconds);
    }
}
