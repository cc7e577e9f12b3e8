/*
 * Holds the table of masters and answers which codes belong to a kind and which master a code
 * stands for. The lists are built anew through Codes on each read, and the shop lists narrow them
 * by the shoppable flag. A lookup ends in an empty master and never in null, so callers test
 * IsEmpty instead.
 */
namespace Quillory.Game.Rooms;

public sealed partial class FurnitureMaster
{
    /// <summary>The code that stands for no item.</summary>
    public const string EmptyCode = "empty";

    public static readonly MasterTable<FurnitureMaster> Table = new(
        "MasterData/FurnitureMaster/FM_",
        "masters/furniture",
        master => master.code,
        master => master.Complete()
    );

    /// <summary>
    /// The last resort of MasterOfCode, for when the table itself has no "empty" entry.
    /// </summary>
    private static readonly FurnitureMaster Blank = new() { code = EmptyCode };

    public static List<string> FurnitureList => Codes(RoomObjectType.Furniture, master => !master.IsAppliance);

    /// <summary>
    /// The same appliance test, turned round, fills FurnitureList, so a code with one master is in
    /// just one of the two.
    /// </summary>
    public static List<string> KitchenList => Codes(RoomObjectType.Furniture, master => master.IsAppliance);

    public static List<string> WallObjectList => Codes(RoomObjectType.WallObject);

    public static List<string> WallTextureList => Codes(RoomObjectType.WallTexture);

    public static List<string> FloorList => Codes(RoomObjectType.FloorTexture);

    public static List<string> ShopFurnitureList => FurnitureList.FindAll(IsShoppable);

    public static List<string> ShopKitchenList => KitchenList.FindAll(IsShoppable);

    public static List<string> ShopWallObjectList => WallObjectList.FindAll(IsShoppable);

    public static List<string> ShopWallTextureList => WallTextureList.FindAll(IsShoppable);

    public static List<string> ShopFloorList => FloorList.FindAll(IsShoppable);

    /// <summary>True of the master that unknown codes get.</summary>
    public bool IsEmpty => code is EmptyCode or "";

    /// <summary>
    /// Sorted within each kind only, not as a whole.
    /// </summary>
    public static List<string> AllItemList() =>
        [.. FurnitureList, .. FloorList, .. KitchenList, .. WallObjectList, .. WallTextureList];

    /// <summary>The master of a code, given with or without its prefix; the empty master for an unknown one.</summary>
    public static FurnitureMaster MasterOfCode(string? code) =>
        Table.Find(code)
        ?? Table.Find("f_" + code)
        ?? Table.Find("w_" + code)
        ?? Table.Find("tx_" + code)
        ?? Table.Find(EmptyCode)
        ?? Blank;

    /// <summary>
    /// Level and season play no part here; IsAvailableForShop tests those.
    /// </summary>
    private static bool IsShoppable(string code) => MasterOfCode(code).shoppable;

    /// <summary>
    /// Without a filter the whole kind is returned. Masters with the same sortNo keep their table
    /// order, as OrderBy is stable.
    /// </summary>
    private static List<string> Codes(RoomObjectType type, Predicate<FurnitureMaster>? filter = null) =>
        [
            .. Table
                .All.Where(master => !master.IsEmpty && master.roomObjectType == type)
                .Where(master => filter?.Invoke(master) ?? true)
                .OrderBy(master => master.sortNo)
                .Select(master => master.code),
        ];
}
