namespace Quillory.Game.Rooms;

/// <summary>
/// What a piece of furniture, a wall object or a paper is beside an item in its colours. An unknown code falls back on
/// the master "empty", so that a room built from an old file still has something in its place.
/// </summary>
public static class FurnitureItem
{
    extension(FurnitureData item)
    {
        public FurnitureMaster master => FurnitureMaster.MasterOfCode(item.code);

        /// <summary>The same item with a colour pair of its own.</summary>
        public FurnitureData Copy() => item.WithOwnColors();
    }

    extension(FurnitureData)
    {
        /// <summary>A new item. A colour outside 1 to 12 asks for a random one; an unknown code gives the item "empty".</summary>
        public static FurnitureData DataFromCode(string code, int color = 0, int subColor = 0) =>
            FurnitureData.Of(
                FurnitureMaster.MasterOfCode(code) is { IsEmpty: false } master ? master : null,
                FurnitureMaster.EmptyCode,
                color,
                subColor
            );
    }
}
