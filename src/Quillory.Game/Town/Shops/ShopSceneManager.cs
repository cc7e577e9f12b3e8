namespace Quillory.Game.Town;

/// <summary>What the town's two shops share: stock that renews, a keeper who talks, buying, and the way out.</summary>
public abstract class ShopSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    protected PlayerData Player => Game.Player;

    public const string ExitFlag = "Exit";
    public const int MostCount = 99;

    protected const int ItemPage = 2;

    private const float GreetingDelay = 1;
    private const float OfferSeconds = 3;

    private static readonly Color AffordableColor = new(0.2f, 0.4f, 0.6f);
    private static readonly Color UnaffordableColor = new(1, 0.4f, 0.4f);

    private Routine? pendingGreeting;

    public required ShopFrame Frame { get; init; }

    /// <summary>The keeper who is speaking.</summary>
    public required Nuigurumi Shopper { get; set; }

    public int count { get; private set; } = 1;

    /// <summary>Of one piece of the selected item.</summary>
    public int price { get; private set; }

    /// <summary>Where an item's pop-up keeps clear of the goods on the floor.</summary>
    protected static Vector2 HighPopUpPosition => new(525, ScreenFrame.height - 120);

    protected abstract ShopTerms Terms { get; }

    protected abstract Tutorial FirstVisit { get; }

    /// <summary>Without the keeper's politeness.</summary>
    protected abstract string GreetingCode { get; }

    private long Total => (long)count * price;

    /// <summary>Chooses a new stock and stores it.</summary>
    public abstract void RenewItems();

    /// <summary>Reads the stored stock, or chooses one if that will not do.</summary>
    public abstract void LoadItems();

    /// <param name="redraw">Without it, only the signs change.</param>
    public abstract void DrawItems(bool redraw);

    public abstract void TapHelpButton();

    public void DecideItems()
    {
        if (Terms.IsDue(Player))
        {
            Terms.RenewCount = 0;
            RenewItems();
            return;
        }
        LoadItems();
        if (!TimeChecker.Adjusted)
            Dialog.Open(LocalizeText.StringOfCode("TimeAdjustAlert_Failure_Shop"));
    }

    public void DrawRenewButton()
    {
        Frame.RenewPriceText.Text = $"{Terms.RenewPrice:N0}";
        Frame.RenewButton.Interactable = Player.clover >= Terms.RenewPrice;
    }

    public void TapRenewButton()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        Dialog.Ask(
            LocalizeText
                .StringOfCode(Terms.RenewDialogCode)
                .Replace("{clover}", $"{Terms.RenewPrice:N0}")
                .Replace("{ownClover}", $"{Player.clover:N0}"),
            LocalizeText.StringOfCode("Shop_RenewDialogTitle"),
            new(LocalizeText.StringOfCode("Shop_RenewDialog_OK"), Dialog.OkColor, RenewForClovers),
            new(LocalizeText.StringOfCode("Shop_RenewDialog_NG"), Dialog.NgColor)
        );
    }

    public void DrawItemCountAndPrice()
    {
        var panel = Frame.Item;
        panel.CountText.Text = $"{count}";
        panel.CountDownButton.Interactable = count > 1;
        panel.CountUpButton.Interactable = panel.PurchaseButton.Interactable = DrawTotal(panel.PriceText);
    }

    public void TapCountUp() => ChangeCount(1);

    public void TapCountDown() => ChangeCount(-1);

    public void TapPurchaseButton()
    {
        if (Total > Player.CurrentMoney() || !Player.AddMoney(-(int)Total))
        {
            Alert.Refuse("Alert_MoneyShortage");
            return;
        }
        HandOver();
        Player.Save();
        Greeting("Shop_Purchase");
        SoundManager.PlayPurchaseSound(vibrate: 2);
        DrawItems(redraw: false);
        foreach (var popUp in Utility.FindObjects<DyeingPopUpWindow>())
            popUp.DrawNotOwnMark();
    }

    public void TapEmptyPoint()
    {
        foreach (var popUp in Utility.FindObjects<RoomObjectPopUpWindow>())
            popUp.Close();
        Frame.Balloon.Hide();
    }

    public void TapExitButton()
    {
        // Whatever was opened during the goodbye would stay open in the town.
        TransitionView.BuildMask();
        Greeting("Shop_Goodbye");
        Frame.Animator.SetBool(ExitFlag, true);
        SoundManager.PlayDoorSound(vibrate: 2);
    }

    /// <summary>The keeper says a line at its own politeness.</summary>
    public void Greeting(string code) => Frame.Balloon.SayPolitely(Shopper, code);

    public void ShowBalloon(string text) => Frame.Balloon.Say(Shopper, text);

    /// <summary>The end of the leaving animation.</summary>
    /// <param name="player">Whose plush sees the player back to the town.</param>
    public static void Exit(PlayerData player) =>
        Transition.LoadScene(player, "TownScene", ["ExitShop0", "ExitShop1", "ExitShop2"]);

    protected static void StartBGM() => BGMManager.Instance?.PlayBGMAfterFadeOut(Tracks.Shopping, 1);

    /// <summary>Puts <see cref="count"/> of the selected item, which is paid for, into the inventory.</summary>
    protected abstract void HandOver();

    protected void OpenHelp(string topic) => Frame.Balloon.OpenHelp(Shopper, topic);

    protected void ShowItemBalloon(string name, ItemMaster master, int owned, int used)
    {
        var panel = Frame.Item;
        (panel.ItemNameText.Text, panel.OwnText.Text, panel.UsingText.Text) = (name, $"{owned}", $"{used}");
        Offer(master, ItemPage, panel.SubBalloon);
        DrawItemCountAndPrice();
    }

    /// <summary>Turns the balloon to a page that sells one of an item.</summary>
    protected void Offer(ItemMaster master, int page, Label colorHint)
    {
        (count, price) = (1, master.price);
        colorHint.Node.Active = master.colorCount > 0;
        colorHint.Text = Shopper.data.TalkWordsByStringCode(Player, "Shop_ColorHint");
        Frame.Balloon.Show(page);
        Shopper.Talk(OfferSeconds);
    }

    /// <summary>Writes the total in the colour that says whether the player can pay it, and tells that too.</summary>
    protected bool DrawTotal(Label label)
    {
        var isAffordable = Player.CurrentMoney() >= Total;
        (label.Text, label.Color) = ($"{Total:N0}", isAffordable ? AffordableColor : UnaffordableColor);
        return isAffordable;
    }

    /// <summary>Says why a slot has nothing to sell: the level that opens it, or that it is open but bare.</summary>
    protected void ExplainLock(int index, int limit, Func<PlayerData, int, int> unlockLvOf) =>
        ShowBalloon(
            index < limit
                ? Shopper.data.TalkWordsByStringCode(Player, "ShopScene_SoldOut")
                : Shopper
                    .data.TalkWordsByStringCode(Player, "ShopScene_Locked")
                    .Replace("{lv}", $"{unlockLvOf(Player, index + 1)}")
        );

    /// <summary>A player who is already looking at something is not interrupted.</summary>
    protected void GreetAfter(float seconds)
    {
        pendingGreeting?.Stop();
        pendingGreeting = After(
            seconds,
            () =>
            {
                if (Frame.Balloon.Page == KeeperBalloon.None && Shopper.Node.Active)
                    Greeting(GreetingCode);
            }
        );
    }

    protected override void OnCreated()
    {
        DecideItems();
        DrawItems(redraw: true);
        DrawRenewButton();
    }

    /// <summary>What the keepers have put together themselves follows a change of language.</summary>
    protected virtual void Relocalize()
    {
        Frame.Balloon.Hide();
        Greeting(GreetingCode);
    }

    protected override void OnEnabled() => LocalizeText.LanguageChanged += Relocalize;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= Relocalize;

    protected override void OnFirstFrame()
    {
        StartBGM();
        var pause = Player.HaveSeenTutorial(FirstVisit) ? GreetingDelay : 0;
        Frame.Balloon.Welcome(Shopper, FirstVisit, StoryManager.LowPosition, () => GreetAfter(pause));
    }

    private void ChangeCount(int step)
    {
        count = Math.Clamp(count + step, 1, MostCount);
        DrawItemCountAndPrice();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    /// <summary>The new stock in the settings and the clovers in the record are saved as one.</summary>
    private void RenewForClovers()
    {
        if (Player.AddClover(-Terms.RenewPrice) == 0)
            return;
        SoundManager.PlayPurchaseSound(vibrate: 1);
        FileSet.Together(() =>
        {
            Terms.RenewCount++;
            // An offer left open would sell the slot's new item at the old one's price.
            TapEmptyPoint();
            RenewItems();
            Player.Save();
        });
        DrawItems(redraw: true);
        DrawRenewButton();
        Alert.Open(LocalizeText.StringOfCode("Shop_RenewSuceedAlert"));
    }
}
