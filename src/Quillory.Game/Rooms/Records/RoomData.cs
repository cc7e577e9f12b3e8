using System.Text.Json.Serialization;

namespace Quillory.Game.Rooms;

/// <summary>
/// Everything saved of one room. The player's own room names its staff by id; one that travels to other players
/// carries their whole records.
/// </summary>
public sealed partial class RoomData(RoomStatus Status) : IJsonOnSerializing, IJsonOnDeserialized
{
    public const int KeptReports = 10;

    public List<FurnitureDataAndPosition> furnitures = [];

    /// <summary>The home cell of each of the player's own staff.</summary>
    [JsonIgnore]
    public OrderedDictionary<int, Vector3> nuigurumiIds = [];

    /// <summary>The home cell of each of a travelling room's staff.</summary>
    [JsonIgnore]
    public OrderedDictionary<NuigurumiData, Vector3> nuigurumiDatas = [];

    [JsonInclude]
    private List<NuigurumiIdAndPosition>? nuigurumiIdList;

    [JsonInclude]
    private List<NuigurumiDataAndPosition>? nuigurumiDataList;

    /// <summary>Kept as it was read. The menu in force is the status's.</summary>
    public FoodMenuData foodMenuData = new();
    public List<RestaurantReport> reports = [];
    public RoomStatus status = Status;
    public GuestTrend trend = new();
    public string appVersion = "";
    public string LastSaveDate = "";

    /// <summary>Marks files of this format.</summary>
    public bool isSecure = true;

    public RoomData()
        : this(new RoomStatus()) { }

    public RoomData(int RoomNo)
        : this(new RoomStatus(RoomNo)) { }

    public void AddFurniture(FurnitureData data, Grid3 wallGrid) => furnitures.Add(new(data, wallGrid.vector4));

    public void AddFurniture(FurnitureData data, Grid3 grid, int rotation) =>
        AddFurniture(data, grid with { w = rotation });

    /// <summary>Sets the parts of the demand that are not saved, the season by the player's clock.</summary>
    public void TrendSet(PlayerData player)
    {
        trend.SetStar(status.CurrentStar());
        trend.SetArea(status.roomNo);
        trend.SetSeason(player);
    }

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();

    private void OnBeforeSerialize()
    {
        nuigurumiIdList = [.. nuigurumiIds.Select(pair => new NuigurumiIdAndPosition(pair.Key, pair.Value))];
        nuigurumiDataList = [.. nuigurumiDatas.Select(pair => new NuigurumiDataAndPosition(pair.Key, pair.Value))];
    }

    // The record may come from another player's file, so entries that could not be built are left out.
    private void OnAfterDeserialize()
    {
        furnitures.RemoveAll(entry => !entry.IsSound);
        if (nuigurumiIdList is not null)
            nuigurumiIds = Homes(
                nuigurumiIdList.Where(entry => entry.IsSound).Select(entry => (entry.id, entry.position))
            );
        if (nuigurumiDataList is not null)
            nuigurumiDatas = Homes(
                nuigurumiDataList.Where(entry => entry.IsSound).Select(entry => (entry.data, entry.position))
            );
    }

    private static OrderedDictionary<T, Vector3> Homes<T>(IEnumerable<(T Staff, Vector3 Home)> entries)
        where T : notnull
    {
        OrderedDictionary<T, Vector3> homes = [];
        foreach (var (staff, home) in entries)
            homes.TryAdd(staff, home);
        return homes;
    }
}
