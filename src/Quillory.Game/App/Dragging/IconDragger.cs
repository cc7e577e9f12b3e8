namespace Quillory.Game.App;

/// <summary>A touch handler that carries things out of lists: a press finds an icon, and a drag lifts a figure off it.</summary>
/// <typeparam name="T">What a press can find.</typeparam>
public abstract class IconDragger<T> : SingleTapManager
    where T : class
{
    private const float DragDistance = 20;
    private const float PlushHeight = 165;

    /// <summary>A plush dangles from the pointer by its head.</summary>
    private const float PlushDrop = 100;

    private T? tapObject;
    private Node? dragObject;
    private bool isDragging;

    public bool IsCarrying => dragObject is not null;

    protected static NuigurumiWindow PlushList => GeneralSceneManager.instance!.nuigurumiWindow;

    /// <summary>Whether the pointer is over the item window that is showing.</summary>
    protected bool IsOverList => IsTappingObject(RoomBottomWindow.ActiveWindow?.windowBack.Node);

    /// <summary>Lets go of what is held, with neither a drop nor a tap.</summary>
    public virtual void Abandon()
    {
        dragObject?.Destroy();
        (tapObject, dragObject, isDragging) = (null, null, false);
    }

    /// <summary>A figure for <see cref="PickUp"/>: a plush that kicks as it is carried.</summary>
    protected static Node Dangling(NuigurumiData data)
    {
        var feet = Kit.Box("Feet").Centre(y: -PlushDrop);
        var holder = Kit.Box("Plush").With(feet);
        NuigurumiView.OnCanvas(feet, data, PlushHeight).HoldedAnimation();
        return holder;
    }

    /// <summary>A figure for <see cref="PickUp"/>: a piece of clothing with nobody in it.</summary>
    protected static Node Floating(ClothesData item)
    {
        var (feet, clothes) = (Kit.Box("Feet").Centre(y: -PlushDrop), Nuigurumi.Empty());
        clothes.data.WearClothes(item);
        NuigurumiView.OnCanvas(feet, clothes, PlushHeight);
        return Kit.Box("Clothes").With(feet);
    }

    /// <summary>The icon of the plush list at a node, unless its plush has been taken out of it already.</summary>
    protected static NuigurumiIcon? UnchosenPlushAt(Node hit) =>
        hit.GetInParents<NuigurumiIcon>() is { } icon && !PlushList.selectedNuigurumiDatas.Contains(icon.data)
            ? icon
            : null;

    /// <summary>What a press on this node takes hold of, if anything.</summary>
    protected abstract T? IconAt(Node hit);

    /// <summary>The figure to carry, or null to refuse the drag.</summary>
    protected abstract Node? PickUp(T icon);

    /// <summary>The figure was let go at <see cref="SingleTapManager.currentTapPoint"/>.</summary>
    protected abstract void Drop(T icon);

    /// <summary>The icon was pressed and released with no drag.</summary>
    protected abstract void Tap(T icon);

    protected override void StartTap() =>
        tapObject = UIRaycastResults().Select(IconAt).FirstOrDefault(icon => icon is not null);

    protected override void Move(Vector2 vector)
    {
        if (!isDragging && tapObject is not null && HasGoneFartherThan(DragDistance))
            DragStart(tapObject);
        dragObject?.Position = new(currentTapPoint + vector, 0);
    }

    protected override void EndTap()
    {
        var (icon, figure) = (tapObject, dragObject);
        Abandon();
        if (icon is null || !IsRunning)
            return;
        if (figure is not null)
            Drop(icon);
        else if (!HasGoneFartherThan(DragDistance))
            Tap(icon);
    }

    protected override void CancelTap() => EndTap();

    private void DragStart(T icon)
    {
        isDragging = true;
        if (PickUp(icon) is not { } figure)
            return;
        dragObject = Kit.Box("Carried").OnCanvas(CanvasOrder.Dragged).IgnoresTaps().With(figure.Centre());
        SoundManager.PlayClickSound(1);
    }
}
