namespace Quillory.Game.Rooms;

/// <summary>A facing, in degrees: 0 looks along -x, 90 along +z.</summary>
public enum Direction
{
    yr0 = 0,
    yr90 = 90,
    yr180 = 180,
    yr270 = 270,
}
