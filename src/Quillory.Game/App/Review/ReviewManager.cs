using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.App;

/// <summary>Asks a player who has come a long way to say a word about the game on its store page.</summary>
public static class ReviewManager
{
    private const int NeverLevel = 1000;
    private const int LevelsUntilAskingAgain = 5;

    /// <summary>Whether it is time to ask. With no store page set there is nothing to ask for.</summary>
    public static bool Check(PlayerData player) =>
        player.playerLv >= player.reviewLv && Device.IsWebLink(ConstParameter.StoreURL);

    public static void Open(PlayerData player) =>
        StoryManager.Open(player, ["ReviewConfirmStory0", "ReviewConfirmStory1"], finishAction: () => TapEnjoy(player));

    public static void TapEnjoy(PlayerData player) =>
        Dialog.Ask(
            StringOfCode("ReviewConfirmDialog"),
            StringOfCode("ReviewConfirmDialogTitle"),
            new(StringOfCode("ReviewConfirmDialogOk"), Dialog.OkColor, () => TapReview(player)),
            new(StringOfCode("ReviewConfirmDialogLater"), Dialog.NormalColor, () => TapLaterReview(player)),
            new(StringOfCode("ReviewConfirmDialogNg"), Dialog.NgColor, () => TapNotReview(player)) { IsWayOut = true }
        );

    public static void TapReview(PlayerData player)
    {
        RequestReview();
        AskAgainAt(player, NeverLevel);
    }

    public static void TapLaterReview(PlayerData player) =>
        AskAgainAt(player, player.playerLv + LevelsUntilAskingAgain);

    public static void TapNotReview(PlayerData player) => AskAgainAt(player, NeverLevel);

    public static void RequestReview() => Common.GoToStore();

    private static void AskAgainAt(PlayerData player, int level)
    {
        player.reviewLv = level;
        player.Save();
        Dialog.Open(StringOfCode("ReviewConfirmDialogAfter"));
    }
}
