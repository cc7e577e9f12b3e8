/*
 * Runs the copy service of the magic shop: the player puts furniture or clothes on the first slot,
 * picks a count and pays for that many more. SetFurniture and SetClothes empty the slot, fill it
 * and restart the count at 1. TapCopyOkButton takes the money, hands over the copies, saves and
 * raises CopyFlag, which makes IsBusy true. The flag stays up until CopyFinish lowers it after the
 * received dialog, so the tap handlers here do nothing during the spell.
 */
using System.Globalization;

namespace Quillory.Game.MiniGames;

public sealed partial class MagicSceneManager
{
    /// <summary>
    /// At most one of this and copyClothes is set, since both setters go through ClearCopyItem
    /// first.
    /// </summary>
    private FurnitureData? copyFurniture;
    private ClothesData? copyClothes;

    public required Label CopyCountText { get; init; }

    /// <summary>How many the player owns now.</summary>
    public required Label CopyOwnTextC { get; init; }

    /// <summary>How many the player will own after the copy.</summary>
    public required Label CopyOwnTextA { get; init; }

    public required Label CopyPriceText { get; init; }
    public required Button CopyOkButton { get; init; }
    public required Button CopyCountUpButton { get; init; }
    public required Button CopyCountDownButton { get; init; }

    public bool furnitureSet { get; private set; }

    public bool clothesSet { get; private set; }

    /// <summary>
    /// 0 on entering the copy mode, then at least 1 once an item has been taken.
    /// </summary>
    public int copyCount { get; private set; }

    /// <summary>The shop's price of one; 0 while no item is on the slot.</summary>
    public int copyUnitPrice { get; private set; }

    /// <summary>What is on the first slot to be copied, if anything.</summary>
    public object? CopyItem => (object?)copyFurniture ?? copyClothes;

    /// <summary>
    /// The offset prices a count that is not chosen yet: with copyCount at 2, CopyPrice(1) is the
    /// price of three.
    /// </summary>
    public int CopyPrice(int countOffset) => MagicPrices.Copies(copyCount + countOffset, copyUnitPrice);

