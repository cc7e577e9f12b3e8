namespace Quillory.Pilot;

/// <summary>
/// Says each new clover balance in the journal as it is applied, before the save that keeps it. A move's "keeps" line
/// comes only after the move, so a kill between the save and that line would leave a balance that the journal never
/// saw, and that may well equal an older one: a start that found it would seem to have gone back in time.
/// </summary>
public sealed class CloverJournal : IDisposable
{
    private int? said;

    public CloverJournal() => PlayerData.BalancesChanged += Say;

    public void Dispose() => PlayerData.BalancesChanged -= Say;

    private void Say()
    {
        var clovers = PlayerData.Instance.clover;
        if (clovers == said)
            return;
        said = clovers;
        Console.WriteLine($"holds clovers {clovers}");
    }
}
