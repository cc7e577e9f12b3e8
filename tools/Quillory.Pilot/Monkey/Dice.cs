namespace Quillory.Pilot;

/// <summary>The monkey's own luck, which leaves the game's random source alone.</summary>
public static class Dice
{
    extension(Random random)
    {
        public T Pick<T>(params IReadOnlyList<T> items) => items[random.Next(items.Count)];

        public bool OneIn(int times) => random.Next(times) == 0;
    }

    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> items, Random random) =>
        items.OrderBy(_ => random.Next());
}
