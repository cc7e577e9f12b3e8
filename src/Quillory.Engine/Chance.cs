using System.Security.Cryptography;

namespace Quillory.Engine;

/// <summary>The game's one random source. Seeding it makes a run repeatable.</summary>
public static class Chance
{
    private const int FloatSteps = 1 << 24;

    private static Random source = new();
    private static bool isSeeded;

    /// <summary>A value from 0 to 1, both included.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static void Seed(int seed)
    {
        source = new Random(seed);
        isSeeded = true;
    }

    /// <summary>A whole number below the top, or the bottom when the range is empty.</summary>
    public static int Range(int bottom, int top) => top <= bottom ? bottom : source.Next(bottom, top);

    /// <summary>A real number; the top is included.</summary>
    public static float Range(float bottom, float top) => Maths.Lerp(bottom, top, Value);

    /// <summary>True this many times in a hundred.</summary>
    public static bool Percent(int percent) => Range(0, 100) < percent;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        source.Shuffle(shuffled);
        return [.. shuffled];
    }

    /// <summary>A whole number below the top that nobody can guess, unless the run was seeded.</summary>
    public static int Secret(int top) => isSeeded ? Range(0, top) : RandomNumberGenerator.GetInt32(top);
}
