namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    private const string EntranceCode = "f_Entrance";

    private readonly Dictionary<int, string> roomInitials = [];

    public static IEnumerable<int> RoomNumbers => Enumerable.Range(1, RoomSlots);

    /// <summary>Empty for a number that is no room's.</summary>
    public string RoomName(int index) =>
        SlotOf(index)?.rn switch
        {
            null => "",
            "" => LocalizeText.StringOfCode("DefaultShopName" + index),
            var name => name,
        };

    /// <summary>
    /// The first character of a room's name that no other built room's name has in the same place. Plots not built on
    /// are left out: their default names would mark a lone "First Nook" with its "s".
    /// </summary>
    public string RoomInitialOf(int roomNo)
    {
        if (roomInitials.TryGetValue(roomNo, out var known))
            return known;
        var name = RoomName(roomNo).EnumerateRunes().ToList();
        if (name.Count == 0)
            return "";
        var others = OwnBuildingNumbers().Where(other => other != roomNo).Select(RoomName).ToList();
        var initial = name.Where(
                (letter, at) => others.All(other => other.EnumerateRunes().ElementAtOrDefault(at) != letter)
            )
            .FirstOrDefault(name[0]);
        return roomInitials[roomNo] = initial.ToString();
    }

    public void ClearRoomInitials() => roomInitials.Clear();

    /// <summary>0 where nothing is built.</summary>
    public int BuildingType(int index) => SlotOf(index)?.bt ?? 0;

    public void SetBuildingType(int roomNo, int buildingType) => roomStatuses[roomNo - 1].bt = buildingType;

    public bool OwnBuilding(int index) => BuildingType(index) > 0;

    public int[] OwnBuildingNumbers() => [.. RoomNumbers.Where(OwnBuilding)];

    public int OwnBuildingCount() => roomStatuses.Count(room => room.bt > 0);

    /// <summary>Builds on a plot and puts an entrance for it where the player will find it.</summary>
    public void UnlockNewRoom(int roomNo, int exteriorNo)
    {
        SetBuildingType(roomNo, exteriorNo);
        AdjustEntranceCount();
        storageInteriors.Remove(EntranceCode);
    }

    /// <summary>Makes sure of an entrance for every building.</summary>
    public void AdjustEntranceCount()
    {
        var missing = OwnBuildingCount() - ItemStatusOfFurniture(new FurnitureData(EntranceCode)).count;
        if (missing > 0)
            AddFurniture(FurnitureData.DataFromCode(EntranceCode), missing);
    }

    private RoomStatusForDB? SlotOf(int roomNo) => roomStatuses.ElementAtOrDefault(roomNo - 1);
}
