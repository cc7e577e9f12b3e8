/*
 * Checks item data and the rules for what a shop may sell. Items are built from a code and
 * colours, and the tests look at identity, copying and unknown codes. The shop tests build masters
 * by hand and ask IsAvailableForShop, whose answer depends on static state as well: the weather
 * and whether the clock has been adjusted.
 */
namespace Quillory.Tests;

public sealed class ItemTests : GameTest
{
    [Fact]
    public void AnItemIsItsCodeAndPlainCopiesShareItsColours()
    {
        var hat = ClothesData.DataFromCode(SampleMasters.Clothes().code, 5, 7);
        var (shared, own) = (hat, hat.copy);
        // Plain assignment shares one object, so the hat changes too, while the copy keeps colour
        // 5. The set then holds one entry although the colours differ, because items are equal by
        // code.
        shared.colorNo = 9;

        Assert.Equal((9, 0, 5), (hat.colorNo, hat.subColorNo, own.colorNo));
        Assert.Single(new HashSet<ClothesData> { hat, own });
        Assert.True(ClothesData.isNullOrEmpty(ClothesData.DataFromCode("Nothing")));
        Assert.Equal("empty", FurnitureData.DataFromCode("Nothing").code);
        Assert.InRange(FurnitureData.DataFromCode("Chair", 13).colorNo, 1, 12);
    }

    [Theory]
    [InlineData(12, 19, false)]
    [InlineData(12, 20, true)]
    [InlineData(1, 10, true)]
    [InlineData(1, 11, false)]
    [InlineData(6, 15, false)]
    public void ASaleWindowRunsOverTheNewYearByATrustedClock(int month, int day, bool isSold)
    {
        var tree = new FurnitureMaster
        {
            specifiedDay = true,
            startMonth = 12,
            startDay = 20,
            endMonth = 1,
            endDay = 10,
            requireLv = 3,
        };
        var now = new DateTime(2025, month, day);
        // Until the clock is adjusted, an item with dates is not sold on any of these days, even
        // inside its window.
        Assert.False(tree.IsAvailableForShop(now, 3));

        TimeChecker.Adjusted = true;
        Assert.Equal(isSold, tree.IsAvailableForShop(now, 3));
        Assert.False(tree.IsAvailableForShop(now, 2));
    }

    [Fact]
    public void WeatherWearIsSoldInEitherOfItsWeathers()
    {
        TownSceneManager.weather = TownWeather.Snow;
        ClothesMaster[] stock =
        [
            new() { price = 1 },
            new() { price = 1, rain = true },
            new()
            {
                price = 1,
                rain = true,
                snow = true,
            },
            new(),
        ];

        var sold = stock.Select(item => item.IsAvailableForShop(Player.Now())).ToList();
        // Put back before the assertion, so that a failure does not leave snow in static state for
        // other tests.
        TownSceneManager.weather = TownWeather.Clear;

        // In snow, an item without weather flags and one for rain or snow are sold. The one for
        // rain only is not, and neither is the last, which has no price.
        Assert.Equal([true, false, true, false], sold);
    }
}
