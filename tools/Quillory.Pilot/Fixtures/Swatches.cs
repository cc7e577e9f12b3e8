/*
 * Names colour numbers and hands them to DataFromCode to make coloured furniture and clothes.
 */
namespace Quillory.Pilot;

/// <summary>The colour numbers by name, and items in them.</summary>
public static class Swatches
{
    public const int Red = 1;
    public const int Orange = 2;
    public const int Yellow = 3;
    public const int Lime = 4;
    public const int Green = 5;
    public const int Blue = 6;
    public const int Pink = 9;
    public const int Brown = 10;
    public const int Black = 11;
    public const int Cream = 12;

    public static FurnitureData Item(string code, int color = Pink, int subColor = Cream) =>
        FurnitureData.DataFromCode(code, color, subColor);

    /// <summary>
    /// The second colour is fixed at Cream here, while Item lets the caller choose it.
    /// </summary>
    public static ClothesData Wear(string code, int color) => ClothesData.DataFromCode(code, color, Cream);
}
