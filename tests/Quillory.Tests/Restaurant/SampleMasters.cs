using System.Text;
using System.Text.Json;

namespace Quillory.Tests;

/// <summary>Masters with round numbers, found by code like real ones but in no list. They are read as files are.</summary>
public static class SampleMasters
{
    /// <summary>A noodle dish, cut and boiled, of quality 60 that serves 20 for 1,000, unless said otherwise.</summary>
    public static FoodData Dish(
        int amount = 20,
        int price = 1000,
        int defaultQuality = 60,
        int sweet = 0,
        int fatty = 0,
        int temperature = 0,
        FoodType foodType = FoodType.None,
        bool isCooked = true
    )
    {
        var master = Read<FoodMaster>(
            new
            {
                code = NewCode(),
                foodName = "{内容}面",
                foodName_en = "{Sauce} noodles",
                foodType = foodType.ToString(),
                amount,
                price,
                defaultQuality,
                sweet,
                fatty,
                temperature,
                process = isCooked ? new[] { new { type = "Cut", time = 4f }, new { type = "Boil", time = 6f } } : [],
            }
        );
        AssetIndex.Publish("MasterData/FoodMaster/FDM_" + master.code, master);
        return FoodData.NewDataOfCode(master.code);
    }

    /// <summary>A piece of clothing in one colour that takes those slots, and costs what it is said to.</summary>
    public static ClothesData Clothes(int price, params ClothesSlot[] slots)
    {
        var master = Read<ClothesMaster>(
            new
            {
                code = NewCode(),
                price,
                attaches = slots.Select(slot => slot.ToString()),
                colorCount = 1,
            }
        );
        AssetIndex.Publish("MasterData/ClothesMaster/CM_" + master.code, master);
        return ClothesData.DataFromCode(master.code);
    }

    public static ClothesData Clothes(params ClothesSlot[] slots) => Clothes(0, slots);

    private static T Read<T>(object entry)
    {
        using var text = new MemoryStream(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(entry)));
        return DataFile.Parse<T>("a sample", text);
    }

    private static string NewCode() => $"Sample{Guid.NewGuid():N}";
}
