namespace Quillory.Game.Rooms;

// The walls stay where they are in relation to the furniture: a room grows and shrinks at its open sides.
public partial class RoomManager
{
    private const float PairingDelay = 0.1f;

    private static readonly Grid3 Growth = new(1, 0, 1);

    /// <summary>Adds a row and a column, and closes the restaurant. The caller has taken the price.</summary>
    public void ExpandRoom()
    {
        shopMng.ShopStateChange(ShopState.Close, simulation: false);
        if (roomStatus.reduceSize > 0)
            roomStatus.reduceSize--;
        else
            roomStatus.maxRoomSize++;
        foreach (var piece in Pieces())
            piece.grid += GrowthOf(piece);
        foreach (var shopper in Staff)
            shopper.defaultPosition += Growth;

        SaveResized(forced: false);
        Player.CloseRoom(roomStatus.roomNo);
        Rebuild();
        After(
            PairingDelay,
            () =>
            {
                shopMng.MakeMeshFromEntrance();
                shopMng.ShopObjectPairing();
                shopMng.ShopperCheck();
            }
        );
    }

    /// <summary>Gives up a row and a column of an empty room.</summary>
    public void ReduceRoomSize()
    {
        if (roomStatus.roomSize <= RoomStatus.SmallestSize)
            return;
        roomStatus.reduceSize++;
        foreach (var shopper in Staff)
        {
            var home = shopper.defaultPosition;
            shopper.defaultPosition -= new Grid3(StepInside(home.x), 0, StepInside(home.z));
        }
        SaveResized(forced: true);
        Rebuild();

        int StepInside(float coordinate) => coordinate >= roomStatus.roomSize ? 1 : 0;
    }

    // An entrance on an open side stays on it.
    private static Grid3 GrowthOf(RoomObject piece) =>
        (IsEntrance(piece), piece.yRotation) switch
        {
            (true, 90) => Grid3.right(1),
            (true, 180) => Grid3.forward(1),
            _ => Growth,
        };

    private void SaveResized(bool forced)
    {
        SaveRoomData(forced);
        Player.roomStatuses.ElementAtOrDefault(roomStatus.roomNo - 1)?.DataUpdate(Player, roomStatus);
    }

    private void Rebuild()
    {
        LoadRoomData(roomStatus.roomNo, animation: true);
        RoomScene?.DrawBackGround();
    }
}
