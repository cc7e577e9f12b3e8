/*
 * Runs two lists of rules over each furniture master that is not empty, and reports the broken
 * ones under the master's file. RulesFor needs nothing but the master's own values and the known
 * tags, while PictureRulesFor measures the model found under the item's code and looks up its
 * sprites. Both give pairs of a condition and a text that goes on from the item's code.
 */
using Quillory.Engine.Art.Solids;

namespace Quillory.Pilot;

/// <summary>Each item by itself: its words, its measures, its model and its sprites.</summary>
public static class FurnitureCheck
{
    /// <summary>
    /// Just above 0.5, so that a chair of 0.5 passes whatever its float rounding; heights go in
    /// tenths, so the next one, 0.6, fails.
    /// </summary>
    private const float HighestHop = 0.51f;
    private const float BackrestMargin = 0.1f;

    /// <summary>How far leaves, handles and the like may reach out of an item's cells.</summary>
    private const float Overhang = 0.13f;

    [Check("furniture")]
    public static void Run(CheckReport report)
    {
        foreach (var item in FurnitureMaster.Table.All.Where(master => !master.IsEmpty))
        foreach (var (_, problem) in RulesFor(item).Concat(PictureRulesFor(item)).Where(rule => !rule.Holds))
            report.Fail(FurnitureMaster.Table.FileOf(item), $"{item.code} {problem}");
    }

    /// <summary>
    /// Several rules bind only some items and pass for the rest, in the form "not of this kind, or
    /// correct". A height of 0.74 rounds to 0.7 and fails by 0.04, while the slack of 0.001
    /// forgives the inexact floats of real tenths. The sign of shopElementDirection does not
    /// matter, but 0 fails for an item with shop elements.
    /// </summary>
    private static IEnumerable<(bool Holds, string Problem)> RulesFor(FurnitureMaster item) =>
        [
            (item.furnitureType != FurnitureType.None, "needs a furnitureType"),
            (item.code.StartsWith(PrefixOf(item), StringComparison.Ordinal), $"must start with {PrefixOf(item)}"),
            (
                item.code.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'),
                "may hold only letters and digits"
            ),
            (item.furnitureName != "" && item.furnitureName_en != "", "needs a name in both languages"),
            (
                item.shoppable || item is { conditionStr: not "", conditionStr_en: not "" },
                "needs a price, or a condition in both languages"
            ),
            (item.tags.All(TagMaster.Exists), "has an unknown tag"),
            (item.dayOfWeek.Length == 7, "needs seven weekdays"),
            (!item.IsDateBound || item is { startMonth: >= 1 and <= 12, endMonth: >= 1 and <= 12 }, "needs its months"),
            (item.height > 0 || item.furnitureType == FurnitureType.FloorPaper, "needs a height"),
            (MathF.Abs(item.height - MathF.Round(item.height, 1)) < 0.001f, "must have a height in tenths"),
            (item.furnitureType != FurnitureType.Chair || item.height <= HighestHop, "is too high to hop on to"),
            (
                item.shopElements.Length == 0 || Math.Abs(item.shopElementDirection) is >= 1 and <= 4,
                "is usable from no side"
            ),
            (item.backrest == 0 || item.margin >= BackrestMargin, "has a backrest, so it needs a margin of 0.1"),
            (!item.IsEntrance || item.rotationCount == 4, "must turn to all four sides"),
            (item.nuigurumiAction != NuigurumiAction.Dyed || item.colorCount > 0, "has no colour to dye with"),
        ];

    private static IEnumerable<(bool Holds, string Problem)> PictureRulesFor(FurnitureMaster item)
    {
        // The rules below all need the model or come after it, so a missing one is the item's
        // single picture failure.
        if (ModelLibrary.Shared.Find(item.code) is not { } model)
            return [(false, "has no model")];
        var (min, max) = model.Measure();
        // On each axis the farther side from the origin counts: from -0.6 to 0.4 gives 0.6. The
        // overhang is taken off here, so an item one cell wide may reach 0.63 to a side.
        var reach = Vector3.Max(-min, max) * SolidModel.UnitsPerMeasure - new Vector3(Overhang);
        var isPaper = item.furnitureType is FurnitureType.FloorPaper or FurnitureType.WallPaper;
        var names =
            from record in item.spriteDatas
            from turns in Enumerable.Range(0, 4)
            from slice in FurnitureSheet.SlicesOf(item, record, turns)
            select slice.Name;
        // The model's X is held against sizeZ and its Z against sizeX. Papers skip both tests,
        // wall objects only the one for depth.
        return
        [
            (isPaper || reach.X <= item.sizeZ / 2f, "is wider than its sizeZ"),
            (isPaper || item.IsOnWall || reach.Z <= item.sizeX / 2f, "is deeper than its sizeX"),
            (max.Y * SolidModel.UnitsPerMeasure >= item.height - Overhang, "is lower than its height"),
            (model.Uses(Slot.Main) || !model.Uses(Slot.Sub), "has a sub colour but no main colour"),
            (names.All(name => Sprites.TryFind(name) is not null), "lacks a sprite"),
        ];
    }

    /// <summary>
    /// Whatever is neither furniture nor a wall object falls to "tx_", including a type added
    /// later.
    /// </summary>
    private static string PrefixOf(FurnitureMaster item) =>
        item.roomObjectType switch
        {
            RoomObjectType.Furniture => "f_",
            RoomObjectType.WallObject => "w_",
            _ => "tx_",
        };
}
