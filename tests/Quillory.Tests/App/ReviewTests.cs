/*
 * Answers the review question with each of three choices, restarts, and checks in reviewLv that
 * choice 1 alone gives 5 instead of 1000.
 */
namespace Quillory.Tests;

public sealed class ReviewTests : GameTest
{
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 5)]
    [InlineData(2, 1000)]
    public void OnlyLaterBringsTheQuestionBack(int choice, int askedAgainAt)
    {
        StartNewGame();
        GeneralScreenView.Build();
        ReviewManager.TapEnjoy(Player);
        Dialog.Instances[^1].TapButton(choice);

        Restart();
        Assert.Equal(askedAgainAt, Player.reviewLv);
    }
}
