namespace Quillory.Tests;

/// <summary>Masters with round numbers, found by code like real ones but in no list.</summary>
public static class SampleMasters
{
    /// <summary>A dish of quality 60 that serves 20 for 1,000, unless changed.</summary>
    public static FoodData Dish(Action<FoodMaster>? change = null)
    {
        var master = new FoodMaster
        {
            code = NewCode(),
            foodName = "{内容}面",
            foodName_en = "{Sauce} noodles",
            amount = 20,
            price = 1000,
            defaultQuality = 60,
            process = [new(CookProcessType.Cut, 4), new(CookProcessType.Boil, 6)],
        };
        change?.Invoke(master);
        AssetIndex.Publish("MasterData/FoodMaster/FDM_" + master.code, master);
        return FoodData.NewDataOfCode(master.code);
    }

    public static ClothesData Clothes(params ClothesSlot[] slots)
    {
        var master = new ClothesMaster
        {
            code = NewCode(),
            attaches = slots,
            colorCount = 1,
        };
        AssetIndex.Publish("MasterData/ClothesMaster/CM_" + master.code, master);
        return ClothesData.DataFromCode(master.code);
    }

    private static string NewCode() => $"Sample{Guid.NewGuid():N}";
}
