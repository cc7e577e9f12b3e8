/*
 * Turns taps and drags on the open menu into changes to its blocks. IconAt finds the block or
 * repertory icon under the pointer, PickUp makes the node that is carried, and Drop pastes the
 * block on a page or discards it. A tap shows the dish's details instead, and on a block in the
 * player's own room it also opens the size chooser. The tapped block is kept in typeChengeBlock
 * until TapBlockTypeButton replaces it with a copy in the chosen size.
 */
namespace Quillory.Game.Restaurant;

/// <summary>Carries dishes from the repertory to the menu's pages, about them and off them, and opens what is tapped.</summary>
public sealed class FoodMenuTapManager : IconDragger<Component>
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    private const int AboveRoomHandlers = 10;

    private static readonly Vector2 BlockDetailPlace = new(0, 280);
    private static readonly Vector2 IconDetailPlace = new(0, 800);

    /// <summary>
    /// The block whose size the chooser changes. It can be destroyed while it is held here, so
    /// check IsDestroyed before use.
    /// </summary>
    private FoodMenuBlock? typeChengeBlock;

    /// <summary>From the pointer to the middle of the block that it holds.</summary>
    private Vector2 grip;

    /// <summary>
    /// When false, nothing can be picked up and a tap only shows the details.
    /// </summary>
    public bool isMyRoom { get; set; } = true;

    private FoodMenu Menu => field ??= Node.Require<FoodMenu>();

    private Vector2 CarryPoint => currentTapPoint + grip;

    public void TapBlockTypeButton(int index)
    {
        if (typeChengeBlock is not { IsDestroyed: false } old)
            return;
        // A block's type is fixed once it is built, so a new size means a new block. The index is
        // the enum's value: 2 gives C. The copy becomes the remembered block, so the next choice
        // works on it.
        var block = typeChengeBlock = old.CopyAs((FoodMenuBlockType)index);
        // Setting the position also clamps the card by its new size, so a wider card near the edge
        // moves inwards while the block's place stays the same.
        block.Node.SetParent(old.Node.Parent);
        (block.position, block.page) = (old.position, old.page);
        Menu.AddBlock(block);
        Discard(old);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    protected override void OnCreated() => priority = AboveRoomHandlers;

    protected override void StartTap()
    {
        if (Menu.IsTurning || Menu.IsClosing)
            return;
        // A new touch closes the chooser first; if it proves to be a tap on a block, TapBlock
        // opens it again.
        Menu.BlockTypeSelectClose();
        base.StartTap();
    }

    protected override Component? IconAt(Node hit) =>
        (Component?)hit.GetInParents<FoodMenuBlock>() ?? hit.GetInParents<RepertoryIcon>();

    protected override Node? PickUp(Component icon)
    {
        if (!isMyRoom)
            return null;
        if (icon is FoodMenuBlock block)
        {
            // Measured from the card, not the block's place, because the card may be shifted in
            // from the edge. Pressing 30 to the right of its middle gives a grip of -30, so the
            // block does not jump to the pointer.
            grip = block.Card.OnScreen.Center - tapBeginPoint;
            // The real block waits on the hidden stand-by page while a copy follows the pointer.
            // Drop receives the real one.
            block.Node.SetParent(Menu.standByPage);
            return Carried(block.CopyAs(block.type));
        }
        // Checked only for a dish from the repertory, since moving a block adds none.
        if (Menu.IsFull)
        {
            Alert.Open(LocalizeText.StringOfCode("FoodMenu_CountAlert"), color: Dialog.NgColor);
            return null;
        }
        // Clears the grip of an earlier drag, so the new block is centred on the pointer.
        grip = Vector2.Zero;
        return Carried(BlockOf(icon));
    }

    protected override void Drop(Component icon)
    {
        // The middle of the carried block decides the page, not the pointer, which may be off the
        // page by the length of the grip.
        if (Menu.PageAt(CarryPoint) is { } page)
        {
            Menu.Paste(BlockOf(icon), page, CarryPoint);
            SoundManager.PlayOkSound(vibrate: 1);
            return;
        }
        // Only a block has to leave the menu; a dish from the repertory was never on it.
        if (icon is FoodMenuBlock block)
            Discard(block);
        SoundManager.PlayNgSound(vibrate: 1);
    }

    protected override void Tap(Component icon)
    {
        if (icon is FoodMenuBlock block)
            TapBlock(block);
        else
            ShowDetails(((RepertoryIcon)icon).data, IconDetailPlace, forgettable: true);
    }

    private void TapBlock(FoodMenuBlock block)
    {
        ShowDetails(block.data, BlockDetailPlace, forgettable: false);
        if (!isMyRoom)
            return;
        typeChengeBlock = block;
        Menu.BlockTypeSelectOpen(block);
    }

    private void ShowDetails(FoodData dish, Vector2 place, bool forgettable) =>
        FoodDetailWindow.OpenWithData(Game, dish, place, forgettable).MarkMissingAppliances(Menu.roomMng);

    /// <summary>The block turns see-through wherever letting go would throw it away.</summary>
    private Node Carried(FoodMenuBlock block) =>
        Kit.Box("Grip")
            .With(block.Node.Centre(grip.X, grip.Y))
            .With(new Fitting(() => block.Transparent(Menu.PageAt(CarryPoint) == null)));

    /// <summary>A dish from the repertory gets a new block.</summary>
    private FoodMenuBlock BlockOf(Component icon)
    {
        var block = icon as FoodMenuBlock ?? FoodMenuBlock.Instantiate(((RepertoryIcon)icon).data, FoodMenuBlockType.A);
        // A block made just now has its mark hidden, so the mark is set here before the block is
        // used.
        block.ShowCookEnable(Menu.CanCook(block.data));
        return block;
    }

    private void Discard(FoodMenuBlock block)
    {
        // The menu lets go of the block before its node is destroyed, so that it does not keep a
        // dead one.
        Menu.RemoveBlock(block);
        block.Node.Destroy();
    }
}
