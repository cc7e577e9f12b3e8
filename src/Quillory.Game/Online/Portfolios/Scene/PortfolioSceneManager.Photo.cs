namespace Quillory.Game.Online;

// Photo mode: the card steps aside and the room shows with nothing but its camera button, which takes the photo.
public sealed partial class PortfolioSceneManager
{
    private readonly List<Node> hideObjects = [];
    private readonly List<Graphic> invisibleImages = [];
    private readonly List<Drawable> invisibleRenderers = [];
    private RoomTapMode _currentRoomTapMode = RoomTapMode.Nuigurumi;

    /// <summary>The dimmed backdrop, which must let the room be seen and tapped in photo mode.</summary>
    public required Node Backdrop { get; init; }

    public bool IsTakingPhoto =>
        animator.GetInteger(MainBlockEditParameter) == (int)ANIMATION_MAINBLOCK_EDIT.PHOTO_EDIT;

    public void TapPhotoButton()
    {
        if (RoomSceneManager.instance is null || PhotoManager.Instance is null)
            return;
        SoundManager.PlayOkSound(1);
        SetEditing(ANIMATION_MAINBLOCK_EDIT.PHOTO_EDIT);
        SetMainBlock(false);
        Backdrop.Active = false;
        HideAllUIExcludeCamraButton();
        StepRoomAside(false);
        PhotoManager.Instance.hideObjects.Add(Node);
        _currentRoomTapMode = RoomSceneManager.CurrentRoomTapMode;
        RoomSceneManager.ChangeRoomTapMode(RoomTapMode.None);
    }

    public void TapPhotoCancelButton(bool ngSound)
    {
        if (!IsTakingPhoto)
            return;
        if (ngSound)
            SoundManager.PlayNgSound(1);
        SetEditing(ANIMATION_MAINBLOCK_EDIT.NOT_EDITTING);
        SetMainBlock(true);
        Backdrop.Active = true;
        FinishToHideAllUI();
        PhotoManager.Instance?.hideObjects.Remove(Node);
        RoomSceneManager.ChangeRoomTapMode(_currentRoomTapMode);
        StepRoomAside(true);
    }

    /// <summary>Switches off what shows of the HUD and of what the photo manager hides, but the camera button.</summary>
    public void HideAllUIExcludeCamraButton()
    {
        hideObjects.Clear();
        if (PlayerStatusWindow.Instance is { } hud)
            hideObjects.Add(hud.Node);
        if (PhotoManager.Instance is not { } camera)
            return;
        hideObjects.AddRange(camera.hideObjects);
        foreach (var node in hideObjects)
        {
            invisibleImages.AddRange(
                node.GetAllInChildren<Graphic>().Where(image => image.Enabled && !image.Node.IsWithin(camera.Node))
            );
            invisibleRenderers.AddRange(node.GetAllInChildren<Drawable>().Where(drawn => drawn.Enabled));
        }
        invisibleImages.ForEach(image => image.Enabled = false);
        invisibleRenderers.ForEach(drawn => drawn.Enabled = false);
    }

    /// <summary>Switches back on only what photo mode switched off.</summary>
    public void FinishToHideAllUI()
    {
        foreach (var image in invisibleImages.Where(image => image != null))
            image.Enabled = true;
        foreach (var drawn in invisibleRenderers.Where(drawn => drawn != null))
            drawn.Enabled = true;
        invisibleImages.Clear();
        invisibleRenderers.Clear();
    }
}
