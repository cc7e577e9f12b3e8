/*
 * Covers the player's collection of dishes and recipes: sorting, the windows that list them, and
 * turning a dish back into a recipe. The constructor prepares an empty repertory and the general
 * screen, and tests then fill Player and build the window they need. The windows take their
 * contents from Player when Appear is called, so the data has to be in place before that.
 */
namespace Quillory.Tests;

public class RepertoryTests : GameTest
{
    public RepertoryTests()
    {
        StartNewGame();
        // A new game may bring dishes of its own, which would upset the counts and indexes below.
        Player.repertories.Clear();
        GeneralScreenView.Build();
    }

    [Theory]
    [InlineData(RepertorySort.None, "012")]
    [InlineData(RepertorySort.Quality, "120")]
    [InlineData(RepertorySort.Sweet, "201")]
    [InlineData(RepertorySort.TimeAsc, "201")]
    [InlineData(RepertorySort.AmountDesc, "201")]
    [InlineData(RepertorySort.PriceAsc, "021")]
    [InlineData(RepertorySort.PricePerFood, "102")]
    [InlineData(RepertorySort.GoodReview, "210")]
    public void DishesAreListedInTheChosenOrder(RepertorySort sort, string order)
    {
        // The expected string lists indexes into this list. The dishes differ in their own fields
        // alone, and ties keep the given order: by price the coefficients 1, 2, 1 give "021". A
        // negative spicy counts as sweet, so dish 2 leads that sort.
        List<FoodData> dishes =
        [
            new() { code = "Hamburg0" },
            new()
            {
                code = "Hamburg0",
                quality = 60,
                spicy = 10,
                speedCoef = 0.5f,
                priceCoef = 2,
            },
            new()
            {
                code = "Hamburg0",
                quality = 30,
                spicy = -10,
                speedCoef = 2,
                amountCoef = 2,
            },
        ];

        Assert.Equal(order, string.Concat(RepertoryOrder.Sorted(dishes, sort).Select(dish => dishes.IndexOf(dish))));
    }

    [Fact]
    public void ADishWithoutPriceOrAmountCanBeSorted()
    {
        // The unknown dish stands first in the input, so Hamburg0 can lead only if the sort really
        // ranks it higher.
        FoodData[] dishes = [FoodData.NewDataOfCode("NoSuchDish"), FoodData.NewDataOfCode("Hamburg0")];

        Assert.All(
            [RepertorySort.PricePerFood, RepertorySort.GoodReview],
            sort => Assert.Equal("Hamburg0", RepertoryOrder.Sorted(dishes, sort)[0].code)
        );
    }

    [Fact]
    public void TheRepertoryMarksCopiesOnTheMenuAndEachSceneKeepsItsOrder()
    {
        Player.repertories.AddRange([FoodData.NewDataOfCode("Hamburg0"), FoodData.NewDataOfCode("Coffee0")]);
        var window = RepertoryWindowView.Build(Game);
        // OpenIn loads another scene, which would otherwise take the window away.
        window.Node.KeepAcrossLoads();
        // This is a separate object from the one in the repertory, so the mark must come from
        // comparing dishes, not references.
        window.selectedMenu = [FoodData.NewDataOfCode("Coffee0")];

        OpenIn("Kitchen");
        Assert.Equal(
            [false, true],
            window.IconLayoutArea.Children.Select(icon => icon.Require<RepertoryIcon>().IsSelected)
        );
        window.TapSortButton((int)RepertorySort.Type);

        // Elements are evaluated from left to right: Street is opened first and has its own
        // untouched order, then Kitchen gives back the one chosen there.
        Assert.Equal([RepertorySort.None, RepertorySort.Type], [OpenIn("Street"), OpenIn("Kitchen")]);

        RepertorySort OpenIn(string scene)
        {
            Stage.Register(scene, () => { });
            Stage.Load(scene);
            Step(3);
            window.Appear();
            return window.currentSort;
        }
    }

    [Fact]
    public void UsedUpAndStoredRecipesAreNotListed()
    {
        // Hamburg0 is used up and Coffee0 is put into storage below, which leaves Karaage0 with
        // its default count.
        Player.recipes = [new("Hamburg0") { count = 0 }, new("Coffee0"), new("Karaage0")];
        Player.storageRecipes.Add("Coffee0");
        var window = RecipeWindowView.Build(Game);

        window.Appear();

        Assert.Equal("Karaage0", Assert.Single(window.IconLayoutArea.Children).Require<RecipeIcon>().data.code);
    }

    [Theory]
    [InlineData(7, true, 0, 1)]
    [InlineData(6, true, 6, 0)]
    [InlineData(7, false, 7, 0)]
    public void ReversingTakesCloversAndTheDishOrNothing(int clovers, bool isOwn, int cloversLeft, int recipes)
    {
        var code = FoodMaster.CodeListOfRarity(4)[0];
        Player.clover = clovers;
        Player.AddRepertory(FoodData.NewDataOfCode(code));
        // Both dishes have the same code, but the second is not the object the player holds.
        // Reversing it must cost nothing.
        var shown = isOwn ? Player.repertories[0] : FoodData.NewDataOfCode(code);

        FoodDetailWindow.OpenWithData(Game, shown, default, forgettable: true).ReverseRepertory();

        // Seven clovers are the price here, and six leave everything as it was. The dish goes
        // exactly when the recipe comes, hence 1 - recipes.
        Assert.Equal(
            (cloversLeft, recipes, 1 - recipes),
            (Player.clover, Player.recipes.Count, Player.repertories.Count)
        );
    }
}
