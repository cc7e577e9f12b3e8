using static Quillory.Game.Town.QuestRequiredAbility;

namespace Quillory.Game.Town;

/// <summary>How well a job went: half luck, half the plush's gift for it, and a little for the effort it has put in.</summary>
public static class QuestScore
{
    private const int BestLuck = 50;
    private const int MostEffort = 300;

    private static readonly string[] Grades = ["E", "D", "D+", "C", "C+", "B", "B+", "A", "A+", "S", "SS"];

    public static int Of(NuigurumiData plush, QuestRequiredAbility ability) =>
        Of(plush, ability, luck: Chance.Range(0, BestLuck + 1), effortDrawn: Chance.Range(0, plush.parsonality.effort));

    /// <param name="luck">0 to 50.</param>
    /// <param name="effortDrawn">Drawn below the plush's effort; a tenth of it counts, up to 30.</param>
    public static int Of(NuigurumiData plush, QuestRequiredAbility ability, int luck, int effortDrawn)
    {
        var effort = Maths.Clamp(effortDrawn, 0, MostEffort) / 10;
        return Maths.Clamp(luck + (ability == None ? luck : Gift(plush, ability)) + effort, 1, 100);
    }

    public static string Grade(int score) => Grades[Maths.Clamp(score / 10, 0, Grades.Length - 1)];

    /// <summary>The figure of the plush that a job looks at, signed so that more suits the job better.</summary>
    public static int Trait(NuigurumiData plush, QuestRequiredAbility ability) =>
        ability switch
        {
            Flavor_Sweet => plush.parsonality.taste_sweet,
            Flavor_Spicy => plush.parsonality.taste_spicy,
            Flavor_Fatty => plush.parsonality.taste_fatty,
            Flavor_Healthy => plush.parsonality.taste_healthy,
            Speed_High => plush.parsonality.speedPot,
            Speed_Low => -plush.parsonality.speedPot,
            CookSkill => plush.parsonality.cookSkill,
            Intelligence => plush.parsonality.intelligence,
            Color_Hot => plush.ColorTemperture(),
            Color_Cold => -plush.ColorTemperture(),
            Color_Light => plush.ColorLightness(),
            Color_Dark => -plush.ColorLightness(),
            ColorCount_High => plush.ColorCount(),
            ColorCount_Low => -plush.ColorCount(),
            _ => 0,
        };

    private static int Gift(NuigurumiData plush, QuestRequiredAbility ability) =>
        (ability, Trait(plush, ability)) switch
        {
            (Speed_Low, var slowness) => 50 + slowness / 2,
            (ColorCount_High, var colours) => (50 * colours - 300) / 6,
            (ColorCount_Low, var plainness) => (350 + 50 * plainness) / 6,
            (_, var trait) => trait / 2,
        };
}
