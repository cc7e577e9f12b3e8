namespace Quillory.Game.Restaurant;

public sealed partial class FoodData
{
    /// <summary>Whether the room has a usable appliance for every step.</summary>
    /// <param name="roomMng">The room.</param>
    /// <param name="skipActiveCheckWithoutEntrance">Nothing is usable in a room with no entrance; count what it has.</param>
    public bool isCookable(RoomManager roomMng, bool skipActiveCheckWithoutEntrance = false) =>
        CookingProcess().TrueForAll(step => step.HasAppliance(roomMng, skipActiveCheckWithoutEntrance));
}
