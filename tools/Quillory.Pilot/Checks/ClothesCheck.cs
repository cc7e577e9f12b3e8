/*
 * Checks the clothes catalogue first as a set and then item by item. Run turns the codes into
 * master records, looks for the items, types and features that must exist, and passes each record
 * to CheckRecord for its data and to CheckPictures for its sprites. IsAlwaysOnSale serves twice:
 * it decides which items must say how they are obtained, and which count towards filling the shop.
 */
namespace Quillory.Pilot;

public static class ClothesCheck
{
    private const string Folder = "masters/clothes";
    private const int FewestClothes = 48;
    private const int Facings = 4;
    private const int DaysInWeek = 7;

    private static readonly string[] NamedCodes =
    [
        .. "None Sleeveless0v ShortSleeve0u Hat0 Muffler0 Unbrella0".Split(' '),
        .. "GhoastGurumi0 PumpkinHat0 BlackRobe0 DevilWing0".Split(' '),
        .. "MagicianHat0 BombFace0 BurgerTops0 ConeTops0 PierrotHat0".Split(' '),
    ];

    /// <summary>Every item is named, drawn and obtainable, and the shop can always be filled.</summary>
    [Check("clothes")]
    public static void Run(CheckReport report)
    {
        var clothes = ClothesMaster.ClothesList.ConvertAll(ClothesMaster.MasterOfCode);
        foreach (var code in NamedCodes)
            report.Require(ClothesMaster.Table.Find(code) is not null, Folder, $"the game needs the item {code}");
        // Enum.GetValues sorts by value, so [1..] drops the lowest type; Except then leaves those
        // that no item has.
        foreach (var type in Enum.GetValues<ClothesType>()[1..].Except(clothes.Select(item => item.type)))
            report.Fail(Folder, $"nothing is of the type {type}");
        report.Require(clothes.Exists(item => item.petSpeedMax > 0), Folder, "there is no pet");
        report.Require(clothes.Exists(item => item.IsDateBound), Folder, "there is no seasonal wear");
        report.Require(clothes.Exists(item => item.rain), Folder, "there is no rain wear");
        foreach (var item in clothes)
        {
            var where = $"{ClothesMaster.Table.FileOf(item)}, {item.code}";
            CheckRecord(item, where, report);
            CheckPictures(item, where, report);
        }
        report.Count("clothes", clothes.Count, FewestClothes);
        // The least number allowed is the Clothes figure that IslandLvMaster gives for the highest
        // possible level.
        report.Count(
            "clothes-always-on-sale",
            clothes.Count(IsAlwaysOnSale),
            IslandLvMaster.StatusOfLv(int.MaxValue).Clothes
        );
    }

    /// <summary>
    /// One false day is enough to rule an item out. An empty dayOfWeek passes here, but CheckRecord
    /// reports its length.
    /// </summary>
    private static bool IsAlwaysOnSale(ClothesMaster item) =>
        item is { price: > 0, IsDateBound: false, rain: false, snow: false } && !item.dayOfWeek.Contains(false);

    private static void CheckRecord(ClothesMaster item, string where, CheckReport report)
    {
        report.Require(item.clothesName != "" && item.clothesName_en != "", where, "it needs both names");
        report.Require(item.attaches.Length > 0, where, "it takes up no slot, so it could be worn twice");
        report.Require(item.dayOfWeek.Length == DaysInWeek, where, "dayOfWeek needs seven entries");
        // An item with a price of 0, for example, fails the first test and so needs both texts.
        report.Require(
            IsAlwaysOnSale(item) || (item.conditionStr != "" && item.conditionStr_en != ""),
            where,
            "it is not always on sale, so it must say how it is obtained, in both languages"
        );
        foreach (var tag in item.tags.Where(tag => !TagMaster.Exists(tag)))
            report.Fail(where, $"there is no tag {tag}");
    }

    private static void CheckPictures(ClothesMaster item, string where, CheckReport report)
    {
        for (var facing = 0; facing < Facings; facing++)
        {
            // Except removes the empty names and also duplicates, so a sprite shared by two layers
            // is reported once for each facing. The list is empty only when no layer names an
            // image.
            var images = item.spriteDatas.Select(layer => layer.ImageNameOfIndex(facing)).Except([""]).ToList();
            report.Require(images.Count > 0, where, $"nothing shows after {facing} quarter turns");
            foreach (var image in images.Where(image => Sprites.TryFind(image) is null))
                report.Fail(where, $"there is no sprite {image}");
        }
    }
}
