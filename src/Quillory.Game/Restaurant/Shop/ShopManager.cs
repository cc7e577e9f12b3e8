namespace Quillory.Game.Restaurant;

/// <summary>Runs a room's restaurant. It lies on the same node as the room.</summary>
public sealed partial class ShopManager : Component
{
    public ShopState state { get; private set; }

    public FoodMenuData? menuData { get; set; }

    private RoomManager Room => field ??= Node.Require<RoomManager>();

    /// <summary>Runs once the room is built.</summary>
    public void SetUp()
    {
        MakeMeshFromEntrance();
        foreach (var shopper in Room.Staff)
            Room.PutObject(shopper.nuigurumi, shopper.defaultPosition, yOffsetMax: 5);
    }

    public void ShopStateChange(ShopState newState, bool simulation) => state = newState;

    public void MakeMeshFromEntrance() => Room.MakeMeshFromEntrance();

    public void ShopObjectPairing() { }

    public void StartShopObjectCheck() { }

    public bool ShopperCheck() => false;

    public enum ShopOpenError
    {
        None,
        NotExistEntrance,
        NotExistChair,
        NotExistRegister,
        NotExistCookable,
        CannotEnter,
    }

    public bool CanOpen(out List<ShopOpenError> errors, bool recalculate)
    {
        errors = [ShopOpenError.NotExistCookable];
        return false;
    }

    public bool NuigurumiReposition(bool atOthersRoom) => false;

    public bool CalculateStayTime() => false;

    public float guestTimer { get; set; }

    public float guestInterval { get; set; }

    public void Pause() { }

    public void Resume() { }
}
