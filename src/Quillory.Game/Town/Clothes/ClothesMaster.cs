/*
 * Describes each piece of clothing and finds it by its code. Table reads the masters and has each
 * one completed before use. The lists are built from Table anew at each call, in order of sortNo,
 * and the colour rates are worked out from the sprite layers.
 */
using System.Text.Json.Serialization;

namespace Quillory.Game.Town;

/// <summary>What a piece of clothing is. One without a price is not sold.</summary>
public sealed partial class ClothesMaster : ItemMaster
{
    public const string NoneCode = "None";

    public static readonly MasterTable<ClothesMaster> Table = new(
        "MasterData/ClothesMaster/CM_",
        "masters/clothes",
        master => master.code,
        master => master.Complete()
    );

    /// <summary>
    /// The last resort of MasterOfCode, for a table without even a "None" entry, so that its
    /// callers never get null.
    /// </summary>
    private static readonly ClothesMaster Blank = new() { code = NoneCode };

    public string clothesName { get; init; } = "";
    public string clothesName_en { get; init; } = "";
    public ClothesType type { get; init; }

    /// <summary>The slots that it takes up. Two items that share one cannot be worn together.</summary>
    [JsonInclude]
    public ClothesSlot[] attaches { get; private set; } = [];

    /// <summary>
    /// A file can set this itself; Complete also turns it on for an item in that hand's slot, and
    /// never off.
    /// </summary>
    [JsonInclude]
    public bool HandHoldL { get; private set; }

    [JsonInclude]
    public bool HandHoldR { get; private set; }

    [JsonInclude]
    public ClothesMaster_SpriteData[] spriteDatas { get; private set; } = [];
    public float petMoveWeightMin { get; init; }
    public float petMoveWeightMax { get; init; }
    public float petSpeedMin { get; init; }
    public float petSpeedMax { get; init; }

    public static List<string> ClothesList =>
        [.. Table.All.OrderBy(master => master.sortNo).Select(master => master.code).Where(code => code != NoneCode)];

    public static List<string> ShopClothesList => ClothesList.FindAll(code => MasterOfCode(code).shoppable);

    public bool shoppable => price > 0;

    public string localizedName =>
        LocalizeText.Unbroken((Language.Chinese, clothesName), (Language.English, clothesName_en));

    /// <summary>
    /// The sign of a layer's rate tells which colour dyes it: above 0 the main one, below 0 the
    /// second. The added 0 keeps Max from throwing when there are no layers, and the result from
    /// falling below 0.
    /// </summary>
    public float MainColorRate => spriteDatas.Select(sprite => sprite.colorRate).Append(0).Max();

    /// <summary>
    /// The strongest second-colour rate, still negative: layers of 0.6 and -0.3 give -0.3 here, and
    /// 0 means no second colour.
    /// </summary>
    public float SubColorRate => spriteDatas.Select(sprite => sprite.colorRate).Append(0).Min();

    public bool IsAvailableForShop(DateTime now) => shoppable && IsInSeason(now);

    /// <summary>The master of a code; the master "None" for an unknown one.</summary>
    public static ClothesMaster MasterOfCode(string? code) => Table.Find(code) ?? Table.Find(NoneCode) ?? Blank;
}
