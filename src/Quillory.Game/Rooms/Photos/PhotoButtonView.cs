namespace Quillory.Game.Rooms;

public static class PhotoButtonView
{
    /// <summary>A round button for the caller to place. Give its node an entrance if it is to come and go.</summary>
    public static PhotoManager Build(Camera camera, IEnumerable<Node> hideObjects, float size = 92)
    {
        var node = Kit.RoundButton(out var button, "PhotoButton", Icons.Camera, Theme.Cream, size: size);
        var photos = node.Add(new PhotoManager { Button = button, photoCamera = camera });
        photos.hideObjects.AddRange(hideObjects);
        button.Pressed += _ => photos.TapDownPhotoButton();
        button.Released += pointer => photos.TapUpPhotoButton(button.Rect.OnScreen.Contains(pointer.Position));
        return photos;
    }
}
