/*
 * Turns touches in the magic shop into drags and taps. IconAt names the component under the
 * finger, PickUp builds the node to carry or refuses, Drop passes the data to the scene manager,
 * and Tap opens a detail window. Plush toys can go on any slot, but furniture and clothes only on
 * slot 0. TargetLayers and the manager's ItemLayers and selectedNuigurumis share one slot index,
 * so their orders must agree.
 */
namespace Quillory.Game.MiniGames;

/// <summary>
/// Lifts plush toys and items out of the shared lists onto the magic shop's two slots, and answers taps on icons and
/// on whatever stands on a slot.
/// </summary>
public sealed class MagicSceneDragger : IconDragger<Component>
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    private const string TexturePrefix = "tx_";

    private static readonly Vector2 PopUpPosition = new(525, ScreenFrame.height - 180);

    public required MagicSceneManager _magicSceneMng { get; init; }

    /// <summary>Where plush toys and items are dropped, and what a tap on a slot hits.</summary>
    public required TapArea[] TargetLayers { get; init; }

    protected override Component? IconAt(Node hit)
    {
        // While the manager is busy no icon is found, so neither a drag nor a tap has anything to
        // work on.
        if (_magicSceneMng.IsBusy)
            return null;
        // Icons are looked for before slots. A slot matches only when its own node is hit, not a
        // child of it.
        return UnchosenPlushAt(hit)
            ?? hit.GetInParents<RoomObjectIcon>()
            ?? hit.GetInParents<ClothesIcon>()
            ?? (Component?)TargetLayers.FirstOrDefault(target => target.Node == hit);
    }

    protected override Node? PickUp(Component icon)
    {
        // Cases are tried from the top, so each refusal must stand before the plain case of its
        // type. A slot's TapArea falls to the default: it can be tapped but not lifted.
        switch (icon)
        {
            case NuigurumiIcon plush:
                // The icon in the list hides while its likeness is carried; DropPlush shows it
                // again if the toy lands on no slot.
                plush.NuigurumiTempHide(true);
                return Dangling(plush.data);
            case RoomObjectIcon furniture when RefusalOf(furniture._data) is { } refusal:
                Alert.Open(LocalizeText.StringOfCode(refusal), color: Dialog.NgColor);
                return null;
            case RoomObjectIcon furniture:
                return Showpiece.Build(furniture._data, MagicSceneView.FurnitureScale);
            case ClothesIcon clothes when RefusalOf(clothes._data) is { } refusal:
                Alert.Open(LocalizeText.StringOfCode(refusal), color: Dialog.NgColor);
                return null;
            case ClothesIcon clothes:
                return Floating(clothes._data);
            default:
                return null;
        }
    }

    protected override void Drop(Component icon)
    {
        // An item dropped anywhere but on slot 0 only sounds the refusal; its icon was never
        // hidden, so there is nothing to restore.
        if (icon is NuigurumiIcon plush)
            DropPlush(plush);
        else if (!IsTappingObject(TargetLayers[0].Node))
            SoundManager.PlayNgSound();
        else
            DropItem(icon);
    }

    protected override void Tap(Component icon)
    {
        if (icon is TapArea target)
            TapSlot(Array.IndexOf(TargetLayers, target));
        else if (icon is NuigurumiIcon)
            NuigurumiRollWindow.OpenM(Game, icon.Node, removable: true);
        else if (icon is RoomObjectIcon)
            FurnitureDetailWindow.Open(Game, icon.Node);
        else
            ClothesDetailWindow.Open(Game, icon.Node);
    }

    /// <summary>Why an item cannot be copied, as a text code, or null when it can.</summary>
    private string? RefusalOf(FurnitureData item)
    {
        // The first reason that applies is the one shown: a "tx_" item that the player has none of
        // gets the zero-item text, not the texture one.
        if (Player.ItemStatusOfFurniture(item).count == 0)
            return "Magic_ZeroItemDragAlert";
        if (item.code.StartsWith(TexturePrefix, StringComparison.Ordinal))
            return "Magic_TextureDragAlert";
        return item.master.price <= 0 ? "Magic_CopyUnavailableDragAlert" : null;
    }

    private string? RefusalOf(ClothesData item)
    {
        if (Player.ItemStatusOfClothes(item).count == 0)
            return "Magic_ZeroItemDragAlert";
        // The pattern also fails on a null master, so clothes without one are refused just like
        // clothes priced at 0.
        return item.master is not { price: > 0 } ? "Magic_CopyUnavailableDragAlert" : null;
    }

    private void DropPlush(NuigurumiIcon icon)
    {
        // FindIndex gives the first slot under the finger, or -1 when there is none.
        var slot = Array.FindIndex(TargetLayers, target => IsTappingObject(target.Node));
        if (slot < 0)
        {
            icon.NuigurumiTempHide(false);
            SoundManager.PlayNgSound();
            return;
        }
        _magicSceneMng.SetNuigurumi(icon.data, slot);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    private void DropItem(Component icon)
    {
        if (icon is RoomObjectIcon furniture)
            _magicSceneMng.SetFurniture(furniture._data);
        else if (icon is ClothesIcon clothes)
            _magicSceneMng.SetClothes(clothes._data);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    private void TapSlot(int index)
    {
        var stand = _magicSceneMng.ItemLayers[index];
        // A mannequin for clothes is a Nuigurumi too, so finding one on the stand doesn't tell
        // what was chosen. The manager's selection is asked first, then its clothes and furniture
        // flags, which count for slot 0 only. A tap on an empty slot does nothing.
        if (_magicSceneMng.selectedNuigurumis[index] is not null && stand.GetInChildren<Nuigurumi>() is { } plush)
            NuigurumiRollWindow.OpenM(Game, plush.Node, PopUpPosition, removable: true);
        else if (index == 0 && _magicSceneMng.clothesSet && stand.GetInChildren<Nuigurumi>() is { } mannequin)
            ClothesDetailWindow.Open(Game, mannequin.Node, PopUpPosition);
        else if (index == 0 && _magicSceneMng.furnitureSet && stand.GetInChildren<RoomObject>() is { } piece)
            FurnitureDetailWindow.Open(Game, piece.Node, position: PopUpPosition);
    }
}
