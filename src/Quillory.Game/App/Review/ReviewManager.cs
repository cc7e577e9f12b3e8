using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.App;

/// <summary>Asks a player who has come a long way to say a word about the game on its store page.</summary>
public static class ReviewManager
{
    private const int NeverLevel = 1000;
    private const int LevelsUntilAskingAgain = 5;

    /// <summary>Whether it is time to ask. With no store page set there is nothing to ask for.</summary>
    public static bool Check() => Player.playerLv >= Player.reviewLv && Device.IsWebLink(ConstParameter.StoreURL);

    public static void Open() =>
        StoryManager.Open(["ReviewConfirmStory0", "ReviewConfirmStory1"], finishAction: TapEnjoy);

    public static void TapEnjoy() =>
        Dialog.Ask(
            StringOfCode("ReviewConfirmDialog"),
            StringOfCode("ReviewConfirmDialogTitle"),
            new(StringOfCode("ReviewConfirmDialogOk"), Dialog.OkColor, TapReview),
            new(StringOfCode("ReviewConfirmDialogLater"), Dialog.NormalColor, TapLaterReview),
            new(StringOfCode("ReviewConfirmDialogNg"), Dialog.NgColor, TapNotReview) { IsWayOut = true }
        );

    public static void TapReview()
    {
        RequestReview();
        AskAgainAt(NeverLevel);
    }

    public static void TapLaterReview() => AskAgainAt(Player.playerLv + LevelsUntilAskingAgain);

    public static void TapNotReview() => AskAgainAt(NeverLevel);

    public static void RequestReview() => Common.GoToStore();

    private static void AskAgainAt(int level)
    {
        Player.reviewLv = level;
        Player.Save();
        Dialog.Open(StringOfCode("ReviewConfirmDialogAfter"));
    }
}
