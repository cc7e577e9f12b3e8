/*
 * Holds what one dictionary row shows and turns it into display text. The three Of methods read a
 * master record and the player's belongings at the moment of the call, so a row doesn't follow
 * later changes and has to be made again. A rarity above 0 switches the middle column from sale
 * text to stars.
 */
namespace Quillory.Game.Town;

/// <summary>One row of the dictionary.</summary>
/// <param name="condition">How to get it; for a dish, its kind.</param>
/// <param name="shop">It is sold; for a dish, it comes in colours.</param>
/// <param name="rarity">0 for anything but a dish.</param>
public sealed record ItemDictionaryContentData(string name, string condition, bool shop, bool own, int rarity = 0)
{
    private static readonly string[] RarityMarks = ["★", "★★", "★★★", "☆☆☆☆"];

    /// <summary>
    /// An item not yet owned shows one grey question mark for each character of its name, so "Sofa"
    /// becomes "????".
    /// </summary>
    public string NameText => own ? name : $"<color=#aaaaaa>{new string('?', name.Length)}</color>";

    public string ShopText => rarity > 0 ? RarityText : SaleText;

    /// <summary>
    /// An empty condition is replaced only for something sold; otherwise it stays empty.
    /// </summary>
    public string ConditionText =>
        condition == "" && shop ? LocalizeText.StringOfCode("ItemDictionary_InShop") : condition;

    private string RarityText
    {
        get
        {
            // Rarity 1 gives the first mark and 4 the last. A rarity of 5 falls outside the array
            // and gets the single star instead of throwing.
            var stars = RarityMarks.ElementAtOrDefault(rarity - 1) ?? RarityMarks[0];
            return shop ? $"<color=#996633>{stars}</color>" : stars;
        }
    }

    private string SaleText =>
        shop
            ? LocalizeText.Choose(
                (Language.Chinese, ConstStrings.ITEM_FOR_SALE),
                (Language.English, ConstStrings.ITEM_FOR_SALE_EN)
            )
            : LocalizeText.Choose(
                (Language.Chinese, ConstStrings.ITEM_NON_SALE),
                (Language.English, ConstStrings.ITEM_NON_SALE_EN)
            );

    public static ItemDictionaryContentData OfFurniture(PlayerData player, string code)
    {
        var master = FurnitureMaster.MasterOfCode(code);
        return new(master.localizedName, master.localizedCondition, master.shoppable, player.OwnFurniture(new(code)));
    }

    public static ItemDictionaryContentData OfClothes(PlayerData player, string code)
    {
        var master = ClothesMaster.MasterOfCode(code);
        // Codes are compared without regard to case, so a difference in capitals alone doesn't
        // make owned clothes look missing.
        var isOwned = player.clothes.Keys.Any(owned => owned.code.Equals(code, StringComparison.OrdinalIgnoreCase));
        return new(master.localizedName, master.localizedCondition, master.shoppable, isOwned);
    }

    public static ItemDictionaryContentData OfDish(PlayerData player, string code)
    {
        var master = FoodMaster.DataOfCode(code);
        var isHeld = player.HaveGotRecipe(code);
        return new(
            master.localizedName,
            FoodMaster.FoodTypeStr(master.foodType),
            master.coloredFoodCode != "",
            isHeld,
            master.rarity
        );
    }
}
