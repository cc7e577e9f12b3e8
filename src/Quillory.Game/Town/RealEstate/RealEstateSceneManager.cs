/*
 * Runs the agent's screen in steps: currentMode picks the lobby, buying or rebuilding, and
 * typeSelecting splits the last two into choosing a plot and then a building for it. Browse enters
 * a mode, TapOkButton goes on to the buildings, and the two confirming buttons take the price and
 * end in Celebrate. Plots and prices are worked out afresh from the player and the mode at each
 * use. A building on trial is shown on the town's own plot, so CloseTypeChoice must put the saved
 * one back on the way out.
 */
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.Town;

/// <summary>Sells plots and rebuilds owned ones. It steers the town's camera, and tries each building on the plot itself.</summary>
public sealed class RealEstateSceneManager : TownOverlay
{
    public const string Lobby = "Lobby";
    public const string Browsing = "Browsing";
    public const string Get = "Get";

    private const int FirstType = 1;
    /// <summary>
    /// Types are offered from 1 up to one less than the count, so a count of 6 would offer 1 to 5.
    /// </summary>
    private const int LastType = TownSceneBuilding.BuildingTypesCount - 1;

    private RealEstateMode currentMode;
    private bool typeSelecting;
    private int currentType;
    private TownSceneBuilding? selectedBuilding;
    private Vector3 defaultPosition;

    public required Label ShopNameText { get; init; }
    public required Label ShopDetailText { get; init; }
    public required Nuigurumi Agent { get; init; }
    public required KeeperBalloon Balloon { get; init; }
    public required PriceTag PriceWindow { get; init; }
    public required Button VectorL { get; init; }
    public required Button VectorR { get; init; }
    public required Button OkButton { get; init; }
    public required Button BuyOkButton { get; init; }
    public required Button ReformOkButton { get; init; }

    private bool IsReforming => currentMode == RealEstateMode.Reform;

    /// <summary>
    /// Without a selected plot this is 0, which PlotPrice.Of prices as not for sale.
    /// </summary>
    private int RoomNo => selectedBuilding?.RoomNo ?? 0;

    /// <summary>
    /// The type held in the player's data. Trying out others leaves it alone until a purchase or
    /// rebuilding is paid for.
    /// </summary>
    private int defaultType => Player.BuildingType(RoomNo);

    private PlotPrice Price => IsReforming ? PlotPrice.Reform : PlotPrice.Of(RoomNo);

    private List<TownSceneBuilding> ownBuildings => PlotsOwned(true);

    private List<TownSceneBuilding> saleBuildings => PlotsOwned(false);

    private List<TownSceneBuilding> Plots => IsReforming ? ownBuildings : saleBuildings;

    /// <summary>
    /// The sold-out case is caught here because Browse selects a plot at once and so needs one in
    /// the list.
    /// </summary>
    public void TapBuyButton()
    {
        if (Player.transferring)
        {
            SoundManager.PlayAlertSound();
            Dialog.Open(StringOfCode("Transfer_ForbiddenAlert"));
        }
        else if (saleBuildings.Count > 0)
            Browse(RealEstateMode.BuyShop, "RealEstate_Alert_BuySelect");
        else
            Balloon.SayLine(Agent, "RealEstate_SoldOut");
    }

    public void TapReformButton() => Browse(RealEstateMode.Reform, "RealEstate_Alert_ReformSelect");

    public void TapVectorButtonL() => Turn(-1);

    public void TapVectorButtonR() => Turn(1);

    public void TapOkButton()
    {
        if (typeSelecting || selectedBuilding is null)
            return;
        (typeSelecting, currentType) = (true, defaultType);
        SelectType(0);
        Prompt("RealEstate_Alert_TypeSelect");
    }

    public void TapBuyOkButton()
    {
        // Celebrate lowers this flag, so a second tap during the celebration pays nothing.
        if (!animator.GetBool(Browsing))
            return;
        if (Price.TryPay(Player))
            SucceedPurchase();
        else
            FailurePurchase();
    }

