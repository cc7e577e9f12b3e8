/*
 * Checks the cooking puzzle from the tastes that fill its bag of blocks to the finished dish.
 * CookTaste adds cook and recipe together and decides the bag; CookingBoard finds pairs, drops
 * blocks and refills; CookingPuzzle joins a board to a dish and counts swaps and combo; FoodData
 * takes the effect of each cleared block. The early tests feed blocks straight to a dish through
 * Cook, and the board tests draw a small board with BoardOf. The last long test plays whole random
 * games, where a swap is followed by ClearPairs until it returns null.
 */
using static Quillory.Game.Restaurant.CookingPuzzleBlockType;

namespace Quillory.Tests;

public class CookingTests : GameTest
{
    /// <summary>
    /// A cook with no leaning, used by Cook when a test names none, so only the block itself
    /// counts.
    /// </summary>
    private static readonly CookTaste Neutral = new();

    /// <summary>
    /// Letters for the board pictures. A letter that is missing here makes BoardOf throw.
    /// </summary>
    private static readonly Dictionary<char, CookingPuzzleBlockType> Legend = new()
    {
        ['.'] = None,
        ['Q'] = Quality,
        ['S'] = Sweet,
        ['H'] = Healthy,
        ['F'] = Fatty,
    };

    /// <summary>
    /// Rows sit on both sides of each step. Sweet 149 gives 5 + 14 = 19 because 14.9 is cut down,
    /// and -49 gives 5 - 4 = 1 because the cut is towards zero. Sweets stay within 0 to 20 and
    /// purses within 3 to 10. The plain blocks in these rows come to stars + sweets + 15, plus one
    /// for each purse below 5: the third row has 10 + 0 + 15 + 2 = 27.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10, 5, 5, 30)]
    [InlineData(200, 300, 200, 30, 20, 10, 65)]
    [InlineData(-40, -60, -100, 10, 0, 3, 27)]
    [InlineData(194, 0, 0, 29, 5, 5, 49)]
    [InlineData(195, 0, 0, 30, 5, 5, 50)]
    [InlineData(0, 149, 0, 10, 19, 5, 44)]
    [InlineData(0, 150, 0, 10, 20, 5, 45)]
    [InlineData(0, 160, 0, 10, 20, 5, 45)]
    [InlineData(0, -49, 0, 10, 1, 5, 26)]
    [InlineData(0, -50, 0, 10, 0, 5, 25)]
    [InlineData(0, 0, 99, 10, 5, 9, 30)]
    [InlineData(0, 0, 100, 10, 5, 10, 30)]
    [InlineData(0, 0, 120, 10, 5, 10, 30)]
    [InlineData(0, 0, -39, 10, 5, 4, 31)]
    [InlineData(0, 0, -40, 10, 5, 3, 32)]
    [InlineData(0, 0, -60, 10, 5, 3, 32)]
    public void TheBagFollowsTheTastes(int quality, int sweet, int money, int stars, int sweets, int purses, int plain)
    {
        var bag = CookTaste.BlockListUp(new(quality, sweet: sweet), new(money: money));

        Assert.Equal([stars, sweets, purses, plain], new[] { Quality, Sweet, PriceUp, None }.Select(Count));

        int Count(CookingPuzzleBlockType type) => bag.Count(block => block == type);
    }

    /// <summary>
    /// Fatty 19 and amount 29 are each one short of an icon, and money 59 is one short of its
    /// second. The order counts too: flavours come first, and speed stands before price although
    /// money is named before it.
    /// </summary>
    [Fact]
    public void ALikingShowsAsOneIconAndALoveAsTwo() =>
        Assert.Equal(
            [Spicy, Spicy, Sweet, SpeedUp, SpeedUp, PriceUp],
            new CookTaste(spicy: 50, sweet: 20, fatty: 19, money: 59, speed: 60, amount: 29).Icons()
        );

    [Theory]
    [InlineData(19, 0, 0)]
    [InlineData(20, 1, 0)]
    [InlineData(29, 1, 0)]
    [InlineData(30, 1, 1)]
    [InlineData(49, 1, 1)]
    [InlineData(50, 2, 1)]
    [InlineData(59, 2, 1)]
    [InlineData(60, 2, 2)]
    public void ATasteIsLikedFromTwentyAndLovedFromFiftyAndALeaningFromThirtyAndSixty(
        int value,
        int tasteIcons,
        int leaningIcons
    )
    {
        // One value goes in as both a flavour and a leaning, so a row such as 29 shows the
        // flavour's icon without the leaning's.
        var icons = new CookTaste(spicy: value, speed: value).Icons();

        Assert.Equal(
            (tasteIcons, leaningIcons),
            (icons.Count(icon => icon == Spicy), icons.Count(icon => icon == SpeedUp))
        );
    }

