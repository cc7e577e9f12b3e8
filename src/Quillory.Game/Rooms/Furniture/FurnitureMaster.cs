using System.Text.Json.Serialization;

namespace Quillory.Game.Rooms;

/// <summary>What a piece of furniture ("f_"), a wall object ("w_") or a paper ("tx_") is.</summary>
public sealed partial class FurnitureMaster : ItemMaster
{
    public string furnitureName { get; init; } = "";
    public string furnitureName_en { get; init; } = "";

    [JsonInclude]
    public RoomObjectType roomObjectType { get; private set; }
    public FurnitureType furnitureType { get; init; }

    [JsonInclude]
    public bool shoppable { get; private set; }
    public int requireLv { get; init; }

    /// <summary>Other furniture may stand on it.</summary>
    [JsonInclude]
    public bool canStack { get; private set; }
    public bool allowedOnTable { get; init; }

    [JsonInclude]
    public float height { get; private set; }
    public int sizeX { get; init; } = 1;
    public int sizeZ { get; init; } = 1;

    /// <summary>How far the collider is set in on each side.</summary>
    [JsonInclude]
    public float margin { get; private set; }

    /// <summary>The height of a chair's back; 0 for none.</summary>
    public float backrest { get; init; }

    /// <summary>How a plush gets into its cell.</summary>
    [JsonInclude]
    public NuigurumiAction invadeType { get; private set; }

    [JsonInclude]
    public NuigurumiAction nuigurumiAction { get; private set; }

    [JsonInclude]
    public ActionDirection actionDirection { get; private set; }

    [JsonInclude]
    public float actionDuration { get; private set; }
    public string notice { get; init; } = "";

    [JsonInclude]
    public ShopElement[] shopElements { get; private set; } = [];

    /// <summary>From how many sides its restaurant function can be used.</summary>
    [JsonInclude]
    public int shopElementDirection { get; private set; }
    public int shopElementPower { get; init; }
    public int shopElementSpeed { get; init; }
    public string[] cookTags { get; init; } = [];

    /// <summary>How far a wall object stands out of the wall; 0 for a flat one.</summary>
    public float depth { get; init; }

    /// <summary>A wall object that is drawn in its wall's order.</summary>
    [JsonInclude]
    public bool alignWindow { get; private set; }
    public bool onWindow { get; init; }
    public bool onEntrance { get; init; }

    [JsonInclude]
    public string prefabName { get; private set; } = "";

    [JsonInclude]
    public int rotationCount { get; private set; } = 1;

    [JsonInclude]
    public FurnitureMaster_SpriteData[] spriteDatas { get; private set; } = [];

    /// <summary>An extra sprite over the item's icon.</summary>
    public string iconSprite { get; init; } = "";
    public float iconSpriteColorRate { get; init; }

    /// <summary>Rotation 270 shows the sprites of rotation 0, mirrored; the next two likewise.</summary>
    public bool y270e0 { get; init; }
    public bool y90e180 { get; init; }
    public bool y180e0 { get; init; }

    public string localizedName =>
        LocalizeText.Unbroken((Language.Chinese, furnitureName), (Language.English, furnitureName_en));

    public float mainColorRate => Array.Find(spriteDatas, sprite => sprite.colorRate > 0)?.colorRate ?? 0;

    public float subColorRate => Array.Find(spriteDatas, sprite => sprite.colorRate < 0)?.colorRate ?? 0;

    public bool IsEntrance => code.StartsWith("f_Entrance", StringComparison.Ordinal);

    public bool IsAppliance => shopElements.Any(element => element >= ShopElement.Wash);

    public bool IsPaper => roomObjectType is RoomObjectType.FloorTexture or RoomObjectType.WallTexture;

    public bool IsOnWall => roomObjectType is RoomObjectType.WallObject or RoomObjectType.WallTexture;

    public bool IsAvailableForShop(DateTime now, int playerLv) => playerLv >= requireLv && IsInSeason(now);
}
