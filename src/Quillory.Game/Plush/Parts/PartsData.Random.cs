namespace Quillory.Game.Plush;

public sealed partial class PartsData
{
    private const int KeepsTrendColorPercent = 76;

    /// <summary>A random part, mostly in the trend colour; null when the animal has none of the kind.</summary>
    public static PartsData? RandomParts(int rarity, PartsType type, AnimalType animal, int trendColor) =>
        RandomParts(rarity, type, animal, 1, trendColor)[0];

    /// <summary>Random parts of one family, such as two arms; all null when the animal has none of the kind.</summary>
    public static PartsData?[] RandomParts(int rarity, PartsType type, AnimalType animal, int count, int trendColor)
    {
        var candidates = PartsMaster.RandomList(rarity, type, animal);
        var parts = new PartsData?[count];
        for (var i = 0; i < count && candidates.Count > 0; i++)
        {
            var color = trendColor > 0 && Chance.Percent(KeepsTrendColorPercent) ? trendColor : 0;
            var part = parts[i] = Create(Chance.Pick(candidates), color);
            if (i < count - 1)
                KeepFamily(candidates, part.master.subcategory);
        }
        return parts;
    }

    private static void KeepFamily(List<string> candidates, string family)
    {
        if (family.Length > 0)
            candidates.RemoveAll(code =>
                PartsMaster.MasterOfCode(code).subcategory is { Length: > 0 } other && other != family
            );
    }
}
