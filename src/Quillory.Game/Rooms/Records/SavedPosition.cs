namespace Quillory.Game.Rooms;

internal static class SavedPosition
{
    /// <summary>Whether a position read from a file has all its numbers.</summary>
    public static bool IsSound(float[]? numbers, int length) => numbers?.Length >= length;
}
