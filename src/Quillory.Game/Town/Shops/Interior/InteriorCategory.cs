namespace Quillory.Game.Town;

/// <summary>One of the five kinds of goods in the interior shop.</summary>
/// <param name="Key">Where its stock is kept in the settings.</param>
/// <param name="OpenSlots">How many slots a level opens.</param>
/// <param name="UnlockLv">The first level above a player's that opens so many slots.</param>
public sealed record InteriorCategory(
    string Key,
    Func<List<string>> Candidates,
    Func<IslandLvStatus, int> OpenSlots,
    Func<PlayerData, int, int> UnlockLv
)
{
    public static readonly InteriorCategory Furnitures = new(
        ConstParameter.InteriorShopItems_furniture,
        () => FurnitureMaster.ShopFurnitureList,
        level => level.Furniture,
        IslandLvMaster.UnlockLvOfFurniture
    );

    public static readonly InteriorCategory WallObjects = new(
        ConstParameter.InteriorShopItems_wallobject,
        () => FurnitureMaster.ShopWallObjectList,
        level => level.Wall,
        IslandLvMaster.UnlockLvOfWallObject
    );

    public static readonly InteriorCategory KitchenFurnitures = new(
        ConstParameter.InteriorShopItems_kitchen,
        () => FurnitureMaster.ShopKitchenList,
        level => level.Kitchen,
        IslandLvMaster.UnlockLvOfKitchen
    );

    public static readonly InteriorCategory FloorTextures = new(
        ConstParameter.InteriorShopItems_floorpaper,
        () => FurnitureMaster.ShopFloorList,
        level => level.FloorPaper,
        IslandLvMaster.UnlockLvOfFloorPaper
    );

    public static readonly InteriorCategory WallTextures = new(
        ConstParameter.InteriorShopItems_wallpaper,
        () => FurnitureMaster.ShopWallTextureList,
        level => level.WallPaper,
        IslandLvMaster.UnlockLvOfWallPaper
    );

    /// <summary>How many of its slots the player's level opens.</summary>
    public int Limit(PlayerData player) => OpenSlots(IslandLvMaster.StatusOfLv(player.playerLv));

    public bool IsPaper => this == FloorTextures || this == WallTextures;

    public bool IsOnWall => this == WallObjects || this == WallTextures;

    /// <summary>A new stock for so many slots, in the order in which it is shown, of what is on sale to the player.</summary>
    public List<string> Choose(PlayerData player, int slots)
    {
        var isHung = this == WallObjects;
        var codes = InteriorStock.ChoiceItemFrom(
            player,
            Candidates(),
            slots,
            sizeLimit: isHung,
            elementLimit: this == KitchenFurnitures
        );
        return isHung ? InteriorStock.ArrangeWall(codes, Limit(player)) : codes;
    }
}
