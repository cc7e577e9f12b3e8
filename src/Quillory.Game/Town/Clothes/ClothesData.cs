using System.Text.Json.Serialization;

namespace Quillory.Game.Town;

/// <summary>
/// A piece of clothing in its colours. Equal by code alone. Plain copies share the colour pair, which is how a worn
/// item is recoloured through its icon; <see cref="copy"/> does not.
/// </summary>
public partial struct ClothesData(string code) : IEquatable<ClothesData>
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

    /// <summary>Null for an unknown code.</summary>
    public readonly ClothesMaster? master => ClothesMaster.Table.Find(code);

    public readonly ClothesData copy => new(code) { c = ColorPair.Copy(c) };

    /// <summary>A new item. A colour outside 1 to 12 asks for a random one; an unknown code gives an empty item.</summary>
    public static ClothesData DataFromCode(string code, int color = 0, int subColor = 0) =>
        ClothesMaster.Table.Find(code) is { } master
            ? new ClothesData(master.code) { c = master.ChooseColors(color, subColor) }
            : new ClothesData("");

    public static bool isNullOrEmpty(ClothesData cData) => cData.code.Length == 0;

    public static bool operator ==(ClothesData a, ClothesData b) => a.Equals(b);

    public static bool operator !=(ClothesData a, ClothesData b) => !a.Equals(b);

    public readonly bool ConflictWith(ClothesData other) =>
        master is { } mine && other.master is { } theirs && mine.attaches.Intersect(theirs.attaches).Any();

    public readonly bool Equals(ClothesData other) => code == other.code;

    public override readonly bool Equals(object? obj) => obj is ClothesData other && Equals(other);

    public override readonly int GetHashCode() => code.GetHashCode();

    public override readonly string ToString() => code;
}
