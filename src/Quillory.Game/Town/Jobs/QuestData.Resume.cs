using static Quillory.Game.Toolkit.LocalizeText;
using static Quillory.Game.Town.QuestRequiredAbility;

namespace Quillory.Game.Town;

// How a plush introduces itself for a job.
public sealed partial class QuestData
{
    private const int CapableFrom = 50;
    private const int QuickFrom = 105;
    private const int SlowBelow = 96;
    private const int MiddlingColourCount = 5;

    /// <summary>The least taste for each degree from -2 up; below them all it is -3.</summary>
    private static readonly int[] TasteSteps = [-50, -30, -10, 11, 31, 51];

    /// <summary>The least warmth or lightness for each degree from 1 up.</summary>
    private static readonly int[] ColourSteps = [-50, 0, 40, 80];

    public string PRTextOfNuigurumi(PlayerData player, NuigurumiData? nData)
    {
        if (nData is null)
            return "";
        var (topic, degree, isHesitant) = Pitch(nData, master.requiredAbility);
        return nData.TalkWords(
            player,
            StringOfCode($"Quest_ResumePR_{topic}")
                .Replace("{degree}", degree)
                .Replace("{count}", degree)
                .Replace("{fb}", isHesitant ? "{f1}" : "{f0}")
        );
    }

    /// <summary>What the plush's résumé speaks of, how well it says it does, and whether it sounds unsure.</summary>
    public static (string Topic, string Degree, bool IsHesitant) Pitch(
        NuigurumiData plush,
        QuestRequiredAbility ability
    )
    {
        var (traits, trait) = (plush.parsonality, QuestScore.Trait(plush, ability));
        var taste = TasteSteps.Count(step => trait >= step) - 3;
        var colour = ColourDegree(trait);
        return ability switch
        {
            >= Flavor_Sweet and <= Flavor_Healthy => ($"{ability}", StringOfCode($"Flavor_degree{taste}"), taste <= 0),
            >= Color_Hot and <= Color_Dark => ($"{ability}", StringOfCode($"Color_degree{colour}"), colour == 0),
            Speed_High => ("Speed", traits.LocalizedStringOfSpeed(), traits.speed < QuickFrom),
            Speed_Low => ("Speed", traits.LocalizedStringOfSpeed(), traits.speed >= SlowBelow),
            CookSkill => ("Skill", traits.LocalizedStringOfCookSkill(), trait < CapableFrom),
            Intelligence => ("Intelligence", traits.LocalizedStringOfIntelligence(), trait < CapableFrom),
            ColorCount_High => ("ColorCount", $"{plush.ColorCount()}", plush.ColorCount() < MiddlingColourCount),
            ColorCount_Low => ("ColorCount", $"{plush.ColorCount()}", plush.ColorCount() > MiddlingColourCount),
            _ => ("None", "", false),
        };
    }

    /// <summary>How warm, cold, light or dark a plush says it is, from 0 up to 4.</summary>
    public static int ColourDegree(int trait) => ColourSteps.Count(step => trait >= step);
}
