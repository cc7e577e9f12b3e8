using System.Collections.Concurrent;

namespace Quillory.Engine.Art.Solids;

/// <summary>Serves the cutouts of posed models as sprites.</summary>
public sealed class ModelSprites : ISpriteSource
{
    private readonly ConcurrentDictionary<string, (PosedModel Model, Cutout Cutout)> offers = new(
        StringComparer.OrdinalIgnoreCase
    );

    public static ModelSprites Shared { get; } = new();

    /// <summary>Names a cutout of a model from the shared library. Its slice i is found as the name, "+" and i.</summary>
    public void Offer(string name, PosedModel model, Cutout cutout) => offers[name] = (model, cutout);

    public Sprite? Make(string name)
    {
        var (whole, slice) =
            name.Split('+') is [var start, var end] && byte.TryParse(end, out var number) ? (start, number) : (name, 0);
        return offers.TryGetValue(whole, out var offer)
            ? offer.Model.SpriteOf(name, offer.Cutout with { Slice = slice }, ModelLibrary.Shared.Fingerprint)
            : null;
    }
}