    public void TapReformOkButton()
    {
        // A price that can't be paid ends quietly here, unlike in buying, since SelectType enables
        // this button only for an affordable change.
        if (!animator.GetBool(Browsing) || !Price.TryPay(Player))
            return;
        Player.SetBuildingType(RoomNo, currentType);
        Celebrate("RealEstate_ReformDone");
    }

    /// <summary>
    /// Goes back one step: from the buildings to the plots, or from the plots to the lobby.
    /// </summary>
    public void TapBackButton()
    {
        SoundManager.PlayNgSound(1);
        Alert.AllClose();
        if (!typeSelecting)
        {
            BackToMain();
            return;
        }
        CloseTypeChoice();
        ShopTextRedraw();
    }

    public void TapHelpButton() => HelpManager.OpenHelp(Player, "RealEstate");

    /// <summary>
    /// Also runs when the transfer setting changes, so it has to work from any mode.
    /// </summary>
    public void TapExitButton()
    {
        CloseTypeChoice();
        Balloon.SayLine(Agent, "RealEstate_Exit");
        SoundManager.PlayDoorSound(2);
        Leave();
    }

    public void BackToMain()
    {
        // This comes before the selection is cleared, since it needs the selected plot to restore
        // its building.
        CloseTypeChoice();
        selectedBuilding = null;
        SetMode(RealEstateMode.Main);
        townSceneMng?.FocusMove(defaultPosition);
    }

    protected override void OnEnabled()
    {
        PlayerSettingWindow.TransferChanged += TapExitButton;
        LocalizeText.LanguageChanged += Relocalize;
    }

    protected override void OnDisabled()
    {
        PlayerSettingWindow.TransferChanged -= TapExitButton;
        LocalizeText.LanguageChanged -= Relocalize;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Noted before browsing moves the camera, so that BackToMain can return it here.
        defaultPosition = townSceneMng?.Focus.Position ?? default;
        StoryManager.TellOnce(Player, Tutorial.RealEstate, then: OpenLobby, position: StoryManager.LowPosition);
    }

    private List<TownSceneBuilding> PlotsOwned(bool isOwned) =>
        [.. townSceneMng?.myBuildings.Where(plot => Player.OwnBuilding(plot.RoomNo) == isOwned) ?? []];

    private static void FailurePurchase() => Dialog.Error("RealEstate_PurchaseError");

    private static void Prompt(string code)
    {
        Alert.AllClose();
        Alert.Open(StringOfCode(code));
        SoundManager.PlayOkSound(1);
    }

    private void OpenLobby()
    {
        SetMode(RealEstateMode.Main);
        Balloon.SayLine(Agent, "RealEstate_Greeting");
    }

    /// <summary>
    /// Just one of the two flags is up after this. During a celebration both are down, since
    /// Celebrate lowers Browsing alone.
    /// </summary>
    private void SetMode(RealEstateMode mode)
    {
        currentMode = mode;
        animator.SetBool(Lobby, mode == RealEstateMode.Main);
        animator.SetBool(Browsing, mode != RealEstateMode.Main);
    }

    private void Browse(RealEstateMode mode, string promptCode)
    {
        // The mode goes first, because it decides which plots SelectBuilding picks from.
        SetMode(mode);
        SelectBuilding(0);
        Prompt(promptCode);
    }

    private void Turn(int offset)
    {
        if (typeSelecting)
        {
            SoundManager.PlayHelpSound(1);
            SelectType(offset);
            return;
        }
        SoundManager.PlaySwitchSound(1);
        SelectBuilding(offset);
    }

    private void SelectBuilding(int offset)
    {
        var plots = Plots;
        // A first selection starts at plot 0 whatever the offset. After that the ends hold: of
        // three plots, index 2 plus 1 is clamped back to 2. A selected plot that is not in this
        // list gives -1, which an offset of 0 clamps to the first. The list must not be empty.
        var index = selectedBuilding is null ? 0 : plots.IndexOf(selectedBuilding) + offset;
        selectedBuilding = plots[Maths.Clamp(index, 0, plots.Count - 1)];
        townSceneMng?.CentreOn(selectedBuilding);
        ShopTextRedraw();
    }

