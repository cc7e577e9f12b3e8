namespace Quillory.Game.Restaurant;

/// <summary>A pop-up that shows one dish beside its recipe's defaults, and can take it out of the repertory.</summary>
public sealed class FoodDetailWindow : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string CloseFlag = "Close";

    /// <summary>Raised when a pop-up starts to close, for whatever was opened along with it.</summary>
    public static event Action? Closing
    {
        add => Kept.closing += value;
        remove => Kept.closing -= value;
    }

    public static FoodDetailWindow? activeWindow
    {
        get => Kept.activeWindow;
        private set => Kept.activeWindow = value;
    }
    public required Animator animator { get; init; }
    public required Label NameText { get; init; }
    public required DishPicture Picture { get; init; }
    public required DishGauges Gauges { get; init; }
    public required Label TimeText { get; init; }
    public required Label ComsumptionText { get; init; }
    public required Label PriceText { get; init; }
    public required Label TimeTextD { get; init; }
    public required Label ComsumptionTextD { get; init; }
    public required Label PriceTextD { get; init; }
    public required IReadOnlyList<ProcessIcon> ProcessIcons { get; init; }
    public required Button ForgetButton { get; init; }
    public required Button ReverseButton { get; init; }

    /// <summary>It is part of another panel, and never closes by itself.</summary>
    public bool dontClose { get; init; }

    public FoodData fdData { get; private set; } = new();

    private bool IsInRepertory => Player.repertories.Contains(fdData);

    /// <summary>The position is that of the pop-up's middle, from the middle of the screen's lower edge.</summary>
    public static FoodDetailWindow OpenWithData(GameContext game, FoodData dish, Vector2 position, bool forgettable)
    {
        activeWindow?.Close();
        var window = activeWindow = FoodDetailWindowView.BuildPopUp(game);
        window.SetFoodData(dish);
        // The first room's tour cannot end without a dish, and keeps the kitchen locked.
        window.ForgetButton.Node.Active = window.ReverseButton.Node.Active =
            forgettable && game.Player.HaveSeenTutorial(Tutorial.FirstRoom);
        window.Node.SetParent(GeneralScreen.Transform).Rect().Offset = position;
        SoundManager.PlayPaperSound();
        return window;
    }

    public void Close()
    {
        if (dontClose || animator.GetBool(CloseFlag))
            return;
        animator.SetBool(CloseFlag, true);
        animator.SetBool(Motion.Appear, false);
        Kept.closing?.Invoke();
    }

    public void SetFoodData(FoodData dish)
    {
        fdData = dish;
        DrawAll();
    }

    public void DrawAll()
    {
        Picture.Show(fdData);
        DrawNames();
        DrawStatus();
    }

    /// <summary>The dish's name and the appliances of its steps, again in the current language.</summary>
    public void DrawNames()
    {
        NameText.Text = fdData.localizedName();
        DrawProcessIcon();
    }

    public void DrawProcessIcon()
    {
        var steps = fdData.CookingProcess();
        foreach (var (index, slot) in ProcessIcons.Index())
            slot.Show(steps.ElementAtOrDefault(index));
    }

    public void MarkMissingAppliances(RoomManager room)
    {
        foreach (var (step, slot) in fdData.CookingProcess().Zip(ProcessIcons))
            slot.MissingMark.Active = !step.HasAppliance(room, skipActiveCheckWithoutEntrance: true);
    }

    public void DrawStatus()
    {
        var master = fdData.master;
        Gauges.Show(fdData);
        Gauges.CompareWith(master.defaultQuality, master.SpicyLeaning, master.HealthyLeaning);
        TimeText.Text = DishFigures.Seconds(fdData.time);
        ComsumptionText.Text = $"{(int)(fdData.amountCoef * master.amount)}";
        PriceText.Text = $"{fdData.price}";
        TimeTextD.Text = Usual(DishFigures.Seconds(master.time));
        ComsumptionTextD.Text = Usual($"{master.amount}");
        PriceTextD.Text = Usual($"{master.price}");
    }

    public void TapRemoveButton() => Confirm("FoodDtailWindow_RepertoryRemove", question => question, ForgetRepertory);

    public void TapReverseButton() =>
        Confirm(
            "FoodDtailWindow_RepertoryReverse",
            question => question.Replace("{clover}", $"{ReversePrice()}").Replace("{ownClover}", $"{Player.clover}"),
            ReverseRepertory
        );

    /// <summary>The clovers that it costs to turn the dish back into its recipe.</summary>
    public int ReversePrice() => 2 * fdData.master.rarity - 1;

    public void ForgetRepertory()
    {
        if (Player.RemoveRepertory(fdData))
            SaveAndTell("FoodDtailWindow_RepertoryRemoveSucceed");
    }

    public void ReverseRepertory()
    {
        if (Player.clover < ReversePrice())
        {
            Alert.Refuse("Alert_CloverShortage");
            return;
        }
        if (!IsInRepertory || Player.AddClover(-ReversePrice()) == 0)
            return;
        Player.RemoveRepertory(fdData);
        Player.AddRecipe(fdData.RecipeCode());
        SaveAndTell("FoodDtailWindow_RepertoryReverseSucceed");
    }

    protected override void OnUpdate()
    {
        if (Touches.All is [{ Phase: TouchPhase.Began }, ..] && PointerInput.Selected is null)
            Close();
    }

    protected override void OnEnabled() => LocalizeText.LanguageChanged += Relocalize;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= Relocalize;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(activeWindow, this))
            activeWindow = null;
    }

    /// <summary>What the recipe gives before the cook's work, beside what this dish came out at.</summary>
    private static string Usual(string figure) =>
        LocalizeText.StringOfCode("FoodDtailWindow_Default").Replace("{value}", figure);

    private void Relocalize()
    {
        DrawNames();
        DrawStatus();
    }

    private void Confirm(string code, Func<string, string> fillIn, Action action)
    {
        if (!IsInRepertory)
            return;
        Dialog.Ask(
            fillIn(LocalizeText.StringOfCode(code)),
            LocalizeText.StringOfCode(code + "Title"),
            new(LocalizeText.StringOfCode(code + "Ok"), Dialog.NgColor, action),
            new(LocalizeText.StringOfCode(code + "Ng"), Dialog.OkColor)
        );
    }

    private void SaveAndTell(string code)
    {
        Player.Save();
        Alert.Open(LocalizeText.StringOfCode(code));
        Close();
        SoundManager.PlayOkSound(vibrate: 1);
        if (RoomBottomWindow.ActiveWindow is RepertoryWindow repertory)
            repertory.DrawIcons();
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public Action? closing;
        public FoodDetailWindow? activeWindow;
    }
}
