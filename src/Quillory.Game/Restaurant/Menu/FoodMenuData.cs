using System.Text.Json.Serialization;

namespace Quillory.Game.Restaurant;

/// <summary>A room's menu card.</summary>
public sealed partial class FoodMenuData : IJsonOnDeserialized
{
    /// <summary>Far beyond the pages that can be bought; it only bounds what a forged file makes the card draw.</summary>
    private const int LastPage = 99;

    public List<FoodMenuBlockData> list = [];

    /// <summary>The dish of every block, cookable or not.</summary>
    public List<FoodData> FoodDatas() => list.ConvertAll(block => block.data);

    public List<FoodData> CookableFoodDatas(RoomManager roomMng) =>
        FoodDatas().FindAll(dish => dish.isCookable(roomMng));

    public bool CookableFoodExist(RoomManager roomMng) => list.Exists(block => block.data.isCookable(roomMng));

    public int MaxPageOfBlocks() => list.Select(block => block.page).Append(1).Max();

    /// <summary>The order weight of each cookable dish. One that is on two blocks counts once, with the heavier.</summary>
    public Dictionary<FoodData, float> FoodDatasAndPriorities(RoomManager roomMng)
    {
        Dictionary<FoodData, float> priorities = [];
        foreach (var block in list.Where(block => block.data.isCookable(roomMng)))
        {
            // Once the menu has been through a file, each block has a copy of its own.
            var dish = priorities.Keys.FirstOrDefault(
                other => other.isEqual(block.data) && other.frozen == block.data.frozen,
                block.data
            );
            priorities[dish] = Math.Max(priorities.GetValueOrDefault(dish), block.OrderWeight);
        }
        return priorities;
    }

    void IJsonOnDeserialized.OnDeserialized() =>
        list.RemoveAll(block =>
            block is not { data.master.code.Length: > 0, page: >= 0 and <= LastPage } || !Enum.IsDefined(block.type)
        );
}
