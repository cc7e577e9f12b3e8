/*
 * Runs the fashion shop's stock, from choosing and storing it to dressing the dummies and selling
 * what they wear. A list of item codes is matched by position to the slots and dummies, and the
 * player's level limits how many of them open. Tapping an open slot remembers its dummy, and the
 * balloon and the sale both read the clothes from that dummy. The limit has to be set before the
 * dummies are dressed.
 */
namespace Quillory.Game.Town;

/// <summary>The fashion shop: each dummy wears one thing for sale, which is bought in the colours that it shows.</summary>
public sealed class ShopSceneManager_Fashion : ShopSceneManager
{
    private Nuigurumi? selectedDummy;
    private int itemLimit;

    public required IReadOnlyList<Nuigurumi> Dummies { get; init; }

    /// <summary>One for each dummy.</summary>
    public required IReadOnlyList<ShopSlot> Slots { get; init; }

    /// <summary>
    /// Position is the dummy's index; the list may be shorter than the dummies when too few clothes
    /// are on sale.
    /// </summary>
    public List<string> itemCodes { get; private set; } = [];

    protected override ShopTerms Terms => ShopTerms.Fashion;

    protected override Tutorial FirstVisit => Tutorial.Fashion;

    protected override string GreetingCode => "Shop_Greeting";

    /// <summary>
    /// Read afresh from the dummy at each use; with nobody selected, or a bare dummy, it is the
    /// default value, whose master ShowClothesBalloon tests.
    /// </summary>
    private ClothesData selectedClothesData => selectedDummy?.data.wearingClothes.FirstOrDefault() ?? default;

    public void DecideLimit() => itemLimit = IslandLvMaster.StatusOfLv(Player.playerLv).Clothes;

    public override void LoadItems()
    {
        // An empty setting counts as no stock, because splitting it would give one empty code
        // instead of an empty list.
        if (SaveSystem.GetString(ConstParameter.FashionShopItems) is { Length: > 0 } stored)
            itemCodes = [.. stored.Split(',')];
        else
            RenewItems();
    }

    /// <summary>The rarest come last, onto the dummies that the highest levels open.</summary>
    public override void RenewItems()
    {
        var now = Player.Now();
        // Availability is tested before the take, so unsuitable draws don't use up places; sorting
        // comes after it, so rarity orders the chosen items without affecting which are chosen.
        itemCodes =
        [
            .. Chance
                .Shuffled(ClothesMaster.ShopClothesList.Distinct())
                .Select(ClothesMaster.MasterOfCode)
                .Where(master => master.IsAvailableForShop(now))
                .Take(Dummies.Count)
                .OrderBy(master => master.rarity)
                .Select(master => master.code),
        ];
        SaveSystem.SetString(ConstParameter.FashionShopItems, string.Join(',', itemCodes));
        Terms.CommitStock(Player);
    }

    public override void DrawItems(bool redraw)
    {
        foreach (var (index, slot) in Slots.Index())
        {
            // Without a redraw only the signs are refreshed, which leaves the dummies' clothes as
            // they are.
            if (redraw)
                Dress(index);
            if (slot.IsOpen)
                slot.DrawSign(Player.HaveGotItem("[C]" + itemCodes[index]));
        }
    }

    public void TapClothes(int index)
    {
        if (!Slots[index].IsOpen)
        {
            ExplainLock(index, itemLimit, IslandLvMaster.UnlockLvOfClothes);
            return;
        }
        selectedDummy = Dummies[index];
        ShowClothesBalloon();
        ClothesDetailWindow.Open(Game, selectedDummy.Node, HighPopUpPosition);
    }

    public void ShowClothesBalloon()
    {
        if (selectedClothesData.master is not { } master)
            return;
        var status = Player.ItemStatusOfClothes(selectedClothesData);
        ShowItemBalloon(master.localizedName, master, status.count, status.wearingNuigurumi.Count);
    }

    public override void TapHelpButton() => OpenHelp("Fashion");

    protected override void HandOver() => Player.AddClothes(selectedClothesData.copy, count);

    protected override void OnCreated()
    {
        // Comes first because Dress compares against the limit, and at its initial zero every slot
        // would be locked.
        DecideLimit();
        base.OnCreated();
    }

    private void Dress(int index)
    {
        var (dummy, slot) = (Dummies[index], Slots[index]);
        // A missing place becomes an empty code here, so a short stock does not throw.
        var item = ClothesData.DataFromCode(itemCodes.ElementAtOrDefault(index) ?? "");
        // Stripped before the lock test, so a dummy behind a lock keeps nothing from the former
        // stock.
        dummy.RemoveAllClothes();
        if (index >= itemLimit || item.master is not { } master)
        {
            slot.ShowLock();
            return;
        }
        slot.ShowItem(master.price);
        dummy.WearClothes(item, dataUpdate: true);
        dummy.Node.Name = item.code;
        dummy.StartAnimation(NuigurumiAction.Stop);
    }
}
