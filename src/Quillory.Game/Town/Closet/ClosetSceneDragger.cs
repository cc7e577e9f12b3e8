/*
 * Turns touches in the closet into changes of the chosen plush and its outfit. IconAt decides what
 * a touch lands on, PickUp what then hangs from the finger, and Drop or Tap how the touch ends.
 * The manager's mode sets what answers: listed plushes only while one is being chosen, unworn
 * clothes only while one is being dressed. The changes themselves are made by ClosetSceneManager.
 */
namespace Quillory.Game.Town;

/// <summary>Carries plush toys to the mirror and clothes on and off, and answers taps on either.</summary>
public sealed class ClosetSceneDragger : IconDragger<Component>
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public required ClosetSceneManager _closetSceneMng { get; init; }
    public required Node TargetNuigurumiTapArea { get; init; }

    /// <summary>
    /// Used for what stands in the closet itself, a worn piece or the dressed plush; icons in the
    /// lists pass null instead.
    /// </summary>
    private static Vector2 PopUpPosition => new(525, ScreenFrame.height - 180);

    /// <summary>The plush before the mirror can be tapped, but not carried off.</summary>
    protected override Component? IconAt(Node hit)
    {
        var (chosen, isChoosing) = (_closetSceneMng.selectedNuigurumiData, _closetSceneMng.nuigurumiWindowAppear);
        if (isChoosing && UnchosenPlushAt(hit) is { } plush)
            return plush;
        // Worn pieces answer in both modes, so clothes can come off while the plush list is up.
        if (hit.GetInParents<ClothesIcon>() is { } clothes)
            return clothes.isWearing || !isChoosing ? clothes : null;
        return hit == TargetNuigurumiTapArea && chosen is not null ? _closetSceneMng.targetNuigurumi : null;
    }

    protected override Node? PickUp(Component icon)
    {
        // The plush before the mirror is a Nuigurumi and not a NuigurumiIcon, so it ends in the
        // default case and stays put.
        switch (icon)
        {
            case NuigurumiIcon plush:
                plush.NuigurumiTempHide(true);
                return Dangling(plush.data);
            // A worn piece has already left the stock, so its free count does not matter.
            case ClothesIcon clothes when clothes.isWearing || IsInStock(clothes._data):
                return Floating(clothes._data);
            default:
                return null;
        }
    }

    protected override void Drop(Component icon)
    {
        if (icon is NuigurumiIcon plush)
            DropPlush(plush);
        else if (icon is ClothesIcon clothes)
            DropClothes(clothes);
    }

    protected override void Tap(Component icon)
    {
        if (icon is ClothesIcon clothes)
            ClothesDetailWindow.Open(Game, icon.Node, clothes.isWearing ? PopUpPosition : null, clothes.isWearing);
        else
            NuigurumiRollWindow.OpenM(Game, icon.Node, icon is Nuigurumi ? PopUpPosition : null, removable: true);
    }

    private bool IsInStock(ClothesData item) => Player.ItemStatusOfClothes(item).freeCount > 0;

    private void DropPlush(NuigurumiIcon icon)
    {
        if (!IsTappingObject(TargetNuigurumiTapArea))
        {
            // PickUp hid the icon, so a miss has to show it again.
            icon.NuigurumiTempHide(false);
            return;
        }
        _closetSceneMng.SetNuigurumi(icon.data);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    private void DropClothes(ClothesIcon icon)
    {
        if (IsTappingObject(TargetNuigurumiTapArea) || IsTappingObject(_closetSceneMng.WearingWindow.Node))
        {
            // A worn piece let go over the plush or the tray stays on, with only the click to
            // hear.
            if (!icon.isWearing)
                _closetSceneMng.DragToNuigurumi(icon._data);
            SoundManager.PlayClickSound(vibrate: 1);
        }
        else if (icon.isWearing && UIRaycastResults().Any(hit => hit.GetInParents<RoomBottomWindow>() != null))
        {
            _closetSceneMng.DragFromNuigurumi(icon._data);
            SoundManager.PlayNgSound(vibrate: 1);
        }
    }
}
