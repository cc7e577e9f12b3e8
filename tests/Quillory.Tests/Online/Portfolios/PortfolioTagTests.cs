/*
 * Checks which portfolio tags a menu and a whole restaurant room earn. Menu cases turn short texts
 * such as "Meat:50" into dishes and compare the tag codes in order. Room cases build up the
 * inherited Room step by step, with dishes, staff, clothes and furniture, and ask for the
 * selectable codes again after each change, so a later assertion depends on the steps before it.
 */
using System.Globalization;

namespace Quillory.Tests;

public sealed class PortfolioTagTests : RestaurantTest
{
    /// <summary>
    /// Spread into the expected lists after the earned codes, because those comparisons cover the
    /// whole list in its order.
    /// </summary>
    private static readonly string[] Free = [.. PortfolioTagMaster.CodeList(PortfolioTagMaster.PortfolioTagType.Free)];

    /// <summary>
    /// Each row gives a label shown on failure, the dishes as "kind:quality", and the exact codes
    /// in order. An empty expected list means that no tag at all may appear, as when meat and fish
    /// are served together.
    /// </summary>
    public static TheoryData<string, string[], string[]> Menus =>
        new()
        {
            { "three meat dishes of 100, 90 and 85", ["Meat:100", "Meat:90", "Meat:85"], ["SP_Meat", "SP_Quality"] },
            { "three perfect meat dishes", ["Meat:100", "Meat:100", "Meat:100"], ["SP_Meat", "SP_Perfect"] },
            { "one glass of water", ["Water:100"], ["SingleDish", "OnlyWater"] },
            { "water and another drink", ["Water:100", "Drink:100"], [] },
            { "one main dish and a side", ["Meat:50", "Side:50"], [] },
            { "one main dish and a drink", ["Meat:50", "Drink:50"], ["SingleDish"] },
            { "three sides", ["Side:50", "Side:50", "Side:50"], ["SP_Side"] },
            { "two kinds of main dish", ["Meat:50", "Fish:50"], [] },
            { "nothing", [], [] },
        };

    [Theory]
    [MemberData(nameof(Menus))]
    public void AMenuEarnsTheTagsOfWhatItServes(string menu, string[] dishes, string[] expected)
    {
        var served = dishes.Select(Dish).ToList();
        Assert.True(Enumerable.SequenceEqual(expected, PortfolioMenuTags.Of(served, served)), menu);
    }

    [Fact]
    public void TasteTagsNeedThreeMainDishesAllStrongInIt()
    {
        List<FoodData> spicy = [Dish("Meat:50"), Dish("Fish:50"), Dish("Meat:50")];
        spicy.ForEach(dish => dish.spicy = 80);
        Assert.Contains("SP_Spicy", PortfolioMenuTags.Of(spicy, spicy));
        // One dish at 69 beside two at 80 is enough to lose the tag, so a high average does not
        // earn it.
        spicy[2].spicy = 69;
        Assert.DoesNotContain("SP_Spicy", PortfolioMenuTags.Of(spicy, spicy));
        // The slice leaves out the dish at 69, so both remaining dishes are at 80 and only their
        // number, two instead of three, withholds the tag.
        Assert.DoesNotContain("SP_Spicy", PortfolioMenuTags.Of(spicy[..2], spicy[..2]));
    }

    [Fact]
    public void ARoomThatCannotOpenEarnsOnlyWhatItsLayoutShows()
    {
        Offer("Hamburg0");
        Assert.Equal(["OnPremises", .. Free], PortfolioTagMaster.SelectableCodeList(Room));
        Assert.Equal(PortfolioTagMaster.AllCodeList(), PortfolioTagMaster.SelectableCodeList(null));
    }

    /// <summary>
    /// One shared colour is enough: 3/5 and 3/7 share the main 3, 2/5 and 4/5 share the sub 5, and
    /// 2/5 and 4/7 share neither.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 7, true)]
    [InlineData(2, 5, 4, 5, true)]
    [InlineData(2, 5, 4, 7, false)]
    public void AnOpenRoomEarnsItsMenuItsStaffAndTheirUniform(
        int main,
        int sub,
        int otherMain,
        int otherSub,
        bool isUniform
    )
    {
        FitOut();
        var first = Hire(4, 3);
        Open();
        Assert.Equal(
            ["SingleDish", "OnPremises", "OneOperation", .. Free],
            PortfolioTagMaster.SelectableCodeList(Room)
        );

        // The second member of staff ends "OneOperation", which the list above still held with
        // one.
        var second = Hire(4, 4);
        first.nuigurumi.data.wearingClothes = [Hat(main, sub)];
        second.nuigurumi.data.wearingClothes = [Hat(otherMain, otherSub)];
        Assert.Equal(isUniform, PortfolioTagMaster.SelectableCodeList(Room).Contains("Uniform"));
        Assert.DoesNotContain("OneOperation", PortfolioTagMaster.SelectableCodeList(Room));
    }

    [Fact]
    public void APieceOffTheLotLosesTheTidyTagAndOnlyLooseWallDecorThereFloats()
    {
        Put("f_TableSq", 1, 2).grid = new(-2, 0, 2);
        var codes = PortfolioTagMaster.SelectableCodeList(Room);
        Assert.DoesNotContain("OnPremises", codes);
        Assert.DoesNotContain("AerialInstallation", codes);

        // Beyond the lot at Size + 1, the clock earns the tag that the table off the lot did not.
        // It is read from the end of the list, so its code has to come last.
        Take("w_Clock").grid = new(3, 2, Size + 1);
        Assert.Equal("AerialInstallation", PortfolioTagMaster.SelectableCodeList(Room)[^1]);
    }

    private static ClothesData Hat(int main, int sub) => new("Hat0") { colorNo = main, subColorNo = sub };

    private static FoodData Dish(string kindAndQuality)
    {
        var (kind, quality) = (
            kindAndQuality.Split(':')[0],
            int.Parse(kindAndQuality.Split(':')[1], CultureInfo.InvariantCulture)
        );
        // Water is found by its own code. Another kind takes the first dish of its type whose code
        // does not start with "Water", so that "Drink:100" really stands for a different drink.
        var master =
            kind == "Water"
                ? FoodMaster.Table.Find("Water")!
                : FoodMaster.Table.All.First(dish =>
                    dish.foodType == Enum.Parse<FoodType>(kind)
                    && !dish.code.StartsWith("Water", StringComparison.Ordinal)
                );
        var dish = FoodData.NewDataOfCode(master.code);
        dish.quality = quality;
        // Novelty and tastes are cleared so that only kind and quality decide the tags, until a
        // test sets a taste itself.
        dish.novelty = 0;
        (dish.spicy, dish.healthy) = (0, 0);
        return dish;
    }
}
