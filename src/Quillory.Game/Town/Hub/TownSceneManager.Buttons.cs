/*
 * Shows and hides the photo button, the animated button canvas and the belongings together.
 * HideButtons can leave the belongings in place, while AppearButtons brings up all three, however
 * they were hidden.
 */
namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    public required TownScene_Belongings belongingsMng { get; init; }
    public required Animator Buttons { get; init; }
    public required PhotoManager photoMng { get; init; }

    public void HideButtons(bool excludeBelongingButton)
    {
        photoMng.DisappearPhotoButton();
        Buttons.SetBool(Motion.Appear, false);
        if (!excludeBelongingButton)
            belongingsMng.Disappear();
    }

    public void AppearButtons()
    {
        photoMng.AppearPhotoButton();
        Buttons.SetBool(Motion.Appear, true);
        belongingsMng.Appear();
    }
}
