/*
 * Checks what opening and closing the item dictionary does to the rest of the game. Opening
 * recounts the owned items, compares the hundreds with the count remembered before, announces a
 * change and hides the player's status window. Closing restores that window to its earlier state.
 */
namespace Quillory.Tests;

public sealed class DictionaryTests : GameTest
{
    [Theory]
    [InlineData(99, 99, null)]
    [InlineData(99, 100, "10%")]
    [InlineData(100, 150, null)]
    [InlineData(200, 150, "10%")]
    public void EachChangeOfTheHundredsIsAnnouncedAndMovesTheFoodLimit(int countedBefore, int owned, string? bonus)
    {
        StartNewGame();
        GeneralScreenView.Build();
        var (dictionary, plainLimit) = (ItemDictionaryView.Build(Game), Player.FoodLimit());
        dictionary.Open();
        var unowned = FurnitureMaster
            .FurnitureList.Concat(FurnitureMaster.WallObjectList)
            .Where(code => !Player.OwnFurniture(new(code)));
        // The first opening has counted what a new player owns, so only the difference is added to
        // reach the wanted number.
        foreach (var code in unowned.Take(owned - Player.itemOwnCount))
            Player.AddFurniture(FurnitureData.DataFromCode(code));
        // Puts an older count in place for the next opening to compare with: from 99 to 100 the
        // hundreds go from 0 to 1, and from 200 to 150 they fall from 2 to 1.
        Player.itemOwnCount = countedBefore;

        dictionary.Open();

        Assert.Equal((owned, plainLimit + owned / 100 * plainLimit / 10), (Player.itemOwnCount, Player.FoodLimit()));
        if (bonus is null)
            Assert.Empty(Dialog.Instances);
        else
            Assert.Contains(bonus, Assert.Single(Dialog.Instances).MainText.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingBringsTheHudBackOnlyIfItWasShowing(bool shown)
    {
        StartNewGame();
        GeneralScreenView.Build();
        var hud = PlayerStatusWindowView.Build(Game);
        hud.TemporaryHidden(!shown);
        var dictionary = ItemDictionaryView.Build(Game);

        dictionary.Open();
        Assert.True(hud.Hidden());
        dictionary.TapClose();

        Assert.Equal(!shown, hud.Hidden());
    }
}
