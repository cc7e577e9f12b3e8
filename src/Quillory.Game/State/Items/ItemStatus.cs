using System.Text.Json.Serialization;

namespace Quillory.Game.State;

/// <summary>How many copies of an item the player owns, and where they are: free, in a room, or on a plush.</summary>
public sealed class ItemStatus(int value)
{
    public int count = value;
    public int freeCount = value;
    public List<RoomCount> roomCounts = [];

    /// <summary>A plush's id for each worn copy.</summary>
    public List<int> wearingNuigurumi = [];

    private ItemStatus()
        : this(0) { }

    public static ItemStatus zero => new();

    public int CountOfRoom(int roomNo) => EntryOf(roomNo)?.count ?? 0;

    public int CountOfAllRooms() => roomCounts.Where(entry => entry.roomNo > 0).Sum(entry => entry.count);

    /// <summary>False, and no change, if that would leave fewer than none.</summary>
    public bool AddFree(int value)
    {
        if (freeCount + value < 0)
            return false;
        freeCount += value;
        count += value;
        return true;
    }

    /// <summary>False, and no change, if that would leave fewer than none.</summary>
    public bool AddToRoom(int roomNo, int value)
    {
        if (CountOfRoom(roomNo) + value < 0)
            return false;
        if (EntryOf(roomNo) is { } entry)
            entry.count += value;
        else
            roomCounts.Add(new RoomCount(roomNo, value));
        count += value;
        return true;
    }

    /// <summary>False if no copy is free.</summary>
    public bool LendToNuigurumi(int id)
    {
        if (freeCount <= 0)
            return false;
        freeCount--;
        wearingNuigurumi.Add(id);
        return true;
    }

    /// <summary>False if that plush wears no copy.</summary>
    public bool RemoveFromNuigurumi(int id)
    {
        if (!wearingNuigurumi.Remove(id))
            return false;
        freeCount++;
        return true;
    }

    private RoomCount? EntryOf(int roomNo) => roomCounts.Find(entry => entry.roomNo == roomNo);

    public sealed class RoomCount(int roomNo, int count)
    {
        [JsonPropertyName("n")]
        public int roomNo = roomNo;

        [JsonPropertyName("c")]
        public int count = count;
    }
}