    // Sixteen blocks of strength 0.5, unless the combo or the cook makes them stronger.
    [Theory]
    [InlineData(Quality, 1, 0, 4, 0)]
    [InlineData(Quality, 10, 0, 8, 0)]
    [InlineData(Quality, 1, 50, 6, 0)]
    [InlineData(AmountUp, 1, 0, 4, 0)]
    [InlineData(PriceUp, 1, 0, 0, 0)]
    [InlineData(Spicy, 1, 0, 0, 8)]
    [InlineData(Sweet, 1, 0, 0, -8)]
    public void SmallGainsAddUp(CookingPuzzleBlockType type, int combo, int skill, int quality, int spicy)
    {
        var dish = new FoodData { code = "Hamburg0" };

        // Sixteen blocks of 0.5 move a flavour by 8 but quality by only half that, 4. A combo of
        // 10 doubles it to 8, and a cook's skill of 50 makes it 6. Quality gains 0.25 a block at
        // the weakest, so dropping the fraction at each block would leave 0. Sweet lowers spicy,
        // since the two pull against each other.
        Cook(dish, type, 16, combo, new(skill));

        Assert.Equal((quality, spicy), (dish.quality, dish.spicy));
    }

    [Fact]
    public void TemperingATasteAddsQualityOnlyUntilItIsGone()
    {
        var dish = new FoodData { code = "Hamburg0", spicy = 4 };

        Cook(dish, Sweet, 16);

        // The sweet blocks are worth 8. The first 4 cancel the spice and earn half as much
        // quality, 2; the other 4 make the dish sweet and earn none.
        Assert.Equal((2, 4), (dish.quality, dish.sweet));
    }

    [Fact]
    public void FreezingHappensOnceAndHalvesQualityThenAndAfterwards()
    {
        var dish = new FoodData
        {
            code = "Hamburg0",
            quality = 51,
            priceCoef = 0.4f,
            speedCoef = 2,
        };

        // Freezing must come before the quality blocks, as it also halves what they add: 51 drops
        // to about 25, then sixteen blocks add 2 and not 4, which ends at 27. Were the second
        // frozen block to count as well, quality would be halved again to about 12.
        Cook(dish, Frozen, 2);
        Cook(dish, Quality, 16);

        Assert.Equal((true, 27, 0.2f, 3f), (dish.frozen, dish.quality, dish.priceCoef, dish.speedCoef));
    }

    [Theory]
    [InlineData("{内容}", 2, 15, -5)]
    [InlineData("{风味}", 8, -5, 15)]
    [InlineData("{水果}", 5, -15, -5)]
    [InlineData("{奶油}", 9, -10, 10)]
    public void AColourPairMakesTheVariantOnceWithTheFlavourOfItsColour(
        string kind,
        int colour,
        int spicyShift,
        int healthyShift
    )
    {
        // Picks the first recipe whose coloured variant carries the wanted word in its name; First
        // throws if the food table has none.
        var recipe = FoodMaster.Table.All.First(master =>
            master.coloredFoodCode != "" && FoodMaster.DataOfCode(master.coloredFoodCode).foodName.Contains(kind)
        );
        var variant = FoodMaster.DataOfCode(recipe.coloredFoodCode);
        var dish = new FoodData { code = recipe.code, colorNo = colour };

        // Two blocks are added, as a cleared pair would be, but the change must happen once: a
        // second one would add the colour's shift again.
        Cook(dish, ColorChange, 2);

        Assert.Equal((variant.code, recipe.code), (dish.code, dish.RecipeCode()));
        // The dish moves by the difference between the two recipes' leanings plus the shift of its
        // colour. With leanings of 10 and 30 and a shift of 15, it would gain 20 + 15 = 35.
        Assert.Equal(variant.SpicyLeaning - recipe.SpicyLeaning + spicyShift, dish.spicy);
        Assert.Equal(variant.HealthyLeaning - recipe.HealthyLeaning + healthyShift, dish.healthy);
    }

