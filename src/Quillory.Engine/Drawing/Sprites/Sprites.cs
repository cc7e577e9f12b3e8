using Quillory.Engine.Art.Solids;

namespace Quillory.Engine.Drawing;

/// <summary>Every named sprite. Look-ups ignore case, give the same object each time and give null when missing.</summary>
public static class Sprites
{
    private static readonly Lock Gate = new();
    private static readonly List<ISpriteSource> Sources = [SvgSheets.Shared, ModelSprites.Shared];
    private static readonly Dictionary<string, Sprite> Known = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<string> Missed = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Raised when a name is first found, so that a renderer can bake it before it shows.</summary>
    public static event Action<Sprite>? FirstFound;

    /// <summary>Raised once for each name that <see cref="Find"/> could not serve.</summary>
    public static event Action<string>? FirstMissed;

    /// <summary>Adds a source; it is asked after the earlier ones.</summary>
    public static void AddSource(ISpriteSource source)
    {
        lock (Gate)
        {
            Sources.Add(source);
            Missed.Clear();
        }
    }

    /// <summary>The sprite that should exist under this name. An empty name stands for no sprite.</summary>
    public static Sprite? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        lock (Gate)
        {
            if (Missed.Contains(name))
                return null;
            if (TryFind(name) is { } sprite)
                return sprite;
            Missed.Add(name);
        }
        FirstMissed?.Invoke(name);
        return null;
    }

    /// <summary>Like <see cref="Find"/>, for a sprite that may rightly be absent.</summary>
    public static Sprite? TryFind(string name)
    {
        lock (Gate)
            return Known.GetValueOrDefault(name) ?? Make(name);
    }

    private static Sprite? Make(string name)
    {
        foreach (var source in Sources)
        {
            if (source.Make(name) is not { } sprite)
                continue;
            Known[name] = sprite;
            FirstFound?.Invoke(sprite);
            return sprite;
        }
        return null;
    }
}
