namespace Quillory.Game.Sdk;

/// <summary>Makes the two kinds of singleton.</summary>
public static class SingletonCreator
{
    /// <exception cref="InvalidOperationException">The type has no hidden constructor without parameters.</exception>
    public static T CreateSingleton<T>()
        where T : class, ISingleton
    {
        T singleton;
        try
        {
            singleton = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        }
        catch (MissingMethodException fault)
        {
            throw new InvalidOperationException("Non-public ctor() not found! in " + typeof(T).Name, fault);
        }
        singleton.OnSingletonInit();
        return singleton;
    }

    /// <summary>One already in the scene is taken as it is; a new one lives on a node of its own, kept over loads.</summary>
    public static T CreateSingletonMono<T>()
        where T : Component, ISingleton, new()
    {
        if (Stage.Find<T>(includeInactive: true) is { } existing)
            return existing;
        var node = new Node("[Singleton]" + typeof(T).Name);
        node.KeepAcrossLoads();
        var singleton = node.Add<T>();
        singleton.OnSingletonInit();
        return singleton;
    }
}
