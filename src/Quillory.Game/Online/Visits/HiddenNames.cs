namespace Quillory.Game.Online;

/// <summary>
/// Whether the room on show belongs to a player whose names must be hidden. The other player's room says so while it
/// shows, so that the records that give names need not know which scene is open.
/// </summary>
public static class HiddenNames
{
    public static bool AreHidden
    {
        get => Kept.AreHidden;
        set => Kept.AreHidden = value;
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool AreHidden;
    }
}
