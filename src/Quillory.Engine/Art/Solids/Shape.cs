using System.Collections.Concurrent;

namespace Quillory.Engine.Art.Solids;

/// <summary>A form whose triangles are built when they are first wanted, once for each grain.</summary>
public sealed class Shape(Func<Grain, Geometry> build)
{
    private ConcurrentDictionary<Grain, Geometry>? built;

    public Geometry At(Grain grain) =>
        LazyInitializer
            .EnsureInitialized(ref built, static () => new(concurrencyLevel: 1, capacity: 1))
            .GetOrAdd(grain, build);
}
