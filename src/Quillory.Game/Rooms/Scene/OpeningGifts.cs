/*
 * Hands the player a fixed starter set by turning the codes listed here into furniture, recipes
 * and clothes on the player's record. Nothing here remembers that it was done, so the caller must
 * see to it that GiveTo runs once.
 */
namespace Quillory.Game.Rooms;

/// <summary>What the butler hands over once the first guest has been served.</summary>
public static class OpeningGifts
{
    public static readonly IReadOnlyList<string> Recipes = ["Karaage0", "Coffee0"];

    /// <summary>
    /// Each code is paired with how many pieces are given, so one entry yields ten of f_Box.
    /// </summary>
    private static readonly (string Code, int Count)[] Furniture =
    [
        ("f_Box", 10),
        ("f_TableSq", 1),
        ("f_Chair", 1),
        ("f_Microwave0", 1),
        ("f_CoffeeMaker0", 1),
        ("w_Window0", 2),
        ("tx_WPNormal0", 1),
        ("tx_FPNormal0", 1),
    ];

    private static readonly string[] Clothes = ["Sleeveless0v", "ShortSleeve0u", "Hat0"];

    public static void GiveTo(PlayerData player)
    {
        foreach (var (code, count) in Furniture)
            player.AddFurniture(FurnitureData.DataFromCode(code), count);
        foreach (var code in Recipes)
            player.AddRecipe(code);
        foreach (var code in Clothes)
            player.AddClothes(ClothesData.DataFromCode(code));
    }
}
