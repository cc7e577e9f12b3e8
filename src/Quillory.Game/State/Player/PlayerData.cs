using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Game.State;

/// <summary>
/// The one record of the player's game. Operations change the live record only; callers <see cref="Save"/> when their
/// action is complete. The fields of this file, by name and in order, are the save format.
/// </summary>
public sealed partial class PlayerData : IJsonOnSerializing, IJsonOnDeserialized
{
    public const int RoomSlots = 6;

    private const int NoLuck = -1;

    public List<FurnitureData> textures = [];
    public List<NuigurumiData> nuigurumis = [];
    public List<RecipeData> recipes = [];
    public List<FoodData> repertories = [];
    public UfoData ufoData;
    public IslandData islandData = new();
    public List<QuestData> activeQuests = [];
    public List<int> closingRooms = [];
    public List<int> musics = [10, 20];
    public List<string> storageInteriors = [];
    public List<string> storageClothes = [];
    public List<string> storageRecipes = [];
    public List<string> portfolioIDs = [];

    [JsonInclude]
    private List<ClothesCountData> clothesList = [];

    [JsonInclude]
    private List<FurnitureCountData> furnituresList = [];

    [JsonInclude]
    private List<FurnitureCountData> wallObjectsList = [];

    public int butlerId;

    /// <summary>Empty, except in a <see cref="SaveCopy"/>.</summary>
    public List<RoomData> RoomDatas = [];
    public string playerID = "";
    public string playerName = "";
    public int lastMoney = 1000;
    public int lastFood;
    public float foodRank = 1;
    public int marketRecipeRest = 500;
    public int marketRecipeCount;
    public long lastCheckDateBin;
    public int lastCMDateInt;
    public int lastCMDateInt_M;
    public int itemOwnCount;
    public int timeOffset;
    public int timeZone;
    public int reviewLv = 20;
    public bool under18;
    public int appVersion = 10000;
    public Language language;
    public List<int> notifications = [.. Enum.GetValues<MyNotificationType>().Cast<int>()];

    /// <summary>Room n is at index n - 1. Every slot holds a record; one with no building has <c>bt</c> 0.</summary>
    public RoomStatusForDB[] roomStatuses = AllSlots<RoomStatusForDB>([], () => new());
    public string[] roomCharacterIds = AllSlots([], () => "");
    public string ticketCharacterId = "";
    public List<int> seenTutorial = [];
    public bool transferring;
    public List<VisitLog> visitLogs = [];
    public List<int> birthdayIds = [];
    public int luckyColor = NoLuck;
    public int luckyWord1 = NoLuck;
    public int luckyWord2 = NoLuck;
    public int todayDate;
    public string LastSaveDate = "";

    [JsonInclude]
    private SecureInt _clover = new(0);

    [JsonInclude]
    private SecureInt _basketClovered = new(0);

    [JsonInclude]
    private SecureInt _interiorClovered = new(0);

    [JsonInclude]
    private SecureInt _foodMenuClovered = new(0);

    [JsonInclude]
    private SecureInt _addedPortfolioSlot = new(0);

    public bool isSecure = true;

    /// <summary>
    /// The latest time that the service has given, so that a clock put back behind it is not trusted. A key of our
    /// own, which older games skip.
    /// </summary>
    public long latestServiceTimeBin;

    /// <summary>
    /// The digests of the files that the record vouches for (see <see cref="VouchedFile"/>), by name. A key of our
    /// own, which older games skip.
    /// </summary>
    public Dictionary<string, string> vouchedFiles = [];

    /// <summary>Money, food or clovers were gained or spent, or the whole record was replaced.</summary>
    public static event Action? BalancesChanged
    {
        add => Kept.balancesChanged += value;
        remove => Kept.balancesChanged -= value;
    }

    /// <summary>Something changed that must reach the file when its window closes.</summary>
    public bool existUnsavedData { get; set; }

    void IJsonOnSerializing.OnSerializing()
    {
        furnituresList = [.. furnitures.Select(entry => new FurnitureCountData(entry))];
        wallObjectsList = [.. wallObjects.Select(entry => new FurnitureCountData(entry))];
        clothesList = [.. clothes.Select(entry => new ClothesCountData(entry))];
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (BrokenRule() is { } rule)
            throw new JsonException($"This is no player's record: {rule}.");
        Refill(furnitures, furnituresList.Select(entry => (entry.data, entry.status)));
        Refill(wallObjects, wallObjectsList.Select(entry => (entry.data, entry.status)));
        Refill(clothes, clothesList.Select(entry => (entry.data, entry.status)));
        roomStatuses = AllSlots(roomStatuses, () => new());
        roomCharacterIds = AllSlots(roomCharacterIds, () => "");
        foodRank = Maths.Clamp(foodRank, LowestFoodRank, HighestFoodRank);
        ForgetRates();
        ClearRoomInitials();
    }

    /// <summary>What a record of the wrong kind, or one that was tampered with, gives itself away by.</summary>
    private string? BrokenRule()
    {
        if (lastMoney is < 0 or > MostMoney || lastFood < 0 || clover < 0)
            return "a balance is out of bounds";
        if (playerID.Length > 0 && nuigurumis.Count == 0)
            return "a registered player owns no plush toy";
        return null;
    }

    private static T[] AllSlots<T>(T[] stored, Func<T> blank) =>
        [.. Enumerable.Range(0, RoomSlots).Select(index => index < stored.Length ? stored[index] : blank())];

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public Action? balancesChanged;
        public Action<int>? basketNearlyFull;
    }
}
