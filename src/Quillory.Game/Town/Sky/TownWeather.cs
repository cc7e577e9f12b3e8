namespace Quillory.Game.Town;

/// <summary>Today's weather in the town. The town rolls it, and it holds in every scene: shops and photos go by it.</summary>
public static class TownWeather
{
    public const int Clear = 0;
    public const int Rain = 1;
    public const int Snow = 2;

    public static int Today
    {
        get => Kept.Today;
        set => Kept.Today = value;
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public int Today;
    }
}
