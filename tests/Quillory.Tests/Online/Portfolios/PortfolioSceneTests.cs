/*
 * Drives the portfolio scene through its buttons: opening it from the room, editing colours, tags
 * and title, listing and sorting saved portfolios, confirming a save and closing. Most tests begin
 * with OpenCard, which brings the island to level 20 and opens the room's card. They then call the
 * scene's tap methods and compare what it shows with what is read back from disk. Portfolio and
 * Card look up the scene's static state at each use, so they hold only while the scene is open.
 */
using EditMode = Quillory.Game.Online.PortfolioSceneManager.ANIMATION_MAINBLOCK_EDIT;
using Kind = Quillory.Game.Online.PortfolioListBlock.Kind;

namespace Quillory.Tests;

public sealed class PortfolioSceneTests : RoomSceneTest
{
    private static PortfolioSceneManager Portfolio => PortfolioSceneManager.Instance!;

    private static PortfolioData Card => PortfolioSceneManager.CurrentData!;

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void TheRoomsButtonOpensItsCardFromLevelTwenty(int level, bool opens)
    {
        OpenRoomAt(level);

        Tap("PortfolioButton");
        Settle();

        Assert.Equal(opens, PortfolioSceneManager.Instance is not null);
        // Exactly one of the two happens: the scene opens, or a toast names the level that is
        // needed.
        Assert.Equal(
            !opens,
            Alert.Instances.Any(toast => toast != null && toast.mainText.PlainText.Contains("opens at island level 20"))
        );
        if (opens)
            Assert.Equal(PortfolioSceneManager.ANIMATION_MODE.CURRENT_ROOM, Portfolio.CurrentMode);
    }

    [Fact]
    public void AColourIsKeptOnlyOnOkAndResetBringsBackTheKeptOnes()
    {
        OpenCard();
        Portfolio.TapColorEditButton();
        Portfolio.TapMainColorButton(3);
        Portfolio.TapColorEditResetButton();
        // Colour 10 is the default of a card that was never saved. Reset puts it back in place of
        // the tapped 3 but stays in colour editing, as the flag shows.
        Assert.Equal(10, Card.color.mColor);
        Assert.True(Portfolio.animator.GetBool(PortfolioSceneManager.EditFlag(EditMode.COLOR_EDIT)));

        Portfolio.TapMainColorButton(4);
        Portfolio.MainSide.Slider.Value = 30;
        Portfolio.TapColorEditOKButton();

        // Read from disk, to show that OK has saved the number and the rate together.
        var kept = PortfolioData.LoadCurrentRoomPortfolio(1).color;
        Assert.Equal((4, 30), (kept.mColor, kept.mRate));
        Assert.Equal(PortfolioData.PortfolioColor.GetColor(4, 30), Portfolio.MainColor);
    }

    [Fact]
    public void ANinthTagIsRefusedAndTheTagsAndTitleAreKeptTogether()
    {
        OpenCard();
        Portfolio.OpenTagEdit();
        var free = PortfolioTagMaster.CodeList(PortfolioTagMaster.PortfolioTagType.Free);
        // Goes into the list directly, past the check made on a tap, so that the limit is reached
        // before the first tap.
        Card.tags.AddRange(Enumerable.Range(0, PortfolioSceneManager.MostTags).Select(n => $"Filler{n}"));

        Portfolio.TapTagButton(free[0]);
        Assert.DoesNotContain(free[0], Card.tags);
        Assert.Contains("8 tags", Alert.Instances[^1].mainText.PlainText);

        // The fillers have to go first, or the next tag would be refused as well.
        Card.tags.RemoveAll(tag => tag.StartsWith("Filler", StringComparison.Ordinal));
        Portfolio.TapTagButton(free[1]);
        Portfolio.PortfolioTitleInputField.Text = "Button Box";
        Portfolio.TapTagEditOKButton();

        var kept = PortfolioData.LoadCurrentRoomPortfolio(1);
        Assert.Equal([free[1]], kept.tags);
        Assert.Equal("Button Box", kept.portfolioTitle);
        Assert.Equal("Button Box", Portfolio.PortfolioTitleText.Text);
    }

    [Theory]
    [InlineData(32, 32)]
    [InlineData(33, 32)]
    [InlineData(0, 0)]
    public void ATitleIsCutToThirtyTwoBytesWhenTypingEnds(int letters, int kept)
    {
        OpenCard();
        var field = Portfolio.PortfolioTitleInputField;
        // The field's own limit is raised out of the way, so that 33 letters get in and only the
        // end of typing can cut them.
        field.CharacterLimit = 64;
        field.Text = new string('a', letters);
        Portfolio.OnEndEditPortfolioTitleInputField();
        Assert.Equal(kept, field.Text.Length);

        // Such a character counts as two bytes: 17 make 34, and 16 fill the 32 exactly.
        field.Text = new string('绒', 17);
        Portfolio.OnEndEditPortfolioTitleInputField();
        Assert.Equal(16, field.Text.Length);
    }

    /// <summary>Browsing, a free slot takes a click too, to say how a room is kept in it.</summary>
    [Theory]
    [InlineData(true, new[] { Kind.Saved, Kind.Empty, Kind.AddSlot }, new[] { true, true, true })]
    [InlineData(false, new[] { Kind.Saved, Kind.Empty }, new[] { true, true })]
    public void TheListHasACardPerSavedPortfolioThenTheFreeSlotsAndInSaveModeOneForSale(
        bool saveMode,
        Kind[] kinds,
        bool[] tappable
    )
    {
        OpenCard();
        // With the added slot there is room for two portfolios. Keep fills one, which leaves one
        // free block.
        Player.AddPortfolioSlotCount(save: false);
        Keep(0);

        Portfolio.portfolioList.DrawSavedPortfolioList(saveMode, -1);

        var blocks = Portfolio.portfolioList.Blocks().ToList();
        Assert.Equal(kinds, blocks.Select(KindOf));
        Assert.Equal(tappable, blocks.Select(block => block.Button.Interactable));
    }

