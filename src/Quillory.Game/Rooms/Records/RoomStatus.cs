using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Game.Rooms;

/// <summary>A room's name, size, menu and star, and what it earns and eats by the hour.</summary>
public sealed partial class RoomStatus(int RoomNo) : IJsonOnDeserialized
{
    public const int SmallestSize = 6;
    public const int LargestSize = 10;
    public const int MostStars = 5;
    public const int BackgroundCount = 12;
    public const string BackgroundPrefix = "RoomBack";

    private const int FirstExpandPrice = 100_000;

    /// <summary>The share of their budget and appetite that guests really spend and eat.</summary>
    private const float SpentShare = 0.8f;

    public int roomNo = RoomNo;

    /// <summary>Empty, here and in the next two, means the default.</summary>
    public string roomName = "";
    public string BGMName = "";
    public string BackgroundName = "";
    public int interiorCount;
    public int nuigurumiCount;

    [JsonInclude]
    private SecureInt _roomSize = new(SmallestSize);

    /// <summary>By how many cells a side it is shrunk below the size that was bought.</summary>
    public int reduceSize;
    public FoodMenuData menuData = new();

    /// <summary>It goes on rising past five, unseen.</summary>
    public float star;
    public float deltaGuest;
    public float deltaMoney;
    public float deltaFood;
    public int shopperCount;

    public RoomStatus()
        : this(0) { }

    /// <summary>The size that was bought, in cells a side.</summary>
    public int maxRoomSize
    {
        get => _roomSize.Value;
        set => _roomSize.Value = value;
    }

    public int roomSize
    {
        get => maxRoomSize - reduceSize;
        set => reduceSize = maxRoomSize - value;
    }

    public string RoomName()
    {
        if (HiddenNames.AreHidden)
            return LocalizeText.StringOfCode("ForbiddenName");
        return roomName.Length > 0 ? roomName : LocalizeText.StringOfCode($"DefaultShopName{roomNo}");
    }

    public float CurrentStar() => Math.Clamp(star, 0, MostStars);

    /// <summary>Ten times as much for each size; nothing to grow back, and 0 at the largest.</summary>
    public int ExpandPrice() =>
        reduceSize > 0 || maxRoomSize >= LargestSize
            ? 0
            : (int)MathF.Pow(10, maxRoomSize - SmallestSize) * FirstExpandPrice;

    /// <summary>Works out the hourly rates, and says whether any changed.</summary>
    public bool CalculateDelta(GuestTrend trend)
    {
        var before = (deltaGuest, deltaMoney, deltaFood);
        deltaGuest = trend.ActualGuestCount();
        deltaMoney = deltaGuest * trend.MoneySence() * trend.AppetiteCoef() * SpentShare;
        deltaFood = deltaGuest * trend.Appetite() * SpentShare;
        return before != (deltaGuest, deltaMoney, deltaFood);
    }

    // The record may come from another player's file.
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (maxRoomSize > LargestSize || reduceSize < 0 || maxRoomSize < SmallestSize || roomSize < SmallestSize)
            throw new JsonException($"A room cannot be {roomSize} of {maxRoomSize} cells a side.");
        if (!Enumerable.Range(0, BackgroundCount).Any(number => BackgroundName == BackgroundPrefix + number))
            BackgroundName = "";
        if (MusicList.Table.Find(BGMName) is null)
            BGMName = "";
        star = Math.Max(star, 0);
    }
}
