namespace Quillory.Game.Sdk;

/// <summary>A component of which there is one, made on first use and kept over scene loads.</summary>
public abstract class SingletonMono<T> : Component, ISingleton
    where T : SingletonMono<T>, new()
{
    private static T? mInstance
    {
        get => Kept.mInstance;
        set => Kept.mInstance = value;
    }

    /// <summary>Main thread only: the one in the scene, or a new one.</summary>
    public static T Instance
    {
        get
        {
            if (mInstance is not { IsDestroyed: false })
                mInstance = SingletonCreator.CreateSingletonMono<T>();
            return mInstance;
        }
    }

    public virtual void OnSingletonInit() { }

    protected override void OnDestroyed() => mInstance = null;

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public T? mInstance;
    }
}
