/*
 * Drives the photo button from press to release and hides what must stay out of the picture. A
 * press builds the frame and blanks the listed nodes; a release either passes the frame to
 * TakePhoto or restores the screen through EndInvisible. CurrentPhotoTrim is the shared state: it
 * is set from the press until EndInvisible, and its being null means that nothing is hidden.
 * PointerEnterOnButton or PointerExitOnButton must run before TapUpPhotoButton, which decides by
 * the flag they set.
 */
namespace Quillory.Game.Rooms;

/// <summary>
/// The photo button. Holding it clears the screen and shows the frame; letting go over it takes the photo, and letting
/// go anywhere else does not.
/// </summary>
public sealed partial class PhotoManager : Component
{
    public const string photoFileName = "photo.png";

    private readonly List<UiGroup> veils = [];
    private readonly List<Drawable> invisibleRenderers = [];
    private PhotoTrim? CurrentPhotoTrim;
    private float cameraBlurDefault = 1;
    /// <summary>
    /// True from TakePhoto until Develop gets the capture, so that a further release in between
    /// neither shoots again nor restores the screen too early.
    /// </summary>
    private bool isTakingPhoto;
    private bool fingerOnButton;

    public static PhotoManager? Instance
    {
        get => GameContext.Current.Screens.Of<PhotoManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    /// <summary>While this is set the button does nothing.</summary>
    public static bool forbid
    {
        get => Kept.forbid;
        set => Kept.forbid = value;
    }
    public static string photoPath => DataFolder.PathOf(photoFileName);

    public static string thumbnailPath => DataFolder.PathOf("photo_thm.jpg");

    public required GameContext Game { get; init; }

    public required Button Button { get; init; }

    public required Camera photoCamera { get; init; }

    public string FocusAudio { get; init; } = SoundEffects.Focus;

    public string ShutterAudio { get; init; } = SoundEffects.Shutter;

    /// <summary>What must not be in the picture, apart from the player's status.</summary>
    public List<Node> hideObjects { get; } = [];

    /// <summary>How much stronger the camera's blur is in a photo.</summary>
    public float blueCoef { get; set; } = 1;

    /// <summary>Enabled only while a photo is framed.</summary>
    public Component? cameraEffect { get; set; }

    /// <summary>The side of the square, in screen units.</summary>
    public int photoSize { get; set; } = 512;

    private TextureBlur? cameraBlur => photoCamera.Node.Get<TextureBlur>();

    public static string portfolioThumbnailPath(int roomNo) => DataFolder.PathOf($"photo_ptf{roomNo}.jpg");

    public void AppearPhotoButton() => Node.Get<Animator>()?.SetBool(Motion.Appear, true);

    public void DisappearPhotoButton() => Node.Get<Animator>()?.SetBool(Motion.Appear, false);

    public void TapDownPhotoButton()
    {
        // The frame outlives the release while a capture is pending, so a press is ignored then
        // too.
        if (forbid || CurrentPhotoTrim != null)
            return;
        fingerOnButton = true;
        // The frame must exist before anything is hidden, because EndInvisible returns at once
        // without it and would restore nothing.
        DrawTrim();
        StartInvisible();
        SoundManager.PlaySound(FocusAudio, vibrate: 1);
    }

    public void PointerEnterOnButton() => fingerOnButton = true;

    public void PointerExitOnButton() => fingerOnButton = false;

    public void TapUpPhotoButton()
    {
        if (CurrentPhotoTrim == null || isTakingPhoto)
            return;
        if (fingerOnButton)
        {
            SoundManager.PlaySound(ShutterAudio, vibrate: 2);
            TakePhoto(CurrentPhotoTrim);
        }
        else
            EndInvisible();
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        // The photo file lasts only until its confirm window is destroyed or a manager starts; the
        // thumbnail is not deleted here.
        SafeFile.Delete(photoPath);
    }

    protected override void OnDestroyed()
    {
        EndInvisible();
        // Another manager may have registered itself by now, and its entry must stay.
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    private void DrawTrim()
    {
        CurrentPhotoTrim = PhotoTrimView.Build(photoSize, Button.Rect.OnScreen);
        CurrentPhotoTrim.RoomId.Text = RoomSceneManager.IsOwnRoomOpen
            ? Game.Player.RoomID(RoomSceneManager.CurrentRoomNo, separator: true)
            : "";
    }

    private void StartInvisible()
    {
        // The manager's own node is included, so the button disappears while it is held; absent
        // screens are null and dropped by OfType.
        Node?[] others = [PlayerStatusWindow.Instance?.Node, GeneralScreen.Instance?.Node, Node];
        foreach (var node in hideObjects.Concat(others).OfType<Node>())
        {
            veils.Add(node.Add(new UiGroup { Alpha = 0 }));
            // Only drawables that are enabled now are remembered, so the restore does not switch
            // on ones that were already off.
            invisibleRenderers.AddRange(node.GetAllInChildren<Drawable>().Where(drawn => drawn.Enabled));
        }
        invisibleRenderers.ForEach(drawn => drawn.Enabled = false);
        // Kept so that EndInvisible can put it back: a blur of 4 with blueCoef 1.5 becomes 6 for
        // the photo, then 4 again.
        cameraBlurDefault = cameraBlur?.maxBlurSize ?? 1;
        cameraBlur?.maxBlurSize = cameraBlurDefault * blueCoef;
        cameraEffect?.Enabled = true;
    }

    private void EndInvisible()
    {
        // Makes a call without a frame harmless, as when OnDestroyed runs with no photo in
        // progress.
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
        cameraBlur?.maxBlurSize = cameraBlurDefault;
        cameraEffect?.Enabled = false;
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool forbid;
    }
}
