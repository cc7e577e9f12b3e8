namespace Quillory.Engine.Scenes;

/// <summary>One named layer or a set of them. Keep the result of <see cref="Named"/> in a static field.</summary>
public readonly record struct Layers(uint Bits)
{
    private const int Most = 32;

    private static readonly List<string> Names = ["Default"];

    public static Layers None => default;
    public static Layers Default => new(1);
    public static Layers All => new(uint.MaxValue);

    public static Layers Named(params ReadOnlySpan<string> names)
    {
        var layers = None;
        foreach (var name in names)
            layers |= new Layers(1u << IndexOf(name));
        return layers;
    }

    public static Layers operator |(Layers a, Layers b) => new(a.Bits | b.Bits);

    public Layers Without(Layers others) => new(Bits & ~others.Bits);

    /// <summary>Whether the two have a layer in common.</summary>
    public bool Has(Layers layer) => (Bits & layer.Bits) != 0;

    private static int IndexOf(string name)
    {
        if (Names.IndexOf(name) is var known and >= 0)
            return known;
        if (Names.Count == Most)
            throw new InvalidOperationException($"No room for the layer \"{name}\": there can be {Most}.");
        Names.Add(name);
        return Names.Count - 1;
    }
}