    [Fact]
    public void GoingAgainstTheRecipeIsNovel()
    {
        // A recipe with sweet below zero leans to spicy, so a dish at spicy -50 goes against it.
        var recipe = FoodMaster.Table.All.First(master => master is { sweet: < 0, taste_speed: 0 });
        var (against, along) = (new FoodData { code = recipe.code, spicy = -50 }, new FoodData { code = recipe.code });

        against.StatusFinalize(Player);
        along.StatusFinalize(Player);

        // The dish that keeps to the recipe gets the default novelty. The other gets half the
        // recipe's lean on top: 20 more for a sweet of -40.
        Assert.Equal((recipe.defaultNovelty, -recipe.sweet / 2), (along.novelty, against.novelty - along.novelty));
        Assert.Equal(Player.DateInt(), against.birthDayInt);
    }

    [Fact]
    public void TouchingBlocksClearWithTheirPlainNeighboursAndWhatFallsMayPair()
    {
        // Y counts from the bottom, so the last string is row 0 and the three Q stand at (0, 1),
        // (1, 1) and (0, 2).
        var board = BoardOf("SFHF", "Q.FH", "QQ..", "SH.F");

        var clear = board.ClearPairs()!;

        Assert.Equal([Quality, Quality, Quality], clear.Matched);
        // The plain blocks at (1, 2) and (2, 1) touch a Q and go with it, though Matched does not
        // list them. The plain one at (3, 1) touches none and stays.
        Assert.Equal(
            [new(0, 1), new(0, 2), new(1, 1), new(1, 2), new(2, 1)],
            clear.Removed.OrderBy(cell => (cell.X, cell.Y))
        );
        Assert.Equal(
            [(new(0, 3), new(0, 1)), (new(1, 3), new(1, 1)), (new(2, 2), new(2, 1)), (new(2, 3), new(2, 2))],
            clear.Falls
        );
        // After the fall, S rests on S in column 0, F meets F in row 1 and H meets H in row 2. The
        // refill must not add to these pairs.
        Assert.Equal([Sweet, Sweet, Fatty, Fatty, Healthy, Healthy], board.ClearPairs()!.Matched);
    }

    /// <summary>
    /// No pair gives null rather than an empty clear, and the loop in the random games relies on
    /// that to end.
    /// </summary>
    [Fact]
    public void PlainBlocksAndCornersDoNotPair() => Assert.Null(BoardOf("Q..", ".Q.", "S.Q").ClearPairs());

    [Theory]
    [InlineData(0, -100)]
    [InlineData(50, 0)]
    [InlineData(51, 2)]
    [InlineData(100, 100)]
    public void ACooksPotentialsLeanTheBagFromMinusAHundredAtNoneToAHundredAtTheTop(int potential, int leaning)
    {
        var cook = NuigurumiData.RandomData(Player, 1);
        var nature = cook.parsonality;
        (nature.moneySencePot, nature.speedPot, nature.appetitePot) = (potential, potential, potential);

        // A potential is doubled around its middle: (51 - 50) x 2 = 2, and 0 gives -100.
        var taste = CookTaste.TasteFromNuigurumi(cook);

        Assert.Equal((leaning, leaning, leaning), (taste.money, taste.speed, taste.amount));
    }

    [Fact]
    public void TheCookAndTheRecipeAddUpInEveryTaste()
    {
        // Each taste has its own tens and units, so a taste added to the wrong neighbour shows up
        // in the sum, and the mixed signs show one that is dropped.
        var cook = new CookTaste(10, 20, 30, 40, 50, 60, 70, 80);
        var recipe = new CookTaste(1, -2, 3, -4, 5, -6, 7, -8);

        Assert.Equal(new CookTaste(11, 18, 33, 36, 55, 54, 77, 72), CookTaste.Sum(cook, recipe));
    }

    [Theory]
    [InlineData("Sandwich0", 0, 0)]
    [InlineData("Toast0", 2, 0)]
    [InlineData("Burger0", 0, 2)]
    [InlineData("Hamburg0", 2, 2)]
    public void AColouredRecipeDealsAColourPairAndAFreezableOneAFrozenPair(string code, int colourBlocks, int frozen)
    {
        // The four recipes cover neither pair, one of them, and both at once, so neither kind of
        // pair may depend on or overwrite the other.
        var board = new CookingPuzzle(Player, code, NuigurumiData.RandomData(Player, 1)).Board;

        int CountOf(CookingPuzzleBlockType type) => board.Cells.Count(cell => board[cell] == type);
        Assert.Equal((colourBlocks, frozen), (CountOf(ColorChange), CountOf(Frozen)));
    }

