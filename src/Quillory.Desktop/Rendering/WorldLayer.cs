using System.Diagnostics;

namespace Quillory.Desktop;

/// <summary>
/// The picture of the world behind the front of the screen. Where the world moves only a little, it stands in for
/// a while, and only the front is drawn over it again.
/// </summary>
internal sealed class WorldLayer(Surface surface)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan? drawnAt;

    public Surface Surface => surface;

    /// <summary>Whether it stood in for the latest frame, which the picture therefore shows only in part.</summary>
    public bool IsBehind { get; private set; }

    /// <summary>Whether it may show in place of the current world, being no older than that and of that size.</summary>
    public bool MayStandIn(TimeSpan lag, Vector2 size) =>
        drawnAt is { } time
        && clock.Elapsed - time < lag
        && (Maths.Round(size.X), Maths.Round(size.Y)) == (surface.Width, surface.Height);

    public void StandIn() => IsBehind = true;

    public void Drawn() => (drawnAt, IsBehind) = (clock.Elapsed, false);

    /// <summary>The picture was drawn on without it, and it must not stand in for what came after.</summary>
    public void Forget() => (drawnAt, IsBehind) = (null, false);
}
