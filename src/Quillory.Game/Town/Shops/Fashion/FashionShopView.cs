/*
 * Lays out the fashion shop's screen and wires it to its ShopSceneManager_Fashion. Six slots are
 * made first, then a dummy on each slot's display, then the scenery that holds them, and last the
 * manager, which receives slots and dummies in the same order. That shared index ties a tap to its
 * slot, its dummy and its item code.
 */
namespace Quillory.Game.Town;

/// <summary>A boutique with two tiers of dummies.</summary>
public static class FashionShopView
{
    private const int KeeperPlace = 0;
    private const int Columns = 3;
    private const int DummyCount = 6;
    private const float DummyHeight = 150;

    /// <summary>The front tier stands high enough for its prices to clear the keeper's ears while he talks.</summary>
    private const float FrontTierTop = 832;
    private const float BackTierTop = 596;

    private static readonly Rect TapArea = Rect.Between(new(-100, -56), new(100, 180));

    public static ShopSceneManager_Fashion Build(GameContext game)
    {
        var slots = Enumerable.Range(0, DummyCount).Select(Slot).ToList();
        var dummies = slots.ConvertAll(slot =>
            NuigurumiView.OnCanvas(slot.Display, NuigurumiData.Dummy(), DummyHeight)
        );
        // Must be built before the manager, since the keeper that becomes its Shopper comes out of
        // this chain.
        var scenery = Kit.Box("Scenery")
            .Fill()
            .With(Kit.Picture("Shop_FashionBack"), Kit.Text("FashionShop_Sign", 38).Boxed(290, 60).Top(218))
            .With(ShopView.WithSignsInFront(slots))
            .With(KeeperView.InCorner(game, out var keeper, KeeperPlace));
        var shop = new ShopSceneManager_Fashion
        {
            Game = game,
            Frame = ShopView.Build(game, "FashionShop", scenery, middleButtons: []),
            Shopper = keeper,
            Dummies = dummies,
            Slots = slots,
        };
        // Each pass has its own index, so each handler keeps the number of its own slot.
        foreach (var (index, slot) in slots.Index())
            slot.Button.Clicked += () => shop.TapClothes(index);
        return ShopView.Open(shop, scenery);
    }

    // The front tier fills first.
    private static ShopSlot Slot(int index)
    {
        var slot = ShopView.Slot($"Dummy{index}", "Shop_LockBox", TapArea, signHeight: -40);
        // Columns are 240 apart: index 2 lands at 615 in the front tier, and index 4 at 375 in the
        // back one.
        slot.Node.TopLeft(135 + 240 * (index % Columns), index < Columns ? FrontTierTop : BackTierTop);
        slot.Display.With(Kit.Prop("Shop_Carpet"));
        return slot;
    }
}