    /// <summary>Each plain block has two plain neighbours in its row or column and one across, so a pair placed in
    /// one row or column would show within a few deals.</summary>
    [Fact]
    public void ASpecialPairTakesThePlaceOfPlainBlocksInTwoRowsAndTwoColumns()
    {
        // The four plain blocks form the corners of a rectangle, so only the two diagonals are
        // valid places. A partner picked at random would be right once in three deals, too seldom
        // to last twenty.
        const int Deals = 20;
        for (var deal = 0; deal < Deals; deal++)
        {
            var board = BoardOf("..Q", "SHF", "..S");
            // Copied cell by cell first, because the pair is written into the same board.
            var before = board.Cells.ToDictionary(cell => cell, cell => board[cell]);

            board.PlaceSpecialPair(Frozen);

            var changed = board.Cells.Where(cell => board[cell] != before[cell]).ToList();
            Assert.Equal(2, changed.Count);
            Assert.All(changed, cell => Assert.Equal((None, Frozen), (before[cell], board[cell])));
            Assert.True(changed[0].X != changed[1].X && changed[0].Y != changed[1].Y);
        }
    }

    [Theory]
    [InlineData("Toast1", true)]
    [InlineData("Toast0", false)]
    public void OnlyARecipeOfColourTakesTheCooksColourFromTheStart(string code, bool isColoured)
    {
        var cook = NuigurumiData.RandomData(Player, 1);
        // Were the cook's colour 0, both rows would expect the same number and prove nothing.
        Assert.NotEqual(0, cook.MajorityColor());

        var puzzle = new CookingPuzzle(Player, code, cook);

        Assert.Equal(isColoured ? cook.MajorityColor() : 0, puzzle.foodData.colorNo);
    }

    [Fact]
    public void AClearedColourPairGivesTheDishTheCooksColourAndTheVariant()
    {
        var cook = NuigurumiData.RandomData(Player, 1);
        var puzzle = new CookingPuzzle(Player, "Toast0", cook);
        var board = puzzle.Board;
        // Wiping the board leaves the colour pair as the only one, so nothing else can change the
        // dish in this clear.
        foreach (var cell in board.Cells)
            board[cell] = None;
        board[new(0, 0)] = board[new(1, 0)] = ColorChange;

        Assert.NotNull(puzzle.ClearPairs());

        Assert.Equal(
            (cook.MajorityColor(), "Toast1", 1),
            (puzzle.foodData.colorNo, puzzle.foodData.code, puzzle.combo)
        );
    }

    [Fact]
    public void ASwapTradesTheTwoBlocksAndSpendsOneSwap()
    {
        var puzzle = new CookingPuzzle(Player, "Sandwich0", NuigurumiData.RandomData(Player, 1));
        var board = puzzle.Board;
        var (first, second) = (new BoardCell(0, 0), new BoardCell(1, 0));
        // Read before the swap, which changes the board and the count in place.
        var (was1, was2, swaps) = (board[first], board[second], puzzle.puzzleCount);

        puzzle.Swap(first, second);

        Assert.Equal((was2, was1, swaps - 1), (board[first], board[second], puzzle.puzzleCount));
    }

    [Fact]
    public void TheDishComesIntoViewAsTheSwapsAreSpent()
    {
        var puzzle = new CookingPuzzle(Player, "Sandwich0", NuigurumiData.RandomData(Player, 1));
        var swaps = puzzle.defaultPuzzleCount;
        var seen = new List<float> { puzzle.Progress };

        // Trading the same two cells back and forth is enough, as progress follows the swaps spent
        // and not what is cleared. With 4 swaps it reads 0, 0.25, 0.5, 0.75 and 1.
        for (var swap = 0; swap < swaps; swap++)
        {
            puzzle.Swap(new(0, 0), new(1, 0));
            seen.Add(puzzle.Progress);
        }

        Assert.Equal(
            Enumerable.Range(0, swaps + 1).Select(spent => MathF.Round((float)spent / swaps, 4)),
            seen.Select(progress => MathF.Round(progress, 4))
        );
    }

