namespace Quillory.Game.Plush;

public enum NuigurumiIconState
{
    Free,
    InCurrentRoom,
    InOtherRoom,

    /// <summary>Away on a part-time job.</summary>
    Dekasegi,
}
