namespace Quillory.Game.Restaurant;

/// <summary>One cooking of one recipe: the board, the swaps that are left, and the dish that the clears go into.</summary>
public sealed class CookingPuzzle
{
    private const int SizeOverRarity = 4;
    private const int FewestSwaps = 2;
    private const int IntelligencePerSwap = 20;

    private readonly int cookColorNo;
    private readonly PlayerData player;

    public CookingPuzzle(PlayerData player, string foodCode, NuigurumiData cook)
    {
        this.player = player;
        foodData = FoodData.NewDataOfCode(foodCode);
        var recipe = foodData.master;
        cookColorNo = cook.MajorityColor();
        if (recipe.colorRate != 0)
            foodData.colorNo = cookColorNo;
        puzzleCount = defaultPuzzleCount = SwapsOf(cook);
        CookingTasteSum = CookTaste.Sum(CookTaste.TasteFromNuigurumi(cook), CookTaste.TasteFromFoodMaster(recipe));

        Board = new(recipe.rarity + SizeOverRarity, CookTaste.BlockListUp(CookingTasteSum));
        if (recipe.coloredFoodCode.Length > 0)
            Board.PlaceSpecialPair(CookingPuzzleBlockType.ColorChange);
        if (recipe.canBeFrozen)
            Board.PlaceSpecialPair(CookingPuzzleBlockType.Frozen);
    }

    public CookingBoard Board { get; }
    public FoodData foodData { get; }
    public CookTaste CookingTasteSum { get; }

    /// <summary>The swaps that are left.</summary>
    public int puzzleCount { get; private set; }

    public int defaultPuzzleCount { get; }

    /// <summary>The clears since the last swap.</summary>
    public int combo { get; private set; }

    /// <summary>From 0 to 1 as the swaps are used.</summary>
    public float Progress => 1 - (float)puzzleCount / defaultPuzzleCount;

    public static int SwapsOf(NuigurumiData cook) => FewestSwaps + cook.parsonality.intelligence / IntelligencePerSwap;

    /// <summary>Spends a swap, whether or not it makes a pair.</summary>
    public void Swap(BoardCell first, BoardCell second)
    {
        Board.Swap(first, second);
        puzzleCount--;
        combo = 0;
    }

    /// <summary>Plays the next link of the chain into the dish. Null once the board has settled.</summary>
    public BoardClear? ClearPairs()
    {
        if (Board.ClearPairs() is not { } clear)
            return null;
        combo++;
        foreach (var type in clear.Matched)
        {
            if (type == CookingPuzzleBlockType.ColorChange)
                foodData.colorNo = cookColorNo;
            foodData.AddBlock(player, type, combo, CookingTasteSum);
        }
        return clear;
    }
}
