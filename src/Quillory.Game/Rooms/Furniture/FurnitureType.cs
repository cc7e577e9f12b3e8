namespace Quillory.Game.Rooms;

public enum FurnitureType
{
    None,
    Block,
    Table,
    Chair,
    Shop,
    Ornament,
    Other,
    Window,
    WallOther,
    FloorPaper,
    WallPaper,
    Floor,
    Wall,
    Dish,
}
