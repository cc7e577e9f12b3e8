/*
 * Checks the island: registering plushes, clearing missions, the level that missions give, and the
 * files that hold islanders and stock. Most tests act on the player's island data and then read
 * the clear codes, the dialog, the mission board or the saved lists. The level tests instead ask
 * IslandLvMaster, which reads a table of levels from 0 to 100. Tests that call Restart look at
 * what was written to the save, not at what is still in memory.
 */
namespace Quillory.Tests;

public sealed class IslandTests : GameTest
{
    public IslandTests() => StartNewGame();

    /// <summary>
    /// Read through Player at each use, so that after a restart it gives the island of the newly
    /// loaded player.
    /// </summary>
    private static IslandData Island => Player.islandData;

    [Fact]
    public void RegisteringClearsEachMissionOnceAndAnnouncesTheLevel()
    {
        GeneralScreenView.Build();
        NuigurumiData[] redBears = [NuigurumiData.TestData(), NuigurumiData.TestData()];
        var hat = SampleMasters.Clothes(ClothesSlot.Hat);
        // The bear goes to the island dressed. The hat must come back to the player as a free
        // item, and the islander must end up wearing nothing.
        redBears[0].WearClothes(hat);
        Array.ForEach(redBears, bear => Player.AddNuigurumi(bear));
        Assert.Equal(["Red 100%", "Normal"], Island.ClearMissionsStringsByNuigurumi(redBears[0]));

        Island.RegisterNuigurumi(Player, redBears);

        // The dialog uses no-break spaces to hold phrases together, so they are turned into plain
        // ones before the search.
        var told = Assert.Single(Dialog.Instances).MainText.PlainText.Replace(LocalizeText.NoBreakSpace, ' ');
        Assert.All(
            ["an all-Red islander", "level 5", "crane upgrade", "Part-time jobs"],
            phrase => Assert.Contains(phrase, told)
        );
        Restart();
        // Two all-Red bears meet the same missions, yet each code is listed only once.
        Assert.Equal(["ic1", "ic2", "ac1", "cc1", "m0"], Island.clearCodes);
        Assert.Equal((5, 1, 1), (Player.playerLv, Player.nuigurumis.Count, Player.ItemStatusOfClothes(hat).freeCount));
        Assert.Equal(
            [(-103, 0), (-103, 0)],
            IslandData.islandNuigurumis().Select(plush => (plush.id, plush.wearingClothes.Count))
        );
    }

    [Fact]
    public void AKillDuringARegistrationLeavesEachPlushInTheBasketOrOnTheIslandOnly()
    {
        // The names make each plush recognisable after a reload, when the objects made here are no
        // longer the ones in the lists.
        NuigurumiData[] redBears = [NuigurumiData.TestData(), NuigurumiData.TestData()];
        (redBears[0].nuigurumiName, redBears[1].nuigurumiName) = ("Ada", "Bo");
        Array.ForEach(redBears, bear => Player.AddNuigurumi(bear));
        Player.Save();

        // The plushes to register are looked up inside the action and not captured from above, so
        // the choice is made from the player of that moment. The length limit of 3 takes Bo and
        // leaves Ada, which covers both a plush that moves and one that stays.
        var moments = KilledAtEachChange(
            () => GeneralScreenView.Build(),
            () =>
                Island.RegisterNuigurumi(Player, [.. Player.nuigurumis.Where(plush => plush.nuigurumiName.Length < 3)]),
            _ =>
            {
                var everywhere = Player.nuigurumis.Concat(IslandData.islandNuigurumis());
                // Assert.Single over both lists together catches a plush that is lost and one that
                // is in two places.
                Assert.All(["Ada", "Bo"], name => Assert.Single(everywhere, plush => plush.nuigurumiName == name));
                Assert.Equal(Island.count, IslandData.islandNuigurumis().Count);
            }
        );
        // Proves that the check ran at more than one moment; with none at all it would have passed
        // unseen.
        Assert.True(moments > 1);
    }