    /// <summary>
    /// A cell does not touch itself, nor one that meets it at a corner, nor one two steps away.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(3, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 3, true)]
    [InlineData(2, 2, false)]
    [InlineData(1, 1, false)]
    [InlineData(3, 3, false)]
    [InlineData(0, 2, false)]
    [InlineData(2, 4, false)]
    public void OnlyBlocksSideBySideCanBeSwapped(int x, int y, bool touches) =>
        Assert.Equal(touches, new BoardCell(2, 2).Touches(new(x, y)));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RandomPlayEndsWithFullBoardsAndADishInRange(int rarity)
    {
        const int Games = 150;
        const int LongestChain = 100;
        for (var game = 0; game < Games; game++)
        {
            var recipe = FoodMaster.DataOfCode(FoodMaster.RandomCodeOfRarity(rarity));
            var puzzle = new CookingPuzzle(Player, recipe.code, RandomCook());
            var board = puzzle.Board;
            Assert.Equal(rarity + 4, board.puzzleSize);
            Assert.InRange(puzzle.puzzleCount, 2, 7);
            Assert.Equal(recipe.coloredFoodCode == "" ? 0 : 2, board.Cells.Count(cell => board[cell] == ColorChange));
            // A fresh board must hold no pair, or blocks would clear before the player's first
            // swap.
            Assert.Null(puzzle.ClearPairs());

            while (puzzle.puzzleCount > 0)
            {
                var cell = Chance.Pick(board.Cells);
                // A cell at the edge has neighbours outside the board, so these are filtered out
                // before one is picked.
                puzzle.Swap(cell, Chance.Pick([.. cell.Neighbours.Where(board.Holds)]));
                // Falling blocks may form new pairs, so the board is cleared until it settles
                // before the next swap.
                while (puzzle.ClearPairs() is { } clear)
                {
                    // The upper bound also ends the test should a chain go on without stopping.
                    Assert.InRange(puzzle.combo, 1, LongestChain);
                    Assert.True(board.Cells.All(board.Holds));
                    Assert.Equal(clear.Removed.Count, clear.Supplied.Count);
                    // Blocks that come in as refill must not match a neighbour; a chain may go on
                    // only through blocks that fell together.
                    Assert.DoesNotContain(clear.Supplied, supplied => HasTwin(board, supplied));
                }
            }
            // The range check below reads the finished dish, so this must run first.
            puzzle.foodData.StatusFinalize(Player);
            AssertInRange(puzzle.foodData);
        }
    }

    /// <summary>
    /// Adds the blocks one by one, so rounding and once-only effects are met at each block as in
    /// play.
    /// </summary>
    private static void Cook(
        FoodData dish,
        CookingPuzzleBlockType type,
        int blocks,
        int combo = 1,
        CookTaste? taste = null
    )
    {
        for (var i = 0; i < blocks; i++)
            dish.AddBlock(Player, type, combo, taste ?? Neutral);
    }

    /// <summary>Rows from the top. It is refilled with kinds that no picture uses.</summary>
    private static CookingBoard BoardOf(params string[] rows)
    {
        var board = new CookingBoard(rows.Length, [Spicy, SpeedUp, AmountUp, PriceUp]);
        // Y 0 reads the last string and the highest Y the first. The board is square, so each
        // string must be as long as there are strings.
        foreach (var cell in board.Cells)
            board[cell] = Legend[rows[^(cell.Y + 1)][cell.X]];
        return board;
    }

    /// <summary>
    /// Tastes are drawn from the ends and the middle only, to push the dish towards its limits more
    /// often than an average cook would.
    /// </summary>
    private static NuigurumiData RandomCook()
    {
        var cook = NuigurumiData.RandomData(Player, 1);
        cook.parsonality.Normalize(Chance.Pick([0, 50, 100]));
        cook.parsonality.AddTastes(Extreme(), Extreme(), Extreme(), Extreme());
        return cook;

        static int Extreme() => Chance.Pick([-100, 0, 100]);
    }

    /// <summary>
    /// Holds is asked first so that the board is not read outside its edge.
    /// </summary>
    private static bool HasTwin(CookingBoard board, BoardCell cell) =>
        cell.Neighbours.Any(neighbour => board.Holds(neighbour) && board[neighbour] == board[cell]);

    /// <summary>
    /// The limits a dish must keep however it was cooked: quality 0 to 100, flavours within 100
    /// either way, and coefficients from 0.2 to 5. Price, amount and time must stay above zero,
    /// while novelty may be zero.
    /// </summary>
    private static void AssertInRange(FoodData dish)
    {
        Assert.InRange(dish.quality, 0, 100);
        Assert.All([dish.spicy, dish.healthy], taste => Assert.InRange(taste, -100, 100));
        Assert.All([dish.priceCoef, dish.amountCoef, dish.speedCoef], coef => Assert.InRange(coef, 0.2f, 5));
        Assert.InRange(dish.colorNo, 0, ROColor.Count);
        Assert.True(dish is { novelty: >= 0, price: > 0, amount: > 0, time: > 0 });
    }
}
