namespace Quillory.Pilot;

/// <summary>What holds for the catalogue across its kinds.</summary>
public static class CatalogueCheck
{
    /// <summary>Every hundred kinds owned enlarge the larder, and the third hundred must be within reach.</summary>
    private const int FewestKinds = 301;

    /// <summary>Lists of codes are stored as text, with commas between them.</summary>
    [Check("catalogue")]
    public static void Run(CheckReport report)
    {
        List<string> items =
        [
            .. FurnitureMaster.AllItemList(),
            .. ClothesMaster.ClothesList,
            .. FoodMaster.CodeListOfRarity(0),
        ];
        report.Count("item kinds", items.Count, FewestKinds);

        var codes = items
            .Concat(PartsMaster.Table.All.Select(part => part.code))
            .Concat(QuestMaster.CodeList())
            .Concat(IslandMissionMaster.Table.All.Select(mission => mission.code));
        foreach (var code in codes.Where(code => code.Any(letter => letter == ',' || char.IsWhiteSpace(letter))))
            report.Fail("masters", $"the code \"{code}\" holds a space or a comma");
    }

    /// <summary>Stars are the one way up that every player has, so they alone must open the whole shop.</summary>
    [Check("unlocks")]
    public static void Unlocks(CheckReport report)
    {
        var level = IslandData.CalculateDevelopment(IslandMissionMaster.CodeListAboutRestaurant());
        foreach (var item in FurnitureMaster.Table.All.Where(item => item.requireLv > level))
            report.Fail(FurnitureMaster.Table.FileOf(item), $"{item.code} is locked at level {level}, with every star");
    }
}
