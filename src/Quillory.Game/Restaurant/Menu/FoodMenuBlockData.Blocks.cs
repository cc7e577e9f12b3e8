/*
 * Copies a menu block's dish, size, place and page into its data with SetBlock, and builds an
 * equal block from them with InstantiateBlock.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class FoodMenuBlockData
{
    public void SetBlock(FoodMenuBlock block, int page) =>
        (data, type, position, this.page) = (block.data, block.type, block.position, page);

    public FoodMenuBlock InstantiateBlock()
    {
        var block = FoodMenuBlock.Instantiate(data, type);
        (block.position, block.page) = (position, page);
        return block;
    }
}
