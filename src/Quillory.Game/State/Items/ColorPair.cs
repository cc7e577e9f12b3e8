namespace Quillory.Game.State;

/// <summary>Reads and writes a saved [main, sub] colour pair, which a file may have left short or out.</summary>
internal static class ColorPair
{
    public const int Main = 0;
    public const int Sub = 1;

    public static int Get(int[]? pair, int slot) => slot < pair?.Length ? pair[slot] : 0;

    public static void Set(int[]? pair, int slot, int colorNo)
    {
        if (slot < pair?.Length)
            pair[slot] = colorNo;
    }

    /// <summary>A whole pair of its own, with 0 in place of anything that is not a colour.</summary>
    public static int[] Copy(int[]? pair) => [OrNone(Get(pair, Main)), OrNone(Get(pair, Sub))];

    private static int OrNone(int colorNo) => ROColor.IsColor(colorNo) ? colorNo : 0;
}
