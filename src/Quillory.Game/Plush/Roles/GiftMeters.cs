/*
 * Draws a plush's gifts as gauges and sliding pins that can be refilled for another plush.
 * Abilities and Tastes build the nodes and leave one closure for each in a shared list, which Show
 * runs with the gifts to draw. Rows built after a Show therefore wait for the next one to get
 * their values.
 */
namespace Quillory.Game.Plush;

/// <summary>Gauges of a plush's three abilities and sliding pins for its four tastes, large or small.</summary>
public sealed class GiftMeters
{
    private const float IconGap = 8;

    /// <summary>
    /// Calling Abilities or Tastes again adds closures and replaces none, so the rows built earlier
    /// go on being redrawn too.
    /// </summary>
    private readonly List<Action<Parsonality>> redraws = [];

    public void Show(Parsonality gifts) => redraws.ForEach(redraw => redraw(gifts));

    /// <summary>Cooking, wits and speed: each an icon and a gauge.</summary>
    public Node[] Abilities(float width, float height) =>
        [
            Ability(NuigurumiSort.CookSkill, Theme.Pink, gifts => gifts.cookSkill, width, height),
            Ability(NuigurumiSort.Intelligence, Theme.Gold, gifts => gifts.intelligence, width, height),
            Ability(NuigurumiSort.Speed, Theme.Blue, gifts => gifts.speedPot, width, height),
        ];

    /// <summary>Each taste's picture slides along a thread, from dislike on the left to love on the right.</summary>
    public Node[] Tastes(float width, float height) =>
        [
            Taste(CookingPuzzleBlockType.Sweet, gifts => gifts.taste_sweet, width, height),
            Taste(CookingPuzzleBlockType.Spicy, gifts => gifts.taste_spicy, width, height),
            Taste(CookingPuzzleBlockType.Fatty, gifts => gifts.taste_fatty, width, height),
            Taste(CookingPuzzleBlockType.Healthy, gifts => gifts.taste_healthy, width, height),
        ];

    private Node Ability(NuigurumiSort ability, Color cloth, Func<Parsonality, int> valueOf, float width, float height)
    {
        // The gauge gets what the icon and the gap leave: a row of 326 by 48 gives 326 - 48 - 8 =
        // 270.
        var bar = Kit.Gauge(out var gauge, "Gauge", width - height - IconGap, cloth, height * 0.56f);
        // Without the cast this would be a whole-number division and lose the fraction.
        redraws.Add(gifts => gauge.Value = valueOf(gifts) / (float)Parsonality.Limit);
        return Kit.Row($"{ability}", IconGap).With(Kit.Icon(PlushIcons.Of(ability), height), bar);
    }

    private Node Taste(CookingPuzzleBlockType taste, Func<Parsonality, int> valueOf, float width, float height)
    {
        const float SlideSeconds = 0.6f;
        var (pin, liking) = (Kit.Icon(taste.SpriteName, height * 1.1f), 0f);
        // Puts -Limit at 0, a neutral 0 at 0.5 and Limit at 1. Only the captured local changes
        // here; the Follower below reads it and moves the pin.
        redraws.Add(gifts => liking = Maths.InverseLerp(-Parsonality.Limit, Parsonality.Limit, valueOf(gifts)));
        // The pin travels width - height in all, so in a box of 500 by 42 it runs from -229 to 229
        // around the middle.
        return Kit.Box($"{taste}", width, height)
            .With(
                Kit.Well("Dislikes", width / 2, 8, Theme.Stone).Left(),
                Kit.Well("Likes", width / 2, 8, taste.Cloth).Right(),
                Kit.Well("Middle", 4, height / 2, Theme.FadedInk),
                pin
            )
            .With(new Follower(() => liking, rate => pin.Centre(x: (rate - 0.5f) * (width - height)), SlideSeconds));
    }
}
