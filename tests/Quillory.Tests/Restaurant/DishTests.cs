/*
 * Checks what a dish and its recipe work out from a master record and the way the dish was cooked:
 * figures, cooking steps, names, and the JSON a save holds. A test takes a dish from SampleMasters
 * or from a code, sets its cooking fields, then reads the results back. The recipe test also leans
 * on the Player, whose record of cooked food decides what a recipe may tell.
 */
namespace Quillory.Tests;

public sealed class DishTests : GameTest
{
    [Fact]
    public void ADishDerivesItsFiguresFromItsMasterAndItsCooking()
    {
        var dish = SampleMasters.Dish(price: 99, amount: 10, sweet: 25, fatty: -40);
        (dish.priceCoef, dish.amountCoef, dish.speedCoef) = (1.25f, 1.25f, 2);

        // The price is cut down and the amount is not: 99 × 1.25 = 123.75 gives 123, while 10 ×
        // 1.25 = 12.5 gives 13.
        Assert.Equal((12, 0, 123, 13), (dish.sweet, dish.healthy, dish.price, dish.amount));
        Assert.Equal([(ShopElement.Cut, 2), (ShopElement.Stove, 3)], Steps(dish));
        // The steps have been read once by now, so the second reading proves that they follow the
        // dish's present state.
        dish.frozen = true;
        Assert.Equal([(ShopElement.Fridge, 0.5f), (ShopElement.Microwave, 4.5f)], Steps(dish));

        static IEnumerable<(ShopElement, float)> Steps(FoodData dish) =>
            dish.CookingProcess().Select(step => (step.element, step.time));
    }

    [Fact]
    public void ACodeInAnotherCaseIsTheSameDish()
    {
        var dish = SampleMasters.Dish();

        Assert.True(dish.isEqual(FoodData.NewDataOfCode(dish.code.ToLowerInvariant())));
        // The recipe takes the master's spelling of the code, not the one it was given.
        Assert.Equal(dish.code, new RecipeData(dish.code.ToLowerInvariant()).code);
        Assert.Null(RecipeData.DataOfCode("NoSuchDish"));
    }

    [Theory]
    [InlineData(Language.Chinese, false, "大份绝赞高级很辣番茄面")]
    [InlineData(Language.Chinese, true, "大份绝赞很辣冷冻番茄面")]
    [InlineData(Language.English, false, "Yummy spicier tomato noodles L")]
    [InlineData(Language.English, true, "Yummy spicier Frozen tomato noodles L")]
    public void TheNameTellsHowItWasCooked(Language language, bool frozen, string name)
    {
        LocalizeText.settingLanguage = language;
        // Chinese puts the size first and English puts it last, as L. Freezing adds a word in both
        // languages, but in Chinese it also drops 高级.
        var dish = SampleMasters.Dish();
        (dish.amountCoef, dish.priceCoef, dish.spicy, dish.colorNo, dish.frozen) = (1.5f, 1.3f, 45, 1, frozen);

        Assert.Equal(LocalizeText.NoBreak(name), dish.localizedName());
        // The menu's page writes the words before the dish's name apart, and they begin as the whole name does.
        Assert.Equal(name[0], FoodMenuBlock.Instantiate(dish, FoodMenuBlockType.A).HeaderText!.Text[0]);
    }

    [Fact]
    public void ARecipeNamesItsDishOnlyOnceCooked()
    {
        var recipe = new RecipeData(SampleMasters.Dish(foodType: FoodType.Noodle).code);
        Player.AddRecipe(recipe);

        Assert.Equal(LocalizeText.NoBreak("Noodle recipe"), recipe.localizedName(Player, footer: true));
        // The same recipe object is asked again, so its name must be looked up against the Player
        // at each call.
        Player.AddHaveCookedFood(recipe.code);
        Assert.Equal(LocalizeText.NoBreak("〇〇 noodles recipe"), recipe.localizedName(Player, footer: true));
    }

    [Fact]
    public void AForgedDishIsClampedAndSavedUnderItsKeys()
    {
        var dish = RecordJson.FromJson<FoodData>(
            """{"cl":99,"c":"x","ss":-900,"fh":900,"pc":-3,"ac":1e9,"sc":0,"q":500}"""
        );

        // The whole text is compared, so key order and the values of absent keys count too. Most
        // numbers stop at the nearer limit, as 500 does at 100, but the unusable cl of 99 falls
        // back to 0.
        Assert.Equal(
            """{"c":"x","ss":-100,"fh":100,"_fr":false,"pc":0.2,"ac":5,"sc":0.2,"q":100,"n":0,"cl":0,"bd":0}""",
            RecordJson.ToJson(dish)
        );
    }
}
