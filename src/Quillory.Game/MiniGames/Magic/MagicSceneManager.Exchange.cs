/*
 * Runs the swap of one body part between two plush toys, whose data is in selectedNuigurumis and
 * whose figures are in slotActors under the same index. SetNuigurumi fills or empties a slot and
 * drops the chosen part; PartsSelect picks a part, makes it blink and reprices the swap.
 * TapExchangeOkButton turns the figures, then Exchange pays, swaps the data, saves and raises
 * ExchangeFlag, which makes IsBusy true. The figures are redrawn with their new parts in
 * DrawExchangedNuigurumis, and ExchangeFinish lowers the flag to open the shop again.
 */
using System.Globalization;

namespace Quillory.Game.MiniGames;

public sealed partial class MagicSceneManager
{
    public const int SlotCount = 2;
    /// <summary>
    /// Lies below 0 so that selectedParts &gt;= 0 tests for a real choice.
    /// </summary>
    public const int NoPart = -1;
    public const int TailPart = 6;

    /// <summary>
    /// Starting angle in degrees of the plush on the first slot; the one on the second starts at 0.
    /// </summary>
    private const int LookingRight = 270;
    private const int QuarterTurn = 90;
    private const int Turns = 4;
    private const float BlinkSeconds = 0.8f;
    private const float FaintestBlink = 0.3f;
    /// <summary>
    /// Alpha gained per second: over half a blink, 0.4 seconds, it climbs 1.4 * 0.4 = 0.56, from
    /// 0.3 to 0.86.
    /// </summary>
    private const float BlinkDepth = 1.4f;
    private const float ExchangedTalkSeconds = 1;
    private const float ClothesRedrawDelay = 0.01f;

    /// <summary>A bird has no legs or ears to give away: both legs and both ears.</summary>
    private static readonly int[] PartsBirdsLack = [4, 5, 7, 8];

    /// <summary>
    /// Null where the slot is empty. DrawNuigurumi puts a new figure here whenever it draws a
    /// filled slot, so a reference kept from before goes stale.
    /// </summary>
    private readonly Nuigurumi?[] slotActors = new Nuigurumi?[SlotCount];

    public required Button ExchangeOkButton { get; init; }
    public required Button ClothesVisibleButton { get; init; }

    /// <summary>By main-part index; the head, at 0, is who the plush is and cannot be swapped.</summary>
    public required Button?[] PartsButtons { get; init; }

    public required Label ExchangePriceText { get; init; }

    public NuigurumiData?[] selectedNuigurumis { get; } = new NuigurumiData?[SlotCount];

    /// <summary>
    /// Holds the last price worked out and is not cleared when the choice is dropped, so it is only
    /// meaningful while a part is chosen on two plush.
    /// </summary>
    public int exchangePrice { get; private set; }

    public int selectedParts { get; private set; } = NoPart;

    public int rotationCount { get; private set; }

    /// <summary>
    /// The setter only tints the button; the figures change when RedrawClothes runs. The initial
    /// true goes straight to the backing field without calling the setter, so it does not need the
    /// button.
    /// </summary>
    public bool clothesVisible
    {
        get;
        private set
        {
            field = value;
            ClothesVisibleButton.Face.Color = value ? Color.White : Theme.Stone;
        }
    } = true;

    private List<SpriteRenderer> selectedPartsSprites = [];
    /// <summary>
    /// Seconds into the present blink, kept between choices.
    /// </summary>
    private float current;

    private bool HasBothPlush => selectedNuigurumis.All(plush => plush is not null);

