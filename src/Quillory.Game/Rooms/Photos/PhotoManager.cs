using SkiaSharp;

namespace Quillory.Game.Rooms;

/// <summary>
/// The photo button. Holding it clears the screen and shows the frame; letting go over it takes the photo, and letting
/// go anywhere else does not.
/// </summary>
public sealed class PhotoManager : Component
{
    public const string photoFileName = "photo.png";

    private const int PhotoPixels = 600;

    private readonly List<UiGroup> veils = [];
    private readonly List<Drawable> invisibleRenderers = [];
    private PhotoTrim? CurrentPhotoTrim;
    private float cameraBlurDefault = 1;
    private bool isTakingPhoto;

    public static PhotoManager? Instance { get; private set; }

    /// <summary>While this is set the button does nothing.</summary>
    public static bool forbid { get; set; }

    public static string photoPath => DataFolder.PathOf(photoFileName);

    public static string thumbnailPath => DataFolder.PathOf("photo_thm.jpg");

    public required Button Button { get; init; }

    public required Camera photoCamera { get; init; }

    /// <summary>What must not be in the picture, apart from the player's status.</summary>
    public List<Node> hideObjects { get; } = [];

    /// <summary>How much stronger the camera's blur is in a photo.</summary>
    public float blueCoef { get; set; } = 1;

    /// <summary>Enabled only while a photo is framed.</summary>
    public Component? cameraEffect { get; set; }

    /// <summary>The side of the square, in screen units.</summary>
    public int photoSize { get; set; } = 512;

    private static int Weather => RoomSceneManager.instance is null ? TownSceneManager.weather : TownSceneManager.Clear;

    private TextureBlur? CameraBlur => photoCamera.Node.Get<TextureBlur>();

    public static string portfolioThumbnailPath(int roomNo) => DataFolder.PathOf($"photo_ptf{roomNo}.jpg");

    public void AppearPhotoButton() => Node.Get<Animator>()?.SetBool(Motion.Appear, true);

    public void DisappearPhotoButton() => Node.Get<Animator>()?.SetBool(Motion.Appear, false);

    public void TapDownPhotoButton()
    {
        if (forbid || CurrentPhotoTrim != null)
            return;
        DrawTrim();
        StartInvisible();
        SoundManager.PlaySound(SoundEffects.Focus, vibrate: 1);
    }

    public void TapUpPhotoButton(bool fingerOnButton)
    {
        if (CurrentPhotoTrim == null || isTakingPhoto)
            return;
        if (fingerOnButton)
        {
            SoundManager.PlaySound(SoundEffects.Shutter, vibrate: 2);
            TakePhoto(CurrentPhotoTrim);
        }
        else
            EndInvisible();
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        SafeFile.Delete(photoPath);
    }

    protected override void OnDestroyed()
    {
        EndInvisible();
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    private void DrawTrim()
    {
        CurrentPhotoTrim = PhotoTrimView.Build(photoSize, Button.Rect.OnScreen);
        CurrentPhotoTrim.RoomId.Text = RoomSceneManager.instance is { isMyRoom: true }
            ? PlayerData.Instance.RoomID(RoomSceneManager.CurrentRoomNo, separator: true)
            : "";
    }

    private void StartInvisible()
    {
        Node?[] others = [PlayerStatusWindow.Instance?.Node, GeneralScreen.Instance?.Node, Node];
        foreach (var node in hideObjects.Concat(others).OfType<Node>())
        {
            veils.Add(node.Add(new UiGroup { Alpha = 0 }));
            invisibleRenderers.AddRange(node.GetAllInChildren<Drawable>().Where(drawn => drawn.Enabled));
        }
        invisibleRenderers.ForEach(drawn => drawn.Enabled = false);
        cameraBlurDefault = CameraBlur?.maxBlurSize ?? 1;
        CameraBlur?.maxBlurSize = cameraBlurDefault * blueCoef;
        cameraEffect?.Enabled = true;
    }

    private void EndInvisible()
    {
        if (CurrentPhotoTrim is null)
            return;
        foreach (var veil in veils)
        {
            veil.Alpha = 1;
            veil.Destroy();
        }
        invisibleRenderers.ForEach(drawn => drawn.Enabled = true);
        veils.Clear();
        invisibleRenderers.Clear();
        CurrentPhotoTrim.Node.Destroy();
        CurrentPhotoTrim = null;
        CameraBlur?.maxBlurSize = cameraBlurDefault;
        cameraEffect?.Enabled = false;
    }

    private void TakePhoto(PhotoTrim trim)
    {
        isTakingPhoto = true;
        trim.Guides.Active = false;
        trim.Rainy.Active = Weather == TownSceneManager.Rain;
        trim.Snowy.Active = Weather == TownSceneManager.Snow;
        Graphics.CaptureAtEndOfFrame(capture => Stage.Post(() => Develop(capture)));
    }

    // The screen comes back first, so that no failure can leave it bare.
    private void Develop(SKImage? capture)
    {
        EndInvisible();
        isTakingPhoto = false;
        using (capture)
        {
            var photo = capture is null ? null : Darkroom.Print(capture, photoSize, PhotoPixels, Weather);
            if (photo is not null && Darkroom.WritePng(photo, photoPath) && Darkroom.WriteJpeg(photo, thumbnailPath))
                PhotoConfirmWindow.Open(photo);
            else
                Dialog.Error("Photo_Failed");
        }
    }
}
