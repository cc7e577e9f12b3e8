/*
 * Lays out the window for a new photo and ties its buttons to the PhotoConfirmWindow component,
 * which holds the rules. Build adds that component to the window's root with references to the
 * controls, subscribes its handlers and returns it, still without picture or tags, for the caller
 * to fill.
 */
namespace Quillory.Game.Rooms;

public static class PhotoConfirmWindowView
{
    public static PhotoConfirmWindow Build(PlayerData player)
    {
        var window = Kit.Window("PhotoConfirmWindow", "Photo_Title", width: 690, height: 940);
        var print = Kit.Patch("Print", 600, 720, Color.White, radius: 10)
            .With(
                Kit.Icon(out var picture, size: 552).Named("Photo").Top(24),
                Kit.Label(out var tags, Theme.SmallText + 2).Named("PhotoText").Literal().Boxed(540, 112).Bottom(20),
                Kit.Picture("Photo_Tape").TopLeft(-34, -6).Tilted(32),
                Kit.Picture("Photo_Tape").TopRight(-34, -6).Tilted(-32)
            );
        window.Body.With(
            print.Top(Kit.TitleRoom + 12),
            Kit.Row("Choices", gap: 20)
                .With(
                    Kit.Button(out var portfolio, "PortfolioButton", "Photo_Portfolio", Icons.Book, Theme.Lilac, 280),
                    Kit.Button(out var keep, "ShareButton", "Photo_Keep", Icons.Download, width: 280)
                )
                .Bottom(36)
        );
        var confirm = window.Root.Add(
            new PhotoConfirmWindow
            {
                animator = window.Animator,
                photoImage = picture,
                photoText = tags,
                PortfolioButton = portfolio,
                Player = player,
            }
        );
        keep.Clicked += confirm.TapShereButton;
        portfolio.Clicked += confirm.TapPortfolioButton;
        window.CloseButton.Clicked += confirm.TapCancelButton;
        // The component's own exit only turns Appear off. Destroying the root once the window is
        // hidden is what ends it and runs OnDestroyed, which deletes the photo file.
        window.Hidden += window.Root.Destroy;
        return confirm;
    }
}