    public void TapExchangeModeButton()
    {
        if (IsBusy)
            return;
        ChangeMode(Mode.Exchange);
        PlushList.Appear(CloseListAfterChoosing);
        ShopperTalk("Magic_Exchange_NuigurumiSelect");
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void TapNuigurumiSelectButton()
    {
        if (IsBusy)
            return;
        PlushList.Appear(CloseListQuietly);
        ShopperTalk("Magic_Exchange_NuigurumiSelect");
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void TapPartsSelectButton(int index)
    {
        if (IsBusy)
            return;
        PartsSelect(index);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapRotationButton()
    {
        if (IsBusy)
            return;
        // Four quarter turns come full circle, so 3 goes back to 0.
        rotationCount = (rotationCount + 1) % Turns;
        RotateNuigurumis();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapClothesVisibleButton()
    {
        if (IsBusy)
            return;
        clothesVisible = !clothesVisible;
        RedrawClothes();
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void TapExchangeOkButton()
    {
        if (IsBusy)
            return;
        // Has to come before PartsSelect(NoPart), as the turn depends on the chosen part.
        TurnForExchange();
        // When the payment fails the method ends here, and the part stays chosen and blinking.
        if (HasBothPlush && !Exchange())
            return;
        PartsSelect(NoPart);
    }

    /// <summary>Puts a plush on a slot, or empties it, and starts the choice of a part over.</summary>
    public void SetNuigurumi(NuigurumiData? plush, int index)
    {
        selectedNuigurumis[index] = plush;
        DrawNuigurumi(index);
        // The blinking sprites and the price belong to the old pair, so the choice has to go with
        // it.
        PartsSelect(NoPart);
        DrawPartsButtons();
        DrawExchangePriceAndButton();
        // OfType drops the empty slots, which leaves a list of zero to two plush.
        PlushList.selectedNuigurumiDatas = [.. selectedNuigurumis.OfType<NuigurumiData>()];
        PlushList.HideSelectedNuigurumi();
        After(ClothesRedrawDelay, RedrawClothes);
    }

    /// <summary>Draws one slot, or both for -1.</summary>
    public void DrawNuigurumi(int index)
    {
        if (index < 0)
        {
            DrawNuigurumi(0);
            DrawNuigurumi(1);
            return;
        }
        // The first slot is shared with the copy, so emptying it must also forget the copy item,
        // or CopyItem would name something no longer on show.
        if (index == 0)
            ClearCopyItem();
        else
            ItemLayers[index].DestroyChildren();
        slotActors[index] = selectedNuigurumis[index] is { } plush ? StandOnSlot(plush, index) : null;
        RedrawClothes();
    }

    public void PartsSelect(int index)
    {
        // Gives the old sprites back their full alpha before the list is replaced; otherwise they
        // would stay as faint as the blink left them.
        foreach (var sprite in selectedPartsSprites)
            sprite.Color = sprite.Color.WithAlpha(1);
        // The head, 0, and NoPart, -1, both end as no choice.
        selectedParts = index <= 0 ? NoPart : index;
        selectedPartsSprites =
            selectedParts == NoPart
                ? []
                : [.. slotActors.OfType<Nuigurumi>().SelectMany(actor => actor.SpriteOfParts(selectedParts))];
        DrawExchangePriceAndButton();
    }

    public void DrawPartsButtons()
    {
        // One bird is enough to close these parts for the pair, since the swap goes both ways. An
        // empty slot compares as not a bird.
        var hasBird = selectedNuigurumis.Any(plush => plush?.animal == AnimalType.Bird);
        foreach (var (index, button) in PartsButtons.Index())
        {
            if (button is not null)
                button.Interactable = HasBothPlush && !(hasBird && PartsBirdsLack.Contains(index));
        }
    }

    public void DrawExchangePriceAndButton()
    {
        foreach (var (index, button) in PartsButtons.Index())
            button?.Face.Color = index == selectedParts ? Theme.Pink : Color.White;
        // RarityOf indexes MainParts with selectedParts, so the price is worked out only where
        // that is not -1.
        if (HasBothPlush && selectedParts >= 0)
        {
            exchangePrice = MagicPrices.Exchange(RarityOf(selectedNuigurumis[0]!), RarityOf(selectedNuigurumis[1]!));
            ExchangePriceText.Text = exchangePrice.ToString("N0", CultureInfo.InvariantCulture);
            ExchangeOkButton.Interactable = Player.CurrentMoney() >= exchangePrice;
        }
        else
        {
            ExchangePriceText.Text = "???";
            ExchangeOkButton.Interactable = false;
        }
    }

    /// <summary>Clothes may be hidden to see the parts underneath, but only while swapping.</summary>
    public void RedrawClothes()
    {
        if (currentMode != Mode.Exchange)
            return;
        foreach (var actor in slotActors.OfType<Nuigurumi>())
            actor.clothesVisible = clothesVisible;
    }

    public void RotateNuigurumis()
    {
        // The two turn in opposite directions: a count of 0 gives 270 and 0, a count of 1 gives 0
        // and 270.
        slotActors[0]?.DirectionChange(Degrees(LookingRight + QuarterTurn * rotationCount));
        slotActors[1]?.DirectionChange(Degrees(-QuarterTurn * rotationCount));
    }

    /// <summary>Called by the spell, when the parts have changed hands.</summary>
    public void DrawExchangedNuigurumis()
    {
        // Exchange has already swapped the data; here the figures catch up with it.
        foreach (var actor in slotActors.OfType<Nuigurumi>())
        {
            actor.DrawParts();
            actor.clothesVisible = clothesVisible;
            actor.Talk(ExchangedTalkSeconds);
        }
        ShopperReword("Magic_Exchange_AfterExchange");
    }

    /// <summary>Called at the end of the spell.</summary>
    public void ExchangeFinish()
    {
        animator.SetBool(ExchangeFlag, false);
        ShopperTalk("Magic_Exchange_PartsSelect");
    }

    /// <summary>
    /// The % operator keeps the sign in C#, so 360 is added before the second %: -90 becomes 270,
    /// and 450 becomes 90.
    /// </summary>
    private static int Degrees(int angle) => ((angle % 360) + 360) % 360;

    /// <summary>
    /// A plush without this part counts as rarity 0.
    /// </summary>
    private int RarityOf(NuigurumiData plush) => plush.MainParts[selectedParts]?.master.rarity ?? 0;

    private Nuigurumi StandOnSlot(NuigurumiData plush, int index)
    {
        var actor = NuigurumiView.OnCanvas(ItemLayers[index], plush, MagicSceneView.PlushHeight, rotatable: true);
        // Must match the angles in RotateNuigurumis, so that a newcomer takes up the present
        // rotation.
        actor.DirectionChange(
            Degrees(index == 0 ? LookingRight + QuarterTurn * rotationCount : -QuarterTurn * rotationCount)
        );
        return actor;
    }

    private void CloseListAfterChoosing()
    {
        PlushList.Close();
        if (HasBothPlush)
            ShopperTalk("Magic_Exchange_PartsSelect");
        SoundManager.PlayNgSound(vibrate: 1);
    }

    /// <summary>
    /// Differs from CloseListAfterChoosing only in playing no sound.
    /// </summary>
    private void CloseListQuietly()
    {
        PlushList.Close();
        if (HasBothPlush)
            ShopperTalk("Magic_Exchange_PartsSelect");
    }

    /// <summary>A tail is best seen from behind, so both turn round for it, paid or not.</summary>
    private void TurnForExchange()
    {
        rotationCount = selectedParts == TailPart ? 2 : 0;
        // The signs are opposite to those in RotateNuigurumis, yet for counts of 0 and 2 the
        // angles agree: 270 - 180 is 90, and 270 + 180 is 450, which is 90 again. For 1 or 3 they
        // would not.
        slotActors[0]?.DirectionChange(Degrees(LookingRight - QuarterTurn * rotationCount));
        slotActors[1]?.DirectionChange(Degrees(QuarterTurn * rotationCount));
    }

    /// <summary>Pays, swaps the two parts for good and saves; false when the money is short.</summary>
    private bool Exchange()
    {
        // Paying comes first, so a refusal leaves both plush untouched.
        if (!Player.AddMoney(-exchangePrice))
        {
            Alert.Open(LocalizeText.StringOfCode("Alert_MoneyShortage"), color: Dialog.NgColor, sound: true);
            return false;
        }
        var (first, second) = (selectedNuigurumis[0]!, selectedNuigurumis[1]!);
        // Both parts are copied before either is replaced; otherwise the second plush would get
        // its own part back. A missing part is passed on as null.
        var (given, taken) = (first.MainParts[selectedParts]?.Copy(), second.MainParts[selectedParts]?.Copy());
        first.ReplaceParts(selectedParts, taken);
        second.ReplaceParts(selectedParts, given);
        // Saving between the two replacements would store one part twice and lose the other.
        Player.Save();
        SoundManager.PlayPurchaseSound(vibrate: 1);
        ShopperTalk("Magic_Exchange_ExchangeAction");
        animator.SetBool(ExchangeFlag, true);
        Shopper.StartAnimation(NuigurumiAction.WorkHand);
        return true;
    }

    private void BlinkChosenPart()
    {
        if (selectedPartsSprites.Count == 0)
            return;
        current += Time.Delta;
        // Subtracting instead of starting from 0 keeps the overshoot, so the rhythm does not
        // drift: 0.81 becomes 0.01.
        if (current > BlinkSeconds)
            current -= BlinkSeconds;
        var half = BlinkSeconds / 2;
        // Rises for half a blink and falls for the other half: 0.3 at the start, 0.86 at 0.4
        // seconds, 0.58 at 0.6.
        var alpha = FaintestBlink + BlinkDepth * (current < half ? current : BlinkSeconds - current);
        foreach (var sprite in selectedPartsSprites)
            sprite.Color = sprite.Color.WithAlpha(alpha);
    }
}
