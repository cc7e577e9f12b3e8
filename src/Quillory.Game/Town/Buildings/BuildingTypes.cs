/*
 * Maps a building's type number to the name under which TownSceneBuilding.BuildingOfNo asks for
 * its mesh.
 */
namespace Quillory.Game.Town;

/// <summary>The models that a plot can show, by type number. Saves hold the numbers.</summary>
public static class BuildingTypes
{
    /// <summary>
    /// The position in the list is the type number, and the two leading digits repeat it:
    /// "08Windmill" is type 8. Add new models only at the end, since an insertion would shift the
    /// later types in existing saves, and keep TownSceneBuilding.BuildingTypesCount, now 40, equal
    /// to the length. Entry 1 also serves as the fallback for unknown numbers.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "00Box",
        "01Misc_Shop_1_Bright",
        "02Misc_Shop_2",
        "03Misc_Shop_1",
        "04Candy_Shop",
        "05Coffee_Shop",
        "06Gardening_Shop",
        "07Building_CoffeeShop",
        "08Windmill",
        "09House_3Rooms_Green",
        "10House_3Rooms_Pink",
        "11House_3Rooms_Red",
        "12House_3Rooms_Yellow",
        "13Building_Cafe",
        "14Building_OldLarge",
        "15Building_OldSmall_A",
        "16Building_Shop_1_A",
        "17Building_Shop_1_D",
        "18House_1",
        "19House_2",
        "20House_2_B",
        "21House_3",
        "22House_4",
        "23House_5",
        "24House_6",
        "25House_8",
        "26House_9",
        "27Warehouse",
        "28lighthouse",
        "29building-house-middle",
        "30castle-medieval",
        "31Camp1_Tower",
        "32hotel-western",
        "33scheriff-western",
        "34tent-teepee",
        "35building-japan",
        "36InakaHouse0",
        "37InakaHouse1",
        "38Temple",
        "39castle-japan",
    ];
}
