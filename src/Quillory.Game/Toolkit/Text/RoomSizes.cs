namespace Quillory.Game.Toolkit;

/// <summary>How a square room's size is written: 6×6, with the times sign, never a letter x.</summary>
public static class RoomSizes
{
    public static string Of(int cells) => $"{cells}×{cells}";
}