    [Fact]
    public void StarsAndVisitsClearTheirMissionsAndAreSaved()
    {
        // The report lifts 0.98 stars far enough to clear star1. The two visits then clear visit1
        // only once, while the count goes on to 2.
        new RoomStatus(1) { star = 0.98f }.AddReport(Player, new() { foodScore = 100 });
        Island.VisitOtherRestaurant(Player);
        Island.VisitOtherRestaurant(Player);
        Restart();

        Assert.Equal(["star1", "visit1"], Island.clearCodes);
        Assert.Equal(2, Island.visitCount);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void TheBoardReadsEveryMissionAsItIsClearedOrNot(Language language)
    {
        LocalizeText.settingLanguage = language;
        // One visit leaves visit1 cleared and visit3 and star1 open, so the board shows both kinds
        // of row.
        Island.VisitOtherRestaurant(Player);
        var board = MissionBoardView.Build(() => { });
        board.DrawReport(Island);

        // Both sides go through NoBreak, so that only the words are compared and not the kind of
        // space between them.
        string Slip(string code) => LocalizeText.NoBreak(board.Rows.Find(code)!.GetInChildren<Label>()!.PlainText);
        Assert.All(
            ["visit1", "visit3", "star1"],
            code =>
                Assert.Equal(
                    LocalizeText.NoBreak(IslandMissionMaster.MasterOfCode(code)!.LocalizedDescription()),
                    Slip(code)
                )
        );
    }

    [Theory]
    [InlineData(Language.English, "star1", "+3 levels")]
    [InlineData(Language.English, "visit1", "+1 level")]
    [InlineData(Language.Chinese, "star2", "+7 级")]
    public void EachMissionSaysHowManyLevelsItGives(Language language, string code, string levels)
    {
        LocalizeText.settingLanguage = language;
        var board = MissionBoardView.Build(() => { });
        board.DrawReport(Island);

        var shown = board.Rows.Find(code)!.Find("Levels")!.Require<Label>().PlainText;
        Assert.Equal(levels, shown.Replace(LocalizeText.NoBreakSpace, ' '));
    }

    [Fact]
    public void AFullIslandRetiresItsOldestToTheStock()
    {
        // Birthdays equal the index, so numbers tell who went where. The stock gets 0 to 1009 and
        // the island 1000 to 1098, which puts ten plushes in both files.
        var toys = Enumerable.Range(0, 1100).Select(born => new NuigurumiData { birthday = born }).ToList();
        new NuigurumiSaveData { datas = toys[..1010] }.Save(IslandData.StockFile);
        new NuigurumiSaveData { datas = toys[1000..1099] }.Save(IslandData.IslandersFile);

        // The hundredth islander sends 1000 to 1074 to the stock. With the ten doubles counted
        // once that makes 1075, which is past 1000 and is thinned to 900. Removing 1074 then
        // leaves 899, ending with 1073.
        IslandData.SaveNuigurumiData(toys[1099]);
        IslandData.RemoveNuigurumiData(toys[1074]);

        var stock = NuigurumiSaveData.Load(IslandData.StockFile).datas.ConvertAll(plush => plush.birthday);
        var island = IslandData.islandNuigurumis().ConvertAll(plush => plush.birthday);
        Assert.Equal((899, 899, 1073L), (stock.Count, stock.Distinct().Count(), stock[^1]));
        Assert.Equal(toys[1075..].Select(plush => plush.birthday), island[^25..]);
        // The 25 newest stand at the end, with up to 50 others before them. The removed plush may
        // or may not have been among those, hence 74 or 75.
        Assert.InRange(island.Count, 74, 75);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "visit1")]
    [InlineData(2, "visit1")]
    [InlineData(3, "visit1,visit3")]
    [InlineData(4, "visit1,visit3")]
    [InlineData(5, "visit1,visit3,visit5")]
    public void AVisitMissionClearsOnTheVisitThatReachesIt(int visits, string cleared)
    {
        for (var i = 0; i < visits; i++)
            Island.VisitOtherRestaurant(Player);

        Assert.Equal(cleared, string.Join(',', Island.clearCodes));
    }

