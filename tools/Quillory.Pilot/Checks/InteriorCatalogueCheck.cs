/*
 * Two checks work on the catalogue. Run compares the lists with their least sizes, looks for the
 * codes and kinds that must exist, and then passes the report to helpers for appliance grades,
 * seating, shop stock and room pictures. ReadModels goes through the model library by itself.
 * AlwaysSold decides what a player can count on buying, both for a beginner's appliances and for
 * the slots of the shop.
 */
using Quillory.Engine.Art.Solids;

namespace Quillory.Pilot;

/// <summary>The furniture as a whole: what the game counts on finding in it, and that its shop can always open.</summary>
public static class InteriorCatalogueCheck
{
    private const string Folder = "masters/furniture";
    /// <summary>
    /// Start of the codes of twelve pieces, numbered 1 to 12: NamedInCode demands each of them, and
    /// the furniture count leaves them out.
    /// </summary>
    private const string Jewel = "f_Jewel";
    private const int Backgrounds = 12;

    /// <summary>A model for each of the fewest pieces of furniture, kitchen and wall objects, and for each building.</summary>
    private const int FewestModels = 90 + 26 + 24 + TownSceneBuilding.BuildingTypesCount;
    /// <summary>
    /// The bound itself is excluded: a block of 0.35 does not count as low enough.
    /// </summary>
    private const float HighestStep = 0.35f;
    private const float MostTableAboveSeat = 0.55f;

    private static readonly string[] NamedInCode =
    [
        "f_Entrance",
        "f_TableSq",
        "f_Chair",
        "f_Register0",
        "f_Box",
        "f_KitchenFlat0",
        "f_KitchenStove0",
        "f_Microwave0",
        "f_CoffeeMaker0",
        "w_Window0",
        "tx_FPNormal0",
        "tx_WPNormal0",
        .. Enumerable.Range(1, 12).Select(month => Jewel + month),
    ];

    /// <summary>
    /// At least one item of the whole table must fit each entry, and one item may serve several.
    /// Kind completes "there is no …" in the report.
    /// </summary>
    private static readonly (string Kind, Func<FurnitureMaster, bool> Fits)[] Variety =
    [
        ("table of several cells", item => item is { furnitureType: FurnitureType.Table, sizeZ: > 1 }),
        ("sofa", item => item is { furnitureType: FurnitureType.Chair, sizeZ: > 1 }),
        ("block low enough to walk up", item => item is { furnitureType: FurnitureType.Block, height: < HighestStep }),
        ("standing clock", item => item.prefabName == "ClockPrefab"),
        ("wall clock", item => item.prefabName == "WallClockPrefab"),
        ("piece to dance on", item => item.nuigurumiAction == NuigurumiAction.Dance),
        ("piece to sleep on", item => item.nuigurumiAction == NuigurumiAction.Sleep),
        ("piece to run on", item => item.nuigurumiAction == NuigurumiAction.Run),
        ("piece to be dyed on", item => item.nuigurumiAction == NuigurumiAction.Dyed),
        ("wide wall object", item => item is { IsOnWall: true, sizeZ: > 1 }),
        ("wall object for the door", item => item.onEntrance),
        ("wall object for windows", item => item.onWindow),
    ];

    [Check("interiors")]
    public static void Run(CheckReport report)
    {
        // The least sizes of the first three lists, 90, 26 and 24, also stand in FewestModels and
        // have to change together with it.
        report.Count(
            "furniture",
            FurnitureMaster.FurnitureList.Count(code => !code.StartsWith(Jewel, StringComparison.Ordinal)),
            90
        );
        report.Count("kitchen", FurnitureMaster.KitchenList.Count, 26);
        report.Count("wall objects", FurnitureMaster.WallObjectList.Count, 24);
        report.Count("floor papers", FurnitureMaster.FloorList.Count, 16);
        report.Count("wall papers", FurnitureMaster.WallTextureList.Count, 16);
        foreach (var code in NamedInCode)
            report.Require(FurnitureMaster.Table.Find(code) is not null, Folder, $"there is no {code}");
        // A piece that needs a level, a date or certain weekdays does not help here, since a new
        // player might not find it in the shop.
        foreach (var element in Enum.GetValues<ShopElement>().Where(element => element != ShopElement.None))
            report.Require(
                AlwaysSold(FurnitureMaster.AllItemList()).Any(item => item.shopElements.Contains(element)),
                Folder,
                $"a beginner cannot buy a {element}"
            );
        foreach (var (kind, _) in Variety.Where(wanted => !FurnitureMaster.Table.All.Any(wanted.Fits)))
            report.Fail(Folder, $"there is no {kind}");
        CheckGrades(report);
        CheckSeating(report);
        CheckShop(report);
        CheckRoomPictures(report);
    }

