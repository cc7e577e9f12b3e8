using System.Text.Json.Serialization;

namespace Quillory.Game.Restaurant;

/// <summary>One step of cooking a dish, as a cook works through it.</summary>
public sealed class CookProcess(CookProcessType type, float time)
{
    public CookProcessType type = type;

    /// <summary>Seconds of work at cooking speed 1.</summary>
    public float time = time;

    /// <summary>A cook is working on it.</summary>
    [JsonIgnore]
    public bool processing { get; set; }

    /// <summary>The appliance that the step needs.</summary>
    public ShopElement element => CookStep.ApplianceOf(type);

    public CookProcess Copy() => new(type, time);

    /// <summary>Whether the room has a usable appliance for it, or any at all while it has no entrance, if asked.</summary>
    public bool HasAppliance(RoomManager roomMng, bool skipActiveCheckWithoutEntrance)
    {
        var countsUnusable = skipActiveCheckWithoutEntrance && roomMng.entrance == null;
        return roomMng.ShopObjects.Any(job => job.element == element && (job.isActive || countsUnusable));
    }
}
