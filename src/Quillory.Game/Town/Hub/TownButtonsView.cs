/*
 * Builds the town's bottom controls on a canvas of their own: the photo button at the left and a
 * patch with the blur slider in the middle. The canvas's animator is returned and the slider and
 * photo manager are handed out, so that the caller can wire them up.
 */
namespace Quillory.Game.Town;

/// <summary>The controls along the bottom of the town.</summary>
public static class TownButtonsView
{
    private const int PhotoSize = 700;

    public static Animator Build(
        GameContext game,
        Camera camera,
        Node balloons,
        out Slider blur,
        out PhotoManager photos
    )
    {
        var canvas = Kit.Canvas("TownButtons");
        var animator = canvas.Add<Animator>();
        photos = PhotoButtonView.Build(game, camera, [balloons, canvas]);
        photos.photoSize = PhotoSize;
        canvas.With(
            photos.Node.BottomLeft(24, 22).Slides(),
            Kit.Patch("Blur", 270, 72, radius: 36)
                .With(Kit.Icon(Icons.Eye, 42).Left(18), Kit.Slider(out blur, "BlurSlider", width: 184).Right(18))
                .BlocksTouches()
                .Bottom(30)
                .Slides(by: animator)
        );
        return animator;
    }
}
