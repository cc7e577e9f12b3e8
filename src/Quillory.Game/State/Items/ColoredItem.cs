using System.Text.Json.Serialization;

namespace Quillory.Game.State;

/// <summary>
/// An item in its colours: a piece of furniture, a wall object, a paper or a piece of clothing. Equal by code alone, so
/// that inventories count all colours of one code together. Plain copies share the colour pair, which is how an item
/// is recoloured through its icon; a copy with a pair of its own is made on purpose.
/// </summary>
/// <typeparam name="TMaster">The kind of master that describes the item.</typeparam>
public struct ColoredItem<TMaster>(string code) : IEquatable<ColoredItem<TMaster>>
    where TMaster : ItemMaster
{
    [JsonInclude]
    private string? d = code;

    [JsonInclude]
    private int[]? c = [0, 0];

    public string code
    {
        readonly get => d ?? "";
        set => d = value;
    }

    public readonly int colorNo
    {
        get => ColorPair.Get(c, ColorPair.Main);
        set => ColorPair.Set(c, ColorPair.Main, value);
    }

    public readonly int subColorNo
    {
        get => ColorPair.Get(c, ColorPair.Sub);
        set => ColorPair.Set(c, ColorPair.Sub, value);
    }

    /// <summary>False of a record that a file has left without both colours.</summary>
    internal readonly bool HasColorPair => c?.Length >= 2;

    public static bool isNullOrEmpty(ColoredItem<TMaster> item) => item.code.Length == 0;

    public static bool operator ==(ColoredItem<TMaster> a, ColoredItem<TMaster> b) => a.Equals(b);

    public static bool operator !=(ColoredItem<TMaster> a, ColoredItem<TMaster> b) => !a.Equals(b);

    /// <summary>
    /// A new item of a master. A colour outside 1 to 12 asks for a random one, and a slot that the item lacks stays 0.
    /// No master gives the empty item of the kind.
    /// </summary>
    internal static ColoredItem<TMaster> Of(TMaster? master, string emptyCode, int color, int subColor) =>
        master is null ? new(emptyCode) : new(master.code) { c = master.ChooseColors(color, subColor) };

    /// <summary>The same item with a colour pair of its own.</summary>
    internal readonly ColoredItem<TMaster> WithOwnColors() => new(code) { c = ColorPair.Copy(c) };

    public readonly bool Equals(ColoredItem<TMaster> other) => code == other.code;

    public override readonly bool Equals(object? obj) => obj is ColoredItem<TMaster> other && Equals(other);

    public override readonly int GetHashCode() => code.GetHashCode();

    public override readonly string ToString() => code;
}
