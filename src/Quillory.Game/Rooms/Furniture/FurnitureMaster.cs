namespace Quillory.Game.Rooms;

/// <summary>What a piece of furniture ("f_"), a wall object ("w_") or a paper ("tx_") is.</summary>
public sealed partial class FurnitureMaster : ItemMaster
{
    public string furnitureName = "";
    public string furnitureName_en = "";
    public RoomObjectType roomObjectType;
    public FurnitureType furnitureType;
    public bool shoppable;
    public int requireLv;

    /// <summary>Other furniture may stand on it.</summary>
    public bool canStack;
    public bool allowedOnTable;
    public float height;
    public int sizeX = 1;
    public int sizeZ = 1;

    /// <summary>How far the collider is set in on each side.</summary>
    public float margin;

    /// <summary>The height of a chair's back; 0 for none.</summary>
    public float backrest;

    /// <summary>How a plush gets into its cell.</summary>
    public NuigurumiAction invadeType;
    public NuigurumiAction nuigurumiAction;
    public ActionDirection actionDirection;
    public float actionDuration;
    public string notice = "";
    public ShopElement[] shopElements = [];

    /// <summary>From how many sides its restaurant function can be used.</summary>
    public int shopElementDirection;
    public int shopElementPower;
    public int shopElementSpeed;
    public string[] cookTags = [];

    /// <summary>How far a wall object stands out of the wall; 0 for a flat one.</summary>
    public float depth;

    /// <summary>A wall object that is drawn in its wall's order.</summary>
    public bool alignWindow;
    public bool onWindow;
    public bool onEntrance;
    public string prefabName = "";
    public int rotationCount = 1;
    public FurnitureMaster_SpriteData[] spriteDatas = [];

    /// <summary>An extra sprite over the item's icon.</summary>
    public string iconSprite = "";
    public float iconSpriteColorRate;

    /// <summary>Rotation 270 shows the sprites of rotation 0, mirrored; the next two likewise.</summary>
    public bool y270e0;
    public bool y90e180;
    public bool y180e0;

    public string localizedName => LocalizeText.Unbroken(furnitureName, furnitureName_en);

    public float mainColorRate => Array.Find(spriteDatas, sprite => sprite.colorRate > 0)?.colorRate ?? 0;

    public float subColorRate => Array.Find(spriteDatas, sprite => sprite.colorRate < 0)?.colorRate ?? 0;

    public bool IsEntrance => code.StartsWith("f_Entrance", StringComparison.Ordinal);

    public bool IsAppliance => shopElements.Any(element => element >= ShopElement.Wash);

    public bool IsPaper => roomObjectType is RoomObjectType.FloorTexture or RoomObjectType.WallTexture;

    public bool IsOnWall => roomObjectType is RoomObjectType.WallObject or RoomObjectType.WallTexture;

    public bool IsAvailableForShop(DateTime now, int playerLv) => playerLv >= requireLv && IsInSeason(now);
}
