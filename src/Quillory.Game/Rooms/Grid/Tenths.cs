namespace Quillory.Game.Rooms;

/// <summary>The one conversion between cells and the whole tenths that grids are kept in.</summary>
internal static class Tenths
{
    public const int PerCell = 10;

    public static int Of(float cells) => Maths.Round(cells * PerCell);

    public static float ToCells(int tenths) => tenths * 0.1f;
}
