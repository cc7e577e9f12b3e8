using System.Net;

namespace Quillory.Server;

/// <summary>
/// Counts the sign-ins from each address that found no account or gave a wrong secret or password, and turns that
/// address away for the rest of the minute once there are too many: guessing IDs and passwords then takes forever.
/// </summary>
internal sealed class SignInGuard(TimeProvider clock)
{
    public const int MostMisses = 30;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>Beyond this many addresses, those whose minute is over are forgotten.</summary>
    private const int Remembered = 10_000;

    private readonly Dictionary<IPAddress, (DateTimeOffset Since, int Misses)> misses = [];
    private readonly Lock gate = new();

    public bool MayTry(IPAddress? address)
    {
        lock (gate)
            return address is null
                || !misses.TryGetValue(address, out var seen)
                || IsOver(seen.Since)
                || seen.Misses < MostMisses;
    }

    public void Missed(IPAddress? address)
    {
        if (address is null)
            return;
        lock (gate)
        {
            if (misses.Count > Remembered)
                Forget();
            misses[address] =
                misses.TryGetValue(address, out var seen) && !IsOver(seen.Since)
                    ? (seen.Since, seen.Misses + 1)
                    : (clock.GetUtcNow(), 1);
        }
    }

    private bool IsOver(DateTimeOffset since) => clock.GetUtcNow() - since > Window;

    private void Forget()
    {
        foreach (var (address, seen) in misses.Where(each => IsOver(each.Value.Since)).ToList())
            misses.Remove(address);
    }
}