    /// <summary>
    /// Setting the count directly tests the thresholds alone. A count of 4 clears the missions up
    /// to ic3 together, and 6 adds nothing to what 5 cleared.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "ic1")]
    [InlineData(4, "ic1,ic2,ic3")]
    [InlineData(5, "ic1,ic2,ic3,ic5")]
    [InlineData(6, "ic1,ic2,ic3,ic5")]
    public void AnIslanderCountMissionClearsOnceTheIslandHasThatMany(int islanders, string cleared)
    {
        Island.count = islanders;
        // The all-Red bear can clear missions of other types as well, so the result is filtered by
        // type before it is compared.
        var missions = Island.CheckClearMissionsByNuigurumi(null, NuigurumiData.TestData());

        Assert.Equal(
            cleared,
            string.Join(
                ',',
                missions.Where(mission => mission.type == IslandMissionType.IslanderCount).Select(m => m.code)
            )
        );
    }

    /// <summary>
    /// With 99 islanders and an empty stock, the newcomer makes 100 plushes. Afterwards 75 are on
    /// the island and 75 in the stock, so 50 of them are counted in both. The stock may hold
    /// exactly 1000 (925 + 75), but 1001 is cut to 900.
    /// </summary>
    [Theory]
    [InlineData(98, 0, 99, 0)]
    [InlineData(99, 0, 75, 75)]
    [InlineData(99, 925, 75, 1_000)]
    [InlineData(99, 926, 75, 900)]
    public void TheIslandRetiresItsOldestAtAHundredAndTheStockIsThinnedPastAThousand(
        int islanders,
        int stocked,
        int islandAfter,
        int stockAfter
    )
    {
        var toys = Enumerable
            .Range(0, stocked + islanders + 1)
            .Select(born => new NuigurumiData { birthday = born })
            .ToList();
        // The oldest plushes go to the stock and the next to the island, and the very last is kept
        // back to be the one that arrives.
        new NuigurumiSaveData { datas = toys[..stocked] }.Save(IslandData.StockFile);
        new NuigurumiSaveData { datas = toys[stocked..^1] }.Save(IslandData.IslandersFile);

        IslandData.SaveNuigurumiData(toys[^1]);

        var stock = NuigurumiSaveData.Load(IslandData.StockFile).datas;
        Assert.Equal((islandAfter, stockAfter), (IslandData.islandNuigurumis().Count, stock.Count));
    }

    /// <summary>
    /// Levels below 0 read row 0 and levels above 100 read row 100, so callers may pass a level
    /// that is out of range.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(100, 100)]
    [InlineData(101, 100)]
    public void ALevelOutsideTheTableReadsItsNearestEnd(int lv, int row) =>
        Assert.Equal(row, IslandLvMaster.StatusOfLv(lv).lv);

    /// <summary>
    /// A benefit is told only by the step that crosses its level: portfolio for 19 to 20, not
    /// before or after. The first job slot is told as an unlock instead of as one more, and a level
    /// that stays or falls tells nothing.
    /// </summary>
    [Theory]
    [InlineData(18, 19, "IslandLvUp_Portfolio", false)]
    [InlineData(19, 20, "IslandLvUp_Portfolio", true)]
    [InlineData(20, 21, "IslandLvUp_Portfolio", false)]
    [InlineData(1, 2, "IslandLvUp_WorkUnlock", true)]
    [InlineData(1, 2, "IslandLvUp_Work", false)]
    [InlineData(3, 4, "IslandLvUp_UfoUnlock", false)]
    [InlineData(4, 5, "IslandLvUp_UfoUnlock", true)]
    [InlineData(6, 7, "IslandLvUp_MusicUnlock", false)]
    [InlineData(7, 8, "IslandLvUp_MusicUnlock", true)]
    [InlineData(0, 1, "IslandLvUp_FoodLimit", true)]
    [InlineData(1, 1, "IslandLvUp_FoodLimit", false)]
    [InlineData(2, 1, "IslandLvUp_FoodLimit", false)]
    public void ALevelUpTellsWhatItsLevelsOpen(int from, int to, string code, bool isTold) =>
        Assert.Equal(isTold, IslandLvMaster.LvUpBenefitStrings(from, to).Contains(LocalizeText.StringOfCode(code)));

