namespace Quillory.Game.App;

/// <summary>The one screen of each kind that is open in a run, which its `instance` reads.</summary>
public sealed class OpenScreens
{
    private readonly Dictionary<Type, object> open = [];

    public T? Of<T>()
        where T : class => open.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Null forgets the kind.</summary>
    public void Keep<T>(T? screen)
        where T : class
    {
        if (screen is null)
            open.Remove(typeof(T));
        else
            open[typeof(T)] = screen;
    }
}