    private void SelectType(int offset)
    {
        // An offset of 0 only brings the type into range, so a saved type of 0 would become 1.
        currentType = Maths.Clamp(currentType + offset, FirstType, LastType);
        selectedBuilding?.SetBuilding(TownSceneBuilding.BuildingOfNo(currentType), animation: true);
        DrawTypeText();
        (VectorL.Interactable, VectorR.Interactable) = (currentType > FirstType, currentType < LastType);
        // Rebuilding needs a type other than the saved one, as well as the price.
        ReformOkButton.Interactable = currentType != defaultType && Price.IsAffordableFor(Player);
        ShowChoice(priceIsDue: currentType != defaultType);
    }

    private void ShopTextRedraw()
    {
        var plots = Plots;
        DrawPlotText();
        (VectorL.Interactable, VectorR.Interactable) = (selectedBuilding != plots[0], selectedBuilding != plots[^1]);
        // A plot must be affordable before its buildings can be tried; in rebuilding, the price is
        // checked once a type is chosen.
        OkButton.Interactable = IsReforming || Price.IsAffordableFor(Player);
        ShowChoice(priceIsDue: !IsReforming);
    }

    private void DrawPlotText()
    {
        ShopNameText.Text = IsReforming ? Player.RoomName(RoomNo) : StringOfCode($"RealEstate{RoomNo}_Name");
        ShopDetailText.Text = StringOfCode($"RealEstate{RoomNo}_Detail");
    }

    private void DrawTypeText() =>
        ShopDetailText.Text = StringOfCode("RealEstate_Type")
            .Replace("{no}", $"{currentType}")
            .Replace("{count}", $"{LastType}");

    private void Relocalize()
    {
        if (currentMode == RealEstateMode.Main || selectedBuilding is null)
            return;
        // Writes the plot's detail first, which the type's text then replaces if a building is
        // being chosen.
        DrawPlotText();
        if (typeSelecting)
            DrawTypeText();
    }

    /// <summary>
    /// Shows one of the three confirming buttons at a time, by step and mode, so typeSelecting and
    /// currentMode must be up to date before the call.
    /// </summary>
    private void ShowChoice(bool priceIsDue)
    {
        OkButton.Node.Active = !typeSelecting;
        BuyOkButton.Node.Active = typeSelecting && !IsReforming;
        ReformOkButton.Node.Active = typeSelecting && IsReforming;
        PriceWindow.Node.Active = priceIsDue;
        PriceWindow.Icon.Sprite = Sprites.Find(Price.IsClovers ? Icons.Clover : Icons.Coin);
        PriceWindow.Show(Price.Amount, Price.IsAffordableFor(Player));
    }

    private void CloseTypeChoice()
    {
        typeSelecting = false;
        // Reads the saved type, so after a purchase or rebuilding it keeps the new building
        // instead of undoing it.
        selectedBuilding?.SetBuilding(TownSceneBuilding.BuildingOfNo(defaultType), animation: false);
    }

    private void SucceedPurchase()
    {
        // The plot is recorded before Celebrate, which saves the player and redraws the town from
        // that data.
        Player.UnlockNewRoom(RoomNo, currentType);
        Celebrate("RealEstate_PurchaseDone");
    }

    /// <summary>Puts the panel away first, so that nothing can be bought twice while the building arrives.</summary>
    private void Celebrate(string newsCode)
    {
        animator.SetBool(Browsing, false);
        Player.Save();
        townSceneMng?.DrawMyBuildings();
        selectedBuilding?.StartGetAnimation();
        // The view answers this trigger with a clip that ends in BackToMain, so the selection
        // stays until then.
        animator.SetTrigger(Get);
        Alert.AllClose();
        Alert.Open(StringOfCode(newsCode));
        SoundManager.PlayPurchaseSound(2);
    }
}
