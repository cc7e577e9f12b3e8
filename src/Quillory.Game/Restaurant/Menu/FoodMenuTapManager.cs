namespace Quillory.Game.Restaurant;

/// <summary>Carries dishes from the repertory to the menu's pages, about them and off them, and opens what is tapped.</summary>
public sealed class FoodMenuTapManager : SingleTapManager
{
    private const float DragDistance = 20;
    private const int AboveRoomHandlers = 10;

    private static readonly Vector2 BlockDetailPlace = new(0, 280);
    private static readonly Vector2 IconDetailPlace = new(0, 800);

    /// <summary>The block or the repertory icon that was pressed.</summary>
    private Component? tapObject;
    private FoodMenuBlock? dragObject;
    private FoodMenuBlock? typeChengeBlock;
    private Vector2 grip;

    /// <summary>Holds the carried block in front of the book and the repertory.</summary>
    public required Node Hand { get; init; }

    public bool isMyRoom { get; set; } = true;

    private FoodMenu Menu => field ??= Node.Require<FoodMenu>();

    private Vector2 CarryPoint => currentTapPoint + grip;

    public void Tap(FoodMenuBlock block)
    {
        FoodDetailWindow.OpenWithData(block.data, BlockDetailPlace, forgettable: false);
        if (!isMyRoom)
            return;
        typeChengeBlock = block;
        Menu.BlockTypeSelectOpen(block);
    }

    public void Tap(RepertoryIcon icon) => FoodDetailWindow.OpenWithData(icon.data, IconDetailPlace, forgettable: true);

    public void TapBlockTypeButton(int index)
    {
        if (typeChengeBlock is not { IsDestroyed: false } old)
            return;
        var block = typeChengeBlock = FoodMenuBlock.Instantiate(old.data, (FoodMenuBlockType)index);
        block.Node.SetParent(old.Node.Parent);
        (block.position, block.page) = (old.position, old.page);
        block.ShowCookEnable(old.IsCookable);
        Menu.AddBlock(block);
        Discard(old);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    protected override void OnCreated() => priority = AboveRoomHandlers;

    protected override void StartTap()
    {
        if (tapObject != null || Menu.IsTurning || Menu.IsClosing)
            return;
        Menu.BlockTypeSelectClose();
        tapObject = UIRaycastResults().Select(BlockOrIconOf).FirstOrDefault(found => found != null);
        grip = tapObject is FoodMenuBlock block ? block.Card.OnScreen.Center - currentTapPoint : Vector2.Zero;
    }

    protected override void Move(Vector2 vector) => Carry();

    // The finger's point trails by a frame while it moves, and catches up here.
    protected override void Hold() => Carry();

    protected override void EndTap()
    {
        if (dragObject != null)
            Drop(dragObject);
        else if (tapObject is FoodMenuBlock block)
            Tap(block);
        else if (tapObject is RepertoryIcon icon)
            Tap(icon);
        (tapObject, dragObject) = (null, null);
    }

    protected override void CancelTap()
    {
        if (Node.IsActiveInScene && !Menu.IsClosing)
            EndTap();
    }

    private static Component? BlockOrIconOf(Node node) =>
        (Component?)node.GetInParents<FoodMenuBlock>() ?? node.GetInParents<RepertoryIcon>();

    private void Carry()
    {
        if (dragObject == null && tapObject != null && isMyRoom && DistanceFromTapBeginPoint() > DragDistance)
            DragStart();
        dragObject?.CarryTo(CarryPoint);
        dragObject?.Transparent(Menu.PageAt(CarryPoint) == null);
    }

    private void DragStart()
    {
        if (tapObject is RepertoryIcon && Menu.IsFull)
        {
            Alert.Open(LocalizeText.StringOfCode("FoodMenu_CountAlert"), color: Dialog.NgColor);
            tapObject = null;
            return;
        }
        dragObject = tapObject as FoodMenuBlock ?? NewBlock(((RepertoryIcon)tapObject!).data);
        dragObject.Node.SetParent(Hand);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    private FoodMenuBlock NewBlock(FoodData dish)
    {
        var block = FoodMenuBlock.Instantiate(dish, FoodMenuBlockType.A);
        block.ShowCookEnable(Menu.CanCook(dish));
        return block;
    }

    private void Drop(FoodMenuBlock block)
    {
        if (Menu.PageAt(CarryPoint) is { } page)
        {
            Menu.Paste(block, page, CarryPoint);
            block.Transparent(false);
            SoundManager.PlayOkSound(vibrate: 1);
        }
        else
        {
            Discard(block);
            SoundManager.PlayNgSound(vibrate: 1);
        }
    }

    private void Discard(FoodMenuBlock block)
    {
        Menu.RemoveBlock(block);
        block.Node.Destroy();
    }
}
