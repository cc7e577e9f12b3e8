/*
 * Cast to an index into the material name arrays, so the order must match theirs.
 */
namespace Quillory.Game.Plush;

public enum PartsMaterial
{
    Normal,
    Plastic,
    Knit,
    Moko,
    BiColor,
    Metalic,
    Kira,
    Rainbow,
}
