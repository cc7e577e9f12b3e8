/*
 * Runs the interior shop: it loads or renews the stock of all shelves, draws them, moves between
 * floors, and sells the piece last tapped. Shelves keep their own codes and slots, while this
 * class holds what they share, namely the current floor, the keeper who speaks and the selected
 * piece. A tap picks the piece, opens the balloon that suits its category and then the detail
 * window. A purchase copies whatever that piece shows at the time.
 */
namespace Quillory.Game.Town;

/// <summary>The interior shop: furniture and wall objects on the ground floor, kitchens upstairs, papers below.</summary>
public sealed class ShopSceneManager_Interior : ShopSceneManager
{
    public const string FloorNumber = "Floor";
    public const int GroundFloor = 1;
    public const int UpperFloor = 2;
    public const int Basement = -1;

    private const int PaperPage = 3;
    private const float StairsSeconds = 0.75f;
    private const float ChimeVolume = 0.2f;

    private static readonly Vector2 LowPopUpPosition = new(375, 650);

    /// <summary>
    /// Set by TapSlot before any balloon opens, since the balloons and HandOver all read their item
    /// through it.
    /// </summary>
    private RoomObject? selectedPiece;

    public required IReadOnlyList<ShopFloor> Floors { get; init; }
    public required IReadOnlyList<InteriorShelf> Shelves { get; init; }

    /// <summary>The panels after the last wall slot, for a wide item that runs past it.</summary>
    public required IReadOnlyList<Node> ExtraWalls { get; init; }

    public required PaperPanel Paper { get; init; }

    /// <summary>
    /// Takes 1, 2 or -1, never 0. The lift, the buttons' pointers and the greeting read it, so
    /// FloorChange alone moves them all.
    /// </summary>
    public int currentFloor { get; private set; } = GroundFloor;

    protected override ShopTerms Terms => ShopTerms.Interior;

    protected override Tutorial FirstVisit => Tutorial.Interior;

    protected override string GreetingCode => $"Shop_{ShopFloor.NameOf(currentFloor)}Greeting";

    /// <summary>In the colours that it shows now.</summary>
    private FurnitureData selectedFurnitureData => selectedPiece?.furnitureData ?? default;

    public override void LoadItems()
    {
        // One missing or short stock renews every shelf, even those that loaded well. The check
        // stops at the first failure, which does no harm to later shelves because renewing fills
        // them too.
        if (!Shelves.All(shelf => shelf.Load()))
            RenewItems();
    }

    public override void RenewItems()
    {
        foreach (var shelf in Shelves)
            shelf.Renew();
        // Follows the loop, so the renewal is committed once, after all five stocks are stored.
        Terms.CommitStock(Player);
    }

    public override void DrawItems(bool redraw)
    {
        if (redraw)
        {
            foreach (var shelf in Shelves)
                shelf.Draw();
            // Relies on the wall shelf's codes and the player's limit, so it belongs with every
            // full redraw.
            DrawExtraWalls();
        }
        DrawSigns();
    }

    /// <summary>
    /// Touches only the signs on existing pieces, so ownership can be refreshed without exhibiting
    /// everything again.
    /// </summary>
    public void DrawSigns()
    {
        foreach (var shelf in Shelves)
            shelf.DrawSigns();
    }

    public void FloorChange(int floor)
    {
        // A tap on the current floor's button must not ring the chime or hide an open balloon.
        if (floor == currentFloor)
            return;
        // Changed before the greeting is asked for, because its text code is built from this
        // number: floor 2 gives Shop_2FGreeting.
        currentFloor = floor;
        Frame.Animator.SetInteger(FloorNumber, floor);
        // The keeper changes with the floor, so that later words, such as the paper's count text,
        // come from the one in view.
        Shopper = Floors.First(storey => storey.Number == floor).Keeper;
        Frame.Balloon.Hide();
        SoundManager.PlaySound(SoundEffects.ShopChime, volume: ChimeVolume, vibrate: 1);
        GreetAfter(StairsSeconds);
    }

    /// <summary>Each keeper has written its own floor's signboard.</summary>
    public void Wording()
    {
        foreach (var floor in Floors)
            floor.Signboard.Text = floor.Keeper.data.TalkWordsByStringCode(Player, $"Shop_{floor.Name}Sign");
    }

    public void TapSlot(InteriorShelf shelf, int index)
    {
        var category = shelf.Category;
        // A slot without an exhibited piece has nothing to sell, so the tap explains the lock and
        // leaves the former selection alone.
        if (shelf.PieceAt(index) is not { } piece)
        {
            ExplainLock(index, category.Limit(Player), category.UnlockLv);
            return;
        }
        selectedPiece = piece;
        if (category.IsPaper)
            ShowTextureBalloon();
        else
            ShowFurnitureBalloon();
        var position = category.IsOnWall ? LowPopUpPosition : HighPopUpPosition;
        FurnitureDetailWindow.Open(Game, piece.Node, inRoom: false, position, makeOver: false, tracable: false);
    }

    public override void TapHelpButton() => OpenHelp("Interior");

    protected override void HandOver() => Player.AddFurniture(selectedFurnitureData.Copy(), count);

    protected override void OnCreated()
    {
        // Gives the animator the starting floor, since FloorChange returns early for it and would
        // not set it.
        Frame.Animator.SetInteger(FloorNumber, currentFloor);
        base.OnCreated();
        Wording();
    }

    protected override void Relocalize()
    {
        base.Relocalize();
        // The signboards hold finished text, so they have to be written again when the language
        // changes.
        Wording();
    }

    protected override void OnDestroyed() => SoundManager.ReleaseSounds();

    private void ShowFurnitureBalloon()
    {
        var (master, status) = (selectedFurnitureData.master, Player.ItemStatusOfFurniture(selectedFurnitureData));
        ShowItemBalloon(master.localizedName, master, status.count, status.CountOfAllRooms());
    }

    private void ShowTextureBalloon()
    {
        var (master, isOwned) = (selectedFurnitureData.master, Player.OwnFurniture(selectedFurnitureData));
        Offer(master, PaperPage, Paper.TextureSubBalloon);
        Paper.TextureNameText.Text = master.localizedName;
        Paper.TextureDontHave.Text = Shopper.data.TalkWordsByStringCode(Player, "Shop_B1FCount");
        (Paper.TextureHave.Active, Paper.TextureDontHave.Node.Active) = (isOwned, !isOwned);
        // DrawTotal stands first because it also writes the price; behind the ownership test it
        // would be skipped for an owned paper, leaving the previous price on the page.
        Paper.TexturePurchaseButton.Interactable = DrawTotal(Paper.TexturePriceText) && !isOwned;
    }

    private void DrawExtraWalls()
    {
        var wall = Shelves.First(shelf => shelf.Category == InteriorCategory.WallObjects);
        // Continues the numbering after the real slots: with four slots, a width-2 item on show in
        // place 3 covers place 4, so the first extra panel appears and the second stays hidden.
        foreach (var (index, panel) in ExtraWalls.Index())
            panel.Active = wall.IsCovered(wall.Slots.Count + index);
    }
}
