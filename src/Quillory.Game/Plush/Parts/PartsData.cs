/*
 * Keeps one body part as a code, a type and a pair of colour numbers, and looks up the rest in the
 * PartsMaster of that code at each access. Create fills as many colours as the master counts, main
 * colour first, because ContrastingColor compares the sub colour with it. After loading,
 * OnDeserialized repairs the code and the colour array before other code reads them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Quillory.Game.Plush;

/// <summary>One body part of a plush in its colours.</summary>
public sealed partial class PartsData : IJsonOnDeserialized
{
    /// <summary>The part that draws nothing.</summary>
    public const string NoneCode = "None";

    /// <summary>The code of a part that could not be made.</summary>
    public const string FailedCode = "empty";

    private const int White = 12;

    [JsonPropertyName("t")]
    public PartsType type;

    [JsonInclude]
    private int[] c = [0, 0];

    [JsonPropertyName("d")]
    public string code = "";

    public PartsData() { }

    public PartsData(string code) => this.code = code;

    public int colorNo
    {
        get => ColorPair.Get(c, ColorPair.Main);
        set => ColorPair.Set(c, ColorPair.Main, value);
    }

    public int subColorNo
    {
        get => ColorPair.Get(c, ColorPair.Sub);
        set => ColorPair.Set(c, ColorPair.Sub, value);
    }

    public bool isNull => string.IsNullOrEmpty(code);

    public PartsMaster master => PartsMaster.MasterOfCode(code);

    public Color baseColor => Tint(master.baseColorRate);

    public Color overColor => Tint(master.overColorRate);

    /// <summary>The pattern of these parts would not show in white.</summary>
    private bool RefusesWhitePattern =>
        code is "body1_bi" or "eyeblow6" or "cheek4"
        || (code.StartsWith("ear_", StringComparison.Ordinal) && code.EndsWith("_bi", StringComparison.Ordinal));

    public static bool isNullOrEmpty([NotNullWhen(false)] PartsData? part) => part is null || part.isNull;

    /// <summary>A part in the colours that its master has room for; 0 asks for a random one.</summary>
    public static PartsData Create(string code, int color = 0, int subColor = 0)
    {
        // An unknown code gets the fallback master, so the part keeps that code but is coloured by
        // the fallback's colour count. Blank comes back only when the fallback is missing too.
        var master = PartsMaster.MasterOfCode(code);
        if (master == PartsMaster.Blank)
            return new PartsData(FailedCode);

        var part = new PartsData(code);
        if (master.colorCount >= 1)
            part.colorNo = color == 0 ? ROColor.RandomColorNo() : color;
        if (master.colorCount >= 2)
            part.subColorNo = part.ContrastingColor(subColor);
        return part;
    }

    /// <summary>
    /// The new array keeps the copy's colours apart from this part's.
    /// </summary>
    public PartsData Copy() => new(code) { type = type, c = [colorNo, subColorNo] };

    void IJsonOnDeserialized.OnDeserialized()
    {
        code ??= "";
        c = ColorPair.Copy(c);
    }

    private int ContrastingColor(int wanted)
    {
        // 0 means draw again. With main colour 3, a wanted 3 is redrawn until it differs; on
        // "cheek4" a drawn 12 turns into 0 and the loop goes on.
        while (wanted == 0 || wanted == colorNo)
        {
            wanted = ROColor.RandomColorNo();
            if (wanted == White && RefusesWhitePattern)
                wanted = 0;
        }
        return wanted;
    }

    private Color Tint(float rate) => rate == 0 ? Color.White : ROColor.ColorOfRate(rate, colorNo, subColorNo);
}
