namespace Quillory.Game.Rooms;

/// <summary>Offsets to the draw order of a cell. The first three lie further apart than the largest room is deep.</summary>
public static class RoomOrders
{
    public const int Base = -9000;
    public const int FloorPaper = -6000;
    public const int WallPaper = -3000;
    public const int Wall = -30;
    public const int Door = -27;
    public const int RaisedPaper = -3;

    public const int ClockHands = 3;
    public const int Balloon = 1000;
}
