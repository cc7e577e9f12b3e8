using System.Text.Json.Serialization;

namespace Quillory.Game.State;

/// <summary>A number kept under a mask, so that it shows plainly neither in memory nor in a save.</summary>
public struct SecureInt
{
    private static int random
    {
        get => Kept.random;
        set => Kept.random = value;
    }

    [JsonInclude]
    private int secureValue;

    [JsonInclude]
    private int seed;

    public SecureInt(int value)
    {
        // A generator of its own: making a record must not disturb the game's chance.
        var masks = new Random(random++);
        seed = masks.Next() | masks.Next();
        Value = value;
    }

    public int Value
    {
        readonly get => secureValue ^ seed;
        set => secureValue = value ^ seed;
    }

    public readonly int SecureValue => secureValue;

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public int random;
    }
}
