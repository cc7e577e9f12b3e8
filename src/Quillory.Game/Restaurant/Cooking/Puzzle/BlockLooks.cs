namespace Quillory.Game.Restaurant;

/// <summary>The picture and the colour that stand for a kind of block, on the board and wherever its quality shows.</summary>
public static class BlockLooks
{
    extension(CookingPuzzleBlockType type)
    {
        public string SpriteName => $"CookPuzzleBlock_{type}";

        public Color Cloth =>
            type switch
            {
                CookingPuzzleBlockType.Quality => Theme.Gold,
                CookingPuzzleBlockType.Sweet => Color.Hex(0xF9B0C6),
                CookingPuzzleBlockType.Spicy => Color.Hex(0xF58478),
                CookingPuzzleBlockType.Fatty => Color.Hex(0xE9A566),
                CookingPuzzleBlockType.Healthy => Color.Hex(0x96D48C),
                CookingPuzzleBlockType.SpeedUp or CookingPuzzleBlockType.Frozen => Theme.Blue,
                CookingPuzzleBlockType.AmountUp or CookingPuzzleBlockType.ColorChange => Theme.Lilac,
                CookingPuzzleBlockType.PriceUp => Theme.Mint,
                _ => Theme.Stone,
            };
    }
}
