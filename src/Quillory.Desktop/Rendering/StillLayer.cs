namespace Quillory.Desktop;

/// <summary>
/// A picture of the first steps of the frame, with their depths and masks, kept while those steps stay as they are:
/// a room's floor, walls and the furniture behind the first plush, a town's island. A frame goes on from it.
/// </summary>
internal sealed class StillLayer(Surface surface) : IDisposable
{
    private int generation;

    /// <summary>Whether what follows the cut needs the depths and masks too: meshes hide by depth, masks by stencil.</summary>
    private bool hasDepths;

    /// <summary>Whether a frame has gone on from it since it was kept.</summary>
    private bool isUsed;

    /// <summary>How many steps it shows; 0 when it shows none.</summary>
    public int Steps { get; private set; }

    /// <summary>
    /// How many steps the picture last forgotten showed, if frames had gone on from it: a view that moves once, as a
    /// slow swing does now and then, is likely to stand still again for as long, so the frame that moves it is kept as
    /// far. A guess that did not hold is not made again until a picture is used.
    /// </summary>
    public int Hoped { get; private set; }

    /// <summary>Forgets the picture unless the frame's first steps are still those that it shows, with the same art.</summary>
    public void Follow(int stillSteps, int artGeneration)
    {
        if (stillSteps < Steps || artGeneration != generation)
            Forget();
    }

    /// <summary>Whether it can stand in for the first steps of a frame drawn on that surface, up to a cut at most.</summary>
    public bool MayStandIn(Surface screen, int cut) =>
        Steps > 0
        && Steps <= cut
        && (surface.Width, surface.Height, surface.Samples) == (screen.Width, screen.Height, screen.Samples);

    /// <summary>Keeps what the surface shows, which is so many steps of the frame, with its depths and masks if asked.</summary>
    public void Keep(Surface screen, int steps, int artGeneration, bool withDepths)
    {
        screen.CopySameTo(Begin(screen), withDepths);
        Drawn(steps, artGeneration, withDepths);
    }

    /// <summary>Its own surface, of the size of the screen, to draw the steps that it will show straight onto.</summary>
    public Surface Begin(Surface screen)
    {
        Steps = 0;
        return surface.FitLike(screen);
    }

    /// <summary>Its own surface, which shows its steps still, to draw more steps straight onto.</summary>
    public Surface Continue(Surface screen) =>
        MayStandIn(screen, Steps)
            ? surface
            : throw new InvalidOperationException("The picture shows no steps to go on from.");

    /// <summary>Keeps what was drawn on it since <see cref="Begin"/> or <see cref="Continue"/>: so many steps of the frame.</summary>
    public void Drawn(int steps, int artGeneration, bool withDepths) =>
        (Steps, generation, hasDepths, isUsed) = (steps, artGeneration, withDepths, false);

    public void ShowOn(Surface screen)
    {
        surface.CopySameTo(screen, hasDepths);
        isUsed = true;
    }

    public void Forget()
    {
        if (Steps == 0)
            return;
        Hoped = isUsed ? Steps : 0;
        Steps = 0;
    }

    public void Dispose() => surface.Dispose();
}
