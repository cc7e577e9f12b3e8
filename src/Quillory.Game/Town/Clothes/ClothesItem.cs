namespace Quillory.Game.Town;

/// <summary>What a piece of clothing is beside an item in its colours. An unknown code is no clothing at all.</summary>
public static class ClothesItem
{
    extension(ClothesData item)
    {
        /// <summary>Null for an unknown code.</summary>
        public ClothesMaster? master => ClothesMaster.Table.Find(item.code);

        /// <summary>The same item with a colour pair of its own, as a plush keeps what it wears.</summary>
        public ClothesData copy => item.WithOwnColors();

        public bool ConflictWith(ClothesData other) =>
            item.master is { } mine && other.master is { } theirs && mine.attaches.Intersect(theirs.attaches).Any();
    }

    extension(ClothesData)
    {
        /// <summary>A new item. A colour outside 1 to 12 asks for a random one; an unknown code gives an empty item.</summary>
        public static ClothesData DataFromCode(string code, int color = 0, int subColor = 0) =>
            ClothesData.Of(ClothesMaster.Table.Find(code), "", color, subColor);
    }
}
