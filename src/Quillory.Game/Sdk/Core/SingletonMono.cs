namespace Quillory.Game.Sdk;

/// <summary>A component of which there is one, made on first use and kept over scene loads.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>, new()
{
    private static T? instance;

    public static T Instance => Ensure();

    public static T Ensure()
    {
        if (instance is { IsDestroyed: false })
            return instance;
        var node = new Node(typeof(T).Name);
        node.KeepAcrossLoads();
        return instance = node.Add<T>();
    }
}
