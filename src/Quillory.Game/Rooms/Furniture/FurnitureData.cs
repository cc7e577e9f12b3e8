using System.Text.Json.Serialization;

namespace Quillory.Game.Rooms;

/// <summary>
/// A piece of furniture, a wall object or a paper in its colours. Equal by code alone, so that inventories count all
/// colours together. Plain copies share the colour pair; <see cref="Copy"/> does not.
/// </summary>
public partial struct FurnitureData(string acode) : IEquatable<FurnitureData>
{
    [JsonInclude]
    private string? d = acode;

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

    public readonly FurnitureMaster master => FurnitureMaster.MasterOfCode(code);

    /// <summary>False of a record that a file has left without both colours.</summary>
    internal readonly bool HasColorPair => c?.Length >= 2;

    /// <summary>A new item. A colour outside 1 to 12 asks for a random one; an unknown code gives the item "empty".</summary>
    public static FurnitureData DataFromCode(string code, int color = 0, int subColor = 0)
    {
        var master = FurnitureMaster.MasterOfCode(code);
        return master.IsEmpty
            ? new FurnitureData(FurnitureMaster.EmptyCode)
            : new FurnitureData(master.code) { c = master.ChooseColors(color, subColor) };
    }

    public static bool isNullOrEmpty(FurnitureData fData) => fData.code.Length == 0;

    public static bool operator ==(FurnitureData a, FurnitureData b) => a.Equals(b);

    public static bool operator !=(FurnitureData a, FurnitureData b) => !a.Equals(b);

    public readonly FurnitureData Copy() => new(code) { c = ColorPair.Copy(c) };

    public readonly bool Equals(FurnitureData other) => code == other.code;

    public override readonly bool Equals(object? obj) => obj is FurnitureData other && Equals(other);

    public override readonly int GetHashCode() => code.GetHashCode();

    public override readonly string ToString() => code;
}
