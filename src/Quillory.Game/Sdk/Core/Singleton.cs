namespace Quillory.Game.Sdk;

/// <summary>A plain object of which there is one, made on first use under a lock.</summary>
public abstract class Singleton<T> : ISingleton
    where T : Singleton<T>
{
    private static readonly Lock mLock = new();
    private static T? mInstance
    {
        get => Kept.mInstance;
        set => Kept.mInstance = value;
    }

    protected Singleton() { }

    public static T Instance
    {
        get
        {
            lock (mLock)
                return mInstance ??= SingletonCreator.CreateSingleton<T>();
        }
    }

    public virtual void OnSingletonInit() { }

    public void Dispose() => mInstance = null;

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public T? mInstance;
    }
}
