/*
 * Fills in what an item's file left out. The table in the other part calls Complete on each
 * master, and the order of its steps matters, as later ones read what earlier ones set.
 */
namespace Quillory.Game.Town;

// What the files leave out because it follows from an item's type and its layers.
public sealed partial class ClothesMaster
{
    /// <summary>
    /// None and Accessory have no usual slot, so such an item conflicts with nothing unless its
    /// file names slots.
    /// </summary>
    private static ClothesSlot[] UsualSlotsOf(ClothesType type) =>
        type switch
        {
            ClothesType.Tops => [ClothesSlot.Top],
            ClothesType.Bottoms => [ClothesSlot.Bottom],
            ClothesType.Hat => [ClothesSlot.Hat],
            ClothesType.Bag => [ClothesSlot.Bag],
            ClothesType.HandL => [ClothesSlot.HandL],
            ClothesType.HandR => [ClothesSlot.HandR],
            ClothesType.HandLR => [ClothesSlot.HandL, ClothesSlot.HandR],
            ClothesType.Back => [ClothesSlot.Back],
            ClothesType.Wing => [ClothesSlot.Wing],
            ClothesType.Effect => [ClothesSlot.Effect],
            ClothesType.AllBody => [ClothesSlot.Top, ClothesSlot.Bottom],
            _ => [],
        };

    private void Complete()
    {
        // Run this only once: expanded layers stay marked as paired, so a second pass would throw
        // at the right-hand twin.
        spriteDatas = [.. spriteDatas.SelectMany(layer => layer.Expand())];
        if (attaches.Length == 0)
            attaches = UsualSlotsOf(type);
        if (sortNo == 0)
            sortNo = (int)type;
        // Has to follow the default slots above.
        HandHoldL |= attaches.Contains(ClothesSlot.HandL);
        HandHoldR |= attaches.Contains(ClothesSlot.HandR);
        // Rates of 0.8 and -0.5 give 2, 0.8 alone gives 1, and no rates give 0.
        colorCount = SubColorRate < 0 ? 2 : Math.Sign(MainColorRate);
    }
}
