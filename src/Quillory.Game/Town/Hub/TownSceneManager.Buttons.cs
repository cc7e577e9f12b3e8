namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    /// <summary>The flag that the belongings menu follows; the slider follows <see cref="Motion.Appear"/>.</summary>
    public const string BelongingsAppear = "BelongingsAppear";

    public required Animator Buttons { get; init; }
    public required PhotoManager photoMng { get; init; }

    public void HideButtons(bool excludeBelongingButton)
    {
        photoMng.DisappearPhotoButton();
        Buttons.SetBool(Motion.Appear, false);
        if (!excludeBelongingButton)
            Buttons.SetBool(BelongingsAppear, false);
    }

    public void AppearButtons()
    {
        photoMng.AppearPhotoButton();
        Buttons.SetBool(Motion.Appear, true);
        Buttons.SetBool(BelongingsAppear, true);
    }
}