    [Fact]
    public void TheIslanderCountStopsAtZero()
    {
        // A new island counts 0 and must stay there instead of going to -1. Comparing the whole
        // JSON also pins the names and order of the saved fields.
        Island.count--;

        Assert.Equal("""{"count":0,"visitCount":0,"clearCodes":[]}""", RecordJson.ToJson(Island));
    }

    /// <summary>Each rise by one level tells of the larder and of exactly what that level's row raises, in order.</summary>
    [Theory]
    [InlineData(1, "WorkUnlock")]
    [InlineData(2, "Interior1F")]
    [InlineData(3, "Interior2F")]
    [InlineData(4, "UfoUnlock")]
    [InlineData(5, "FoodRank")]
    [InlineData(6, "Clothes")]
    [InlineData(7, "MusicUnlock")]
    [InlineData(8, "Interior1F")]
    [InlineData(9, "Work")]
    [InlineData(10, "InteriorB1F")]
    [InlineData(12, "Ufo")]
    [InlineData(13, "InteriorB1F")]
    [InlineData(14, "")]
    [InlineData(17, "Music")]
    [InlineData(19, "Ufo,Portfolio")]
    [InlineData(34, "Ufo,Interior1F")]
    public void ALevelUpTellsExactlyWhatItsRowRaises(int from, string lines)
    {
        string[] codes = ["FoodLimit", .. lines.Split(',', StringSplitOptions.RemoveEmptyEntries)];
        Assert.Equal(
            codes.Select(code => LocalizeText.StringOfCode($"IslandLvUp_{code}")),
            IslandLvMaster.LvUpBenefitStrings(from, from + 1)
        );
    }

    /// <summary>From a new player's level 0, the first level whose row reaches each amount.</summary>
    [Fact]
    public void EachKindOfThingOpensAtTheFirstLevelThatReachesIt()
    {
        Assert.Equal(0, Player.playerLv);
        Assert.Equal(
            (3, 12, 9, 4, 11, 14, 7, 8),
            (
                IslandLvMaster.UnlockLvOfFurniture(Player, 5),
                IslandLvMaster.UnlockLvOfFurniture(Player, 6),
                IslandLvMaster.UnlockLvOfWallObject(Player, 3),
                IslandLvMaster.UnlockLvOfKitchen(Player, 4),
                IslandLvMaster.UnlockLvOfFloorPaper(Player, 3),
                IslandLvMaster.UnlockLvOfWallPaper(Player, 3),
                IslandLvMaster.UnlockLvOfClothes(Player, 4),
                IslandLvMaster.UnlockLvOfMusic(Player)
            )
        );
        // An amount that no level reaches gives 0, so 0 here does not mean open from the start.
        Assert.Equal(0, IslandLvMaster.UnlockLvOfFurniture(Player, 99));
    }

    [Fact]
    public void LevelsTellWhatTheyOpen()
    {
        var portfolio = LocalizeText.StringOfCode("IslandLvUp_Portfolio");
        var lv = IslandLvMaster.UnlockLvOfFoodRank(Player, 2);

        // The level found must be the first one: the row just below it still has rank 1.
        Assert.Equal((1, 2), (IslandLvMaster.StatusOfLv(lv - 1).FoodRank, IslandLvMaster.StatusOfLv(lv).FoodRank));
        Assert.Equal((0, 100), (IslandLvMaster.UnlockLvOfClothes(Player, 99), IslandLvMaster.StatusOfLv(250).lv));
        // A rise of several levels collects the benefits of the levels it passes, so 19 to 21
        // includes what level 20 opens, while 20 to 22 starts after it.
        Assert.Contains(portfolio, IslandLvMaster.LvUpBenefitStrings(19, 21));
        Assert.DoesNotContain(portfolio, IslandLvMaster.LvUpBenefitStrings(20, 22));
        Assert.DoesNotContain("", IslandLvMaster.LvUpBenefitStrings(0, 100));
    }
}