    [Fact]
    public void AnUncachedPortfolioShowsADownloadBlockAndEmptyEntriesLeaveTheList()
    {
        OpenCard();
        // The ID is listed but no card lies in the cache, hence the download block. Drawing the
        // list is also what removes the empty entry from the player's own list.
        Player.portfolioIDs.AddRange(["", PortfolioSceneManager.PortfolioID(Player, 0)]);

        Portfolio.portfolioList.DrawSavedPortfolioList(false, -1);

        Assert.Equal([Kind.Download], Portfolio.portfolioList.Blocks().Select(KindOf));
        Assert.Equal([PortfolioSceneManager.PortfolioID(Player, 0)], Player.portfolioIDs);
    }

    [Fact]
    public void MovingTheSecondCardUpSwapsTheFirstTwoAndLeavingTheListSavesIt()
    {
        OpenCard();
        Player.AddPortfolioSlotCount(save: false);
        var (first, second) = (Keep(0), Keep(1));
        var list = Portfolio.portfolioList;
        list.DrawSavedPortfolioList(false, -1);
        list.TapSortModeButton();

        var blocks = list.Blocks().ToList();
        // The first card has nothing above it to change places with, so it shows no sort button.
        Assert.Equal([false, true], blocks.Select(block => block.SortButton.Node.Active));
        list.TapSortButton(blocks[1]);

        // The swap is made in memory at once. The sorted flag stays up until the back button, and
        // the restart shows that the new order was saved by then.
        Assert.Equal([second, first], Player.portfolioIDs);
        Assert.True(list.sorted);
        Portfolio.TapListBackButton();
        Assert.False(list.sorted);
        Restart();
        Assert.Equal([second, first], PlayerData.Instance.portfolioIDs);
    }

    [Fact]
    public void TheSaveConfirmationRunsItsOkOnceAndCancelAfterOkDoesNothing()
    {
        OpenCard();
        var (oks, cancels) = (0, 0);
        Portfolio.portfolioList_saveConfirm.Open(null, Card, null, () => oks++, () => cancels++);

        Portfolio.portfolioList_saveConfirm.TapOkButton();
        // Both further taps come before any frame has passed, so the first OK alone must shut out
        // the other callbacks.
        Portfolio.portfolioList_saveConfirm.TapOkButton();
        Portfolio.portfolioList_saveConfirm.TapCancelButton();
        Settle();

        Assert.Equal((1, 0), (oks, cancels));
        Assert.True(Portfolio.portfolioList_saveConfirm.EmptySlotBlock.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingUnloadsTheSceneAndBringsTheHudBackOnlyIfItWasShown(bool hudShown)
    {
        OpenRoomAt(PortfolioSceneLevel);
        // Set before the scene opens, because this is the state that closing has to bring back.
        PlayerStatusWindow.Instance!.TemporaryHidden(!hudShown);
        Tap("PortfolioButton");
        Settle();

        Portfolio.TapCloseButton();
        // The instance is gone as soon as the button is tapped, while the scene's root leaves the
        // stage only after some frames.
        Assert.Null(PortfolioSceneManager.Instance);
        Settle();

        Assert.DoesNotContain(Stage.Roots, root => root.Name == PortfolioSceneManager.SceneName);
        Assert.Equal(hudShown, !PlayerStatusWindow.Instance.Hidden());
    }

    private const int PortfolioSceneLevel = 20;

    /// <summary>
    /// The kind is read from the node's name, so "SavedBlock" gives Saved. A name that matches no
    /// kind throws.
    /// </summary>
    private static Kind KindOf(PortfolioListBlock block) => Enum.Parse<Kind>(block.Node.Name.Replace("Block", ""));

    private static void OpenCard()
    {
        OpenRoomAt(PortfolioSceneLevel);
        Tap("PortfolioButton");
        Settle();
    }

    private static void OpenRoomAt(int level)
    {
        SceneCatalog.RegisterAll();
        StartGame();
        ReachLevel(level);
        OpenRoom();
    }

    /// <summary>Clears missions until their development adds up to the level exactly.</summary>
    private static void ReachLevel(int level)
    {
        // Maps each sum that can be reached to the missions that make it, starting with 0 from
        // none. Developments of 2 and 3 would give 0, 2, 3 and 5. A level that no choice of
        // missions adds up to throws at the lookup.
        var reachable = new Dictionary<int, List<string>> { [0] = [] };
        foreach (var mission in IslandMissionMaster.Table.All)
        foreach (var (sum, codes) in reachable.ToList())
            reachable.TryAdd(sum + mission.development, [.. codes, mission.code]);
        Player.islandData.clearCodes = reachable[level];
        Player.islandData.RecalcurateDevelopment();
    }

    /// <summary>A saved portfolio of the player's in the cache, under the ID of a slot.</summary>
    private static string Keep(int slot)
    {
        var id = PortfolioSceneManager.PortfolioID(Player, slot);
        // Only the card is written, with neither room nor photo, which is enough for the list. The
        // order of the calls becomes the order of the player's IDs.
        new PortfolioData
        {
            portfolioID = id,
            portfolioTitle = $"Design {slot}",
            ownerID = Player.playerID,
        }.SaveCache();
        Player.portfolioIDs.Add(id);
        return id;
    }
}
