namespace Quillory.Game.Sdk;

/// <summary>The capacities of the serialisable containers: primes that grow by about a fifth, skipping p = 1 mod 101.</summary>
public static class HashHelpers
{
    public const int MaxPrimeArrayLength = 2146435069;

    private const int Growth = 12;
    private const int GrowthBase = 10;
    private const int AvoidedModulus = 101;
    private const int TableLength = 104;

    private static readonly int[] Primes = BuildTable();

    /// <exception cref="ArgumentException">The capacity is negative ("Arg_HTCapacityOverflow").</exception>
    public static int GetPrime(int min)
    {
        if (min < 0)
            throw new ArgumentException("Arg_HTCapacityOverflow");
        foreach (var prime in Primes)
        {
            if (prime >= min)
                return prime;
        }
        return min;
    }

    public static int GetMinPrime() => Primes[0];

    public static int ExpandPrime(int oldSize)
    {
        var doubled = 2 * oldSize;
        return (uint)doubled > MaxPrimeArrayLength && oldSize <= MaxPrimeArrayLength - 1
            ? MaxPrimeArrayLength
            : GetPrime(doubled);
    }

    private static int[] BuildTable()
    {
        var table = new int[TableLength];
        (table[0], table[1], table[^1]) = (3, 7, MaxPrimeArrayLength);
        for (var i = 2; i < TableLength - 1; i++)
        {
            var candidate = (int)(((long)table[i - 1] * Growth + GrowthBase - 1) / GrowthBase);
            while (!IsPrime(candidate) || (candidate - 1) % AvoidedModulus == 0)
                candidate++;
            table[i] = candidate;
        }
        return table;
    }

    private static bool IsPrime(int candidate)
    {
        if (candidate % 2 == 0)
            return candidate == 2;
        for (var divisor = 3; (long)divisor * divisor <= candidate; divisor += 2)
        {
            if (candidate % divisor == 0)
                return false;
        }
        return true;
    }
}
