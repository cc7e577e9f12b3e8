namespace Quillory.Game.Sdk;

/// <summary>
/// The phone's Java side. A desktop has none, so the host registers peers of its own under the Java class names that
/// the SDK calls, and the SDK's classes call them exactly as they would call the phone.
/// </summary>
public static class JavaSide
{
    /// <summary>The host's player class, whose static field "currentActivity" is the activity of the moment.</summary>
    public const string PlayerClass = "com.quillory.host.PlayerActivityHost";

    public const string CurrentActivity = "currentActivity";

    /// <summary>The method by which a class peer makes a new object, as a Java constructor would.</summary>
    public const string Constructor = "<init>";

    /// <summary>The host plays the phone build, so the SDK takes its phone paths.</summary>
    public static bool IsAndroid
    {
        get => Kept.IsAndroid;
        set => Kept.IsAndroid = value;
    }

    /// <summary>What the SDK puts in front of ids made on this device.</summary>
    public static string PlatformName => IsAndroid ? "android" : "player";

    /// <summary>The host registers a run's peers as the run begins, so that no peer outlives the run it was made for.</summary>
    public static void Register(GameContext game, JavaPeer peer) => game.Kept<KeptForRun>().classes[peer.Name] = peer;

    /// <exception cref="JavaException">No such class is there.</exception>
    public static JavaPeer Class(string name) =>
        Kept.classes.TryGetValue(name, out var peer)
            ? peer
            : throw new JavaException($"There is no Java class {name}.");

    /// <exception cref="JavaException">No such class is there, or it makes no objects.</exception>
    public static JavaPeer New(string className, params object?[] args) =>
        Class(className).Invoke(Constructor, args) as JavaPeer
        ?? throw new JavaException($"{className} made no object.");

    /// <summary>The activity of the moment, as the player class holds it.</summary>
    public static JavaPeer Activity() =>
        Class(PlayerClass).Invoke(CurrentActivity, []) as JavaPeer
        ?? throw new JavaException("There is no current activity.");

    public static T Call<T>(this JavaPeer peer, string method, params object?[] args) =>
        peer.Invoke(method, args) is T result
            ? result
            : throw new JavaException($"{peer.Name}.{method} gave no {typeof(T).Name}.");

    public static void Call(this JavaPeer peer, string method, params object?[] args) => peer.Invoke(method, args);

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool IsAndroid;
        public readonly Dictionary<string, JavaPeer> classes = new(StringComparer.Ordinal);
    }
}