    public void TapCopyModeButton()
    {
        if (IsBusy)
            return;
        (copyCount, copyUnitPrice) = (0, 0);
        // A unit price of 0 counts as nothing chosen, so this redraw switches the OK and up
        // buttons off until an item is set.
        DrawCopyPriceAndButton();
        ChangeMode(Mode.Copy);
        ShopperTalk("Magic_Copy_ItemSelect");
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void TapFurnitureButton()
    {
        if (IsBusy)
            return;
        // Slides the copy bar away while the furniture list is open; CloseFurnitureList brings it
        // back.
        animator.SetBool(ButtonHideFlag, true);
        ShopperTalk("Magic_Copy_ItemSelect");
        FurnitureList.Appear(CloseFurnitureList);
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void TapClothesButton()
    {
        if (IsBusy)
            return;
        ShopperTalk("Magic_Copy_ItemSelect");
        ClothesList.Appear(CloseClothesList);
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void TapCopyCountButton(int add)
    {
        if (IsBusy)
            return;
        // At a count of 1, a step of -1 gives Math.Max(0, 1) = 1, which equals the old count and
        // ends the tap without a redraw or a sound. The upper limit lies in the up button, which
        // DrawCopyPriceAndButton turns off when one more cannot be paid.
        var count = Math.Max(copyCount + add, 1);
        if (count == copyCount)
            return;
        copyCount = count;
        DrawCopyPriceAndButton();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapCopyOkButton()
    {
        // The payment stands last so that it is tried only when the shop is free and an item is
        // set; if AddMoney returns false, nothing is handed over.
        if (IsBusy || CopyItem is null || !Player.AddMoney(-CopyPrice(0)))
            return;
        SoundManager.PlayPurchaseSound(vibrate: 1);
        if (copyClothes is { } clothes)
            Player.AddClothes(clothes, copyCount);
        else if (copyFurniture is { } furniture)
            Player.AddFurniture(furniture, copyCount);
        Player.Save();
        animator.SetBool(CopyFlag, true);
        ShopperTalk("Magic_Copy_CopyAction");
    }

    public void SetFurniture(FurnitureData item)
    {
        // Has to run before the new item is stored, because it sets both item fields to null.
        ClearCopyItem();
        copyFurniture = item;
        Showpiece.Build(item, MagicSceneView.FurnitureScale).SetParent(ItemLayers[0]);
        (furnitureSet, clothesSet) = (true, false);
        TakeNewItem(item.master.price);
    }

    public void SetClothes(ClothesData item)
    {
        ClearCopyItem();
        copyClothes = item;
        var mannequin = NuigurumiView.OnCanvas(ItemLayers[0], NuigurumiData.Dummy(), MagicSceneView.MannequinHeight);
        mannequin.WearClothes(item, dataUpdate: true);
        (furnitureSet, clothesSet) = (false, true);
        // Clothes without a master get the price 0, which leaves the OK button off.
        TakeNewItem(item.master?.price ?? 0);
    }

    /// <summary>The figures and prices of the copy.</summary>
    public void DrawCopyPriceAndButton()
    {
        var owned = OwnedOfCopyItem();
        var money = Player.CurrentMoney();
        CopyCountText.Text = $"{copyCount}";
        CopyOwnTextC.Text = $"{owned}";
        CopyOwnTextA.Text = $"{owned + copyCount}";
        CopyPriceText.Text = CopyPrice(0).ToString("N0", CultureInfo.InvariantCulture);
        // The checks are for the whole count, not for one item, and the up button needs the money
        // for copyCount + 1. With 3 owned and a count of 2, the two labels above read 3 and 5.
        CopyOkButton.Interactable = copyUnitPrice != 0 && money >= CopyPrice(0);
        CopyCountDownButton.Interactable = copyCount > 1;
        CopyCountUpButton.Interactable = copyUnitPrice != 0 && money >= CopyPrice(1);
    }

    /// <summary>Called by the spell halfway through.</summary>
    public void CopyMidTalk() => ShopperReword("Magic_Copy_AfterCopy");

    /// <summary>Called at the end of the spell.</summary>
    public void ShowCopyFinishDialog()
    {
        // With no item there is nothing to show, yet CopyFinish must still run, or CopyFlag would
        // stay up and IsBusy would keep the shop locked.
        if (CopyItem is not { } item)
        {
            CopyFinish();
            return;
        }
        var name = copyClothes?.master?.localizedName ?? copyFurniture?.master.localizedName ?? "";
        var text = LocalizeText
            .StringOfCode("Magic_Copy_FinishDialog")
            .Replace("{name}", name)
            .Replace("{count}", $"{copyCount}");
        ItemIcons.ShowReceived(
            Player,
            text,
            LocalizeText.StringOfCode("Magic_Copy_FinishDialogTitle"),
            [item],
            [copyCount],
            CopyFinish
        );
    }

    public void CopyFinish()
    {
        // Reset only now, because the dialog needs copyCount for its text and for the number
        // received.
        copyCount = 1;
        DrawCopyPriceAndButton();
        animator.SetBool(CopyFlag, false);
        ShopperTalk("Magic_Copy_CountSelect");
    }

    /// <summary>Empties the first slot, which holds the item to copy as well as a plush to swap.</summary>
    private void ClearCopyItem()
    {
        // Only the slot and its item go; the count and unit price stay until TakeNewItem or
        // TapCopyModeButton sets them.
        ItemLayers[0].DestroyChildren();
        (copyFurniture, copyClothes, furnitureSet, clothesSet) = (null, null, false, false);
    }

    private void TakeNewItem(int unitPrice)
    {
        (copyCount, copyUnitPrice) = (1, unitPrice);
        DrawCopyPriceAndButton();
    }

    /// <summary>
    /// Asks the player's data afresh on each redraw, so the redraw in CopyFinish includes the
    /// copies just bought; 0 with no item.
    /// </summary>
    private int OwnedOfCopyItem()
    {
        if (copyClothes is { } clothes)
            return Player.ItemStatusOfClothes(clothes).count;
        return copyFurniture is { } furniture ? Player.ItemStatusOfFurniture(furniture).count : 0;
    }

    private void CloseFurnitureList()
    {
        FurnitureList.Close();
        animator.SetBool(ButtonHideFlag, false);
        // A unit price other than 0 means that an item was chosen, so the clerk moves on to the
        // count.
        if (copyUnitPrice != 0)
            ShopperTalk("Magic_Copy_CountSelect");
        SoundManager.PlayNgSound(vibrate: 1);
    }

    private void CloseClothesList()
    {
        if (copyUnitPrice != 0)
            ShopperTalk("Magic_Copy_CountSelect");
        ClothesList.Close();
        SoundManager.PlayNgSound(vibrate: 1);
    }
}