    /// <summary>Reading a model reports its faults, also those of one that nothing uses yet.</summary>
    [Check("models")]
    public static void ReadModels(CheckReport report) =>
        report.Count(
            "models",
            ModelLibrary.Shared.Names.Count(name => ModelLibrary.Shared.Find(name) is not null),
            FewestModels
        );

    private static void CheckGrades(CheckReport report)
    {
        foreach (var element in Enum.GetValues<ShopElement>().Where(element => element >= ShopElement.Wash))
        {
            // A grade is a pair of power and speed: two items that agree in both count once, and a
            // difference in either makes a second grade. Items that are not for sale count as
            // well.
            var grades = FurnitureMaster
                .Table.All.Where(item => item.shopElements.Contains(element))
                .DistinctBy(item => (item.shopElementPower, item.shopElementSpeed));
            report.Require(grades.Count() > 1, Folder, $"the {element} comes in one grade only");
        }
    }

    private static void CheckSeating(CheckReport report)
    {
        // A lookup gives an empty group for a type with no items, so the loops need no test for
        // that.
        var items = FurnitureMaster.Table.All.ToLookup(item => item.furnitureType);
        foreach (var table in items[FurnitureType.Table])
        {
            // Each table must suit each chair, and the first that does not is enough for the
            // report. With a table of 0.7, a chair of 0.4 fits, one of 0.8 is higher than the
            // table, and one of 0.1 leaves 0.6, above the limit of 0.55.
            var misfit = items[FurnitureType.Chair]
                .FirstOrDefault(chair => table.height - chair.height is < 0 or > MostTableAboveSeat);
            report.Require(misfit is null, Folder, $"{table.code} cannot be used from {misfit?.code}");
        }
    }

    // A stock holds one wide wall object at most, and each kind of appliance once.
    private static void CheckShop(CheckReport report)
    {
        // The shelves are held against the slots of the top level. IslandCheck lets no column fall
        // as the level rises, so stock that is enough there is enough below.
        var top = IslandLvMaster.StatusOfLv(int.MaxValue);
        (string Shelf, int Choices, int Slots)[] shelves =
        [
            ("furniture", AlwaysSold(FurnitureMaster.ShopFurnitureList).Count(), top.Furniture),
            ("wall object", AlwaysSold(FurnitureMaster.ShopWallObjectList).Count(item => item.sizeZ == 1), top.Wall),
            (
                "kitchen",
                AlwaysSold(FurnitureMaster.ShopKitchenList).DistinctBy(item => item.shopElements[0]).Count(),
                top.Kitchen
            ),
            ("floor paper", AlwaysSold(FurnitureMaster.ShopFloorList).Count(), top.FloorPaper),
            ("wall paper", AlwaysSold(FurnitureMaster.ShopWallTextureList).Count(), top.WallPaper),
        ];
        // Choices are counted under the rules for one stock: only wall objects one cell wide, and
        // kitchen pieces once for each first shop element, so three stoves make one choice. A
        // kitchen piece that is always sold must therefore have at least one element.
        foreach (var (shelf, choices, slots) in shelves)
            report.Require(choices >= slots, Folder, $"the shop cannot always fill its {slots} {shelf} slots");
    }

    private static void CheckRoomPictures(CheckReport report)
    {
        // Kept as a list because it is gone through twice, for the pictures and for their names:
        // RoomBack0 to RoomBack11.
        var backgrounds = Enumerable.Range(0, Backgrounds).Select(number => $"RoomBack{number}").ToList();
        // Range takes a start and a count, so these are the five sizes from RoomBase6x6 to
        // RoomBase10x10.
        foreach (var name in Enumerable.Range(6, 5).Select(size => $"RoomBase{size}x{size}").Concat(backgrounds))
            report.Require(Sprites.TryFind(name) is not null, "art/rooms", $"there is no {name}");
        foreach (var name in backgrounds)
            report.Require(
                LocalizeText.StringOfCode(name + "_Name") != "",
                "text/backgrounds.json",
                $"{name} has no name"
            );
    }

    /// <summary>
    /// Keeps what is for sale from level 0 on each day of the year, whatever the weather. The first
    /// filter also drops codes without a master, as the pattern does not match null, and so has to
    /// come before dayOfWeek is read.
    /// </summary>
    private static IEnumerable<FurnitureMaster> AlwaysSold(List<string> codes) =>
        codes
            .Select(FurnitureMaster.MasterOfCode)
            .Where(item => item is { shoppable: true, requireLv: 0, IsDateBound: false, rain: false, snow: false })
            .Where(item => !item.dayOfWeek.Contains(false));
}
