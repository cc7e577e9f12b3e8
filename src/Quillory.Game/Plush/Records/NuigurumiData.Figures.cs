namespace Quillory.Game.Plush;

public sealed partial class NuigurumiData
{
    // How much of the plush each slot covers, in slot order.
    private static readonly int[] SlotWeights = [10, 10, 6, 6, 6, 6, 4, 4, 4, 2, 0, 2, 2, 0];
    private static readonly int[] SquirrelSlotWeights = [10, 10, 6, 6, 6, 6, 10, 4, 4, 2, 0, 2, 2, 0];
    private static readonly int[] BirdSlotWeights = [10, 10, 6, 6, 0, 0, 4, 2, 2, 2, 0, 2, 2, 0];
    public static readonly int[] RainbowColors = [1, 2, 3, 5, 6, 7, 8];

    private int? rarity;
    private int[]? colorCounts;

    /// <summary>Forgets the figures; needed after any change to the parts or their colours.</summary>
    public void ResetCashe() => (rarity, colorCounts) = (null, null);

    /// <summary>1 for the plainest plush, and more for every step by which a main part is rarer.</summary>
    public int Rarity() =>
        rarity ??= 1 + MainParts.Sum(part => PartsData.isNullOrEmpty(part) ? 0 : part.master.rarity - 1);

    /// <summary>How much there is of each colour, by its number; entry 0 is the total.</summary>
    public int[] ColorCountOfEachColors(bool reculculate = false) =>
        colorCounts = reculculate || colorCounts is null ? WeighColors() : colorCounts;

    /// <summary>From -100 for all cold colours to 100 for all warm ones; 0 without any colour.</summary>
    public int ColorTemperture(bool reculculate = false) => MeanOverColors(ROColor.HotColorRate, reculculate);

    /// <summary>From -100 for all dark colours to 100 for all light ones; 0 without any colour.</summary>
    public int ColorLightness(bool reculculate = false) => MeanOverColors(ROColor.LightColorRate, reculculate);

    public int ColorCount(bool reculculate = false) =>
        ColorCountOfEachColors(reculculate).Skip(1).Count(weight => weight > 0);

    /// <summary>The colour that there is most of, the lower number on a tie; 0 without any colour.</summary>
    public int MajorityColor()
    {
        var counts = ColorCountOfEachColors();
        return counts[0] == 0 ? 0 : Enumerable.Range(1, ROColor.Count).MaxBy(colorNo => counts[colorNo]);
    }

    private static void AddWeight(int[] counts, PartsData part, int weight)
    {
        if (ROColor.IsColor(part.colorNo) && ROColor.IsColor(part.subColorNo))
        {
            counts[part.colorNo] += weight / 2;
            counts[part.subColorNo] += weight / 2;
        }
        else if (ROColor.IsColor(part.colorNo))
            counts[part.colorNo] += weight;
        else if (part.code.Contains("rainbow"))
            Array.ForEach(RainbowColors, colorNo => counts[colorNo]++);
    }

    private int[] WeighColors()
    {
        var weights = animal switch
        {
            AnimalType.Squirrel => SquirrelSlotWeights,
            AnimalType.Bird => BirdSlotWeights,
            _ => SlotWeights,
        };
        var counts = new int[ROColor.Count + 1];
        foreach (var (part, weight) in Parts.Zip(weights))
        {
            if (!PartsData.isNullOrEmpty(part))
                AddWeight(counts, part, weight);
        }
        counts[0] = counts.Sum();
        return counts;
    }

    private int MeanOverColors(Func<int, int> valueOf, bool reculculate)
    {
        var counts = ColorCountOfEachColors(reculculate);
        var sum = 0;
        for (var colorNo = 1; colorNo <= ROColor.Count; colorNo++)
            sum += valueOf(colorNo) * counts[colorNo];
        return counts[0] == 0 ? 0 : Maths.Round(sum / (float)counts[0]);
    }
}
