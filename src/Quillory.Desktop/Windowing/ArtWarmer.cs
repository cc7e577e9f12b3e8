using System.Collections.Concurrent;

namespace Quillory.Desktop;

/// <summary>
/// Bakes sprites into the disk cache as soon as the game looks them up, in idle moments, so that a plush's back or a
/// chair's other side is there the first time it turns.
/// </summary>
internal sealed class ArtWarmer(SpriteBaker baker) : IDisposable
{
    private readonly ConcurrentQueue<Sprite> waiting = [];
    private Task work = Task.CompletedTask;

    public void Enqueue(Sprite sprite) => waiting.Enqueue(sprite);

    /// <summary>Takes on a few more sprites, unless the last ones are still being baked.</summary>
    public void Continue()
    {
        if (work.IsCompleted && !waiting.IsEmpty)
            work = Task.Run(WarmSome);
    }

    public void Dispose()
    {
        waiting.Clear();
        Task.WaitAny(work);
    }

    // A sprite that fails here fails again when it is drawn, and is reported then.
    private void WarmSome()
    {
        const int Batch = 16;
        for (var done = 0; done < Batch && waiting.TryDequeue(out var sprite); done++)
            baker.Warm(sprite, Graphics.ArtDensity);
    }
}
