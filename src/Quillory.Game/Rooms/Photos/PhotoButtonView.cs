namespace Quillory.Game.Rooms;

public static class PhotoButtonView
{
    /// <summary>A round button for the caller to place. Give its node an entrance if it is to come and go.</summary>
    public static PhotoManager Build(GameContext game, Camera camera, IEnumerable<Node> hideObjects, float size = 92)
    {
        var node = Kit.RoundButton(out var button, "PhotoButton", Icons.Camera, Theme.Cream, size: size);
        var photos = node.Add(
            new PhotoManager
            {
                Game = game,
                Button = button,
                photoCamera = camera,
            }
        );
        photos.hideObjects.AddRange(hideObjects);
        button.Pressed += _ => photos.TapDownPhotoButton();
        // The button is hidden while it is held, so the place of the release decides.
        button.Released += pointer =>
        {
            if (button.Rect.OnScreen.Inset(-Kit.TagDrop).Contains(pointer.Position))
                photos.PointerEnterOnButton();
            else
                photos.PointerExitOnButton();
            photos.TapUpPhotoButton();
        };
        return photos;
    }
}
