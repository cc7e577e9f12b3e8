/*
 * Checks the record of a plush toy apart from any room: how it is drawn at random, saved and read,
 * what its parts, colours, clothes and numbers come to, and what it says. Most tests build a
 * record directly or through RandomData and compare its computed values; those about work and
 * shopkeepers start a new game, because they need the butler and the player's saved state. Data
 * read from JSON is checked for being brought back into its ranges.
 */
namespace Quillory.Tests;

public sealed class PlushRecordTests : GameTest
{
    [Fact]
    public void TenThousandPlushToysAreWholeHaveAllTheirSpritesSurviveTheSaveAndComeInTheirProportions()
    {
        // A fixed seed makes the proportions below come out the same on each run.
        Chance.Seed(1);
        var toys = Enumerable
            .Range(0, 10_000)
            .Select(index => NuigurumiData.RandomData(Player, index % 16 - 1))
            .ToList();

        var json = RecordJson.ToJson(toys);
        var read = RecordJson.FromJson<List<NuigurumiData>>(json)!;

        // Records are compared by their text: what was read must write the same JSON again, so a
        // field lost on the way in shows up here.
        Assert.True(json == RecordJson.ToJson(read));
        Assert.All(read, AssertWhole);
        Assert.All(
            read.SelectMany(plush => plush.Parts).OfType<PartsData>().DistinctBy(part => part.code),
            AssertDrawn
        );
        Assert.Equal(
            Enum.GetValues<PartsMaterial>(),
            read.Select(plush => plush.Head!.master.material).Distinct().Order()
        );
        // Of 10,000 toys, a count divided by 100 is a percentage. The shares are in the order of
        // the enum and may be off by less than 1.2 points; chance alone moves a share of 30 by
        // about 0.5.
        var percents = toys.CountBy(plush => plush.animal).OrderBy(pair => pair.Key).Select(pair => pair.Value / 100.0);
        Assert.Equal([30, 20, 15, 15, 10, 3, 3, 4], percents, (stated, drawn) => Math.Abs(stated - drawn) < 1.2);

        static void AssertDrawn(PartsData part)
        {
            var master = Assert.IsType<PartsMaster>(PartsMaster.Table.Find(part.code));
            // The four views are front and back, each with the second argument false and true: 0
            // and 1 are front, 2 and 3 back.
            var views = Enumerable.Range(0, 4).Select(view => master.SpritesOfView(backView: view > 1, view % 2 == 1));
            var names = views
                .SelectMany(view => new[] { view.Base, view.Over })
                .Where(name => name.Length > 0)
                .ToList();
            // Having no sprite name at all is allowed for the code that stands for no part, and
            // for no other.
            Assert.Equal(part.code == PartsData.NoneCode, names.Count == 0);
            Assert.All(names, name => Assert.NotNull(PartSprites.Find(name)));
        }

        static void AssertWhole(NuigurumiData plush)
        {
            // A bird has two main parts fewer than the other animals.
            Assert.Equal(plush.animal == AnimalType.Bird ? 7 : 9, plush.MainParts.Count(part => part is not null));
            Assert.All(plush.Parts.OfType<PartsData>(), part => Assert.True(part.master.IsForAnimalType(plush.animal)));
            Assert.Equal(plush.LeftEar?.master.subcategory, plush.RightEar?.master.subcategory);
            // Printable ASCII and the no-break space are allowed, so a word left in Chinese would
            // fail.
            Assert.Matches(@"^[ -~\u00A0]+$", plush.TalkWords(Player, "{name}{p1}{p2}{f0}{f1}{f2}"));
        }
    }

    [Fact]
    public void RarerPartsAreDrawnLessAndNoCandidateGivesNoPart()
    {
        // RandomList repeats a code as often as it should weigh in the draw, so counting the
        // copies gives its weight.
        int Weight(int rarity, string code) =>
            PartsMaster.RandomList(rarity, PartsType.Head, AnimalType.Bear).Count(drawn => drawn == code);

        Assert.Equal((16, 50, 0), (Weight(1, "head0"), Weight(10, "head0"), Weight(1, "head0_metal")));
        // Two parts are asked for and two nulls come back: the result keeps its length when
        // nothing fits.
        Assert.Equal([null, null], PartsData.RandomParts(-9, PartsType.Arm, AnimalType.Bear, 2, 0));
        Assert.All(
            Enumerable.Range(0, 200),
            _ => Assert.True(PartsData.Create("body1_bi", 3).subColorNo is not (0 or 3 or 12))
        );
    }

    [Fact]
    public void GuestsTakeAfterTheRoomsDemand()
    {
        var trend = new GuestTrend
        {
            shopCoef_money = 2,
            shopCoef_amount = 0.1f,
            shopAdd_spicy = 500,
        };
        trend.SetStar(5);
        trend.SetArea(6);

        var nature = NuigurumiData.RandomData(Player, trend).parsonality;

        // The added 500 for spicy food is held at 100, and the factor of 0.1 leaves an appetite of
        // 15, which is also what a potential of 0 gives.
        Assert.Equal((3464, 15, 100), (nature.moneySence, nature.appetite, nature.taste_spicy));
    }

    /// <summary>
    /// Up to 49, speed is 50 plus the potential, as 28 gives 78; at 100 it has reached 200, so it
    /// climbs faster further up.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 15, 350)]
    [InlineData(28, 78, 23, 798)]
    [InlineData(49, 99, 29, 980)]
    [InlineData(100, 200, 60, 3250)]
    public void PotentialsGiveSpeedAppetiteAndBudget(int potential, int speed, int appetite, int budget)
    {
        var nature = new Parsonality();
        nature.Normalize(potential);
        var written = new Parsonality { speed = speed, moneySence = budget };

        Assert.Equal((speed, appetite, budget), (nature.speed, nature.appetite, nature.moneySence));
        Assert.Equal(potential, written.speedPot);
        // Budgets are rounded, so reading the potential back may lose one. Speed gives it back
        // exactly.
        Assert.InRange(written.moneySencePot, potential - 1, potential);
    }

    [Fact]
    public void ColoursAreWeighedByHowMuchTheyCover()
    {
        var plush = new NuigurumiData();
        // A toy without parts has nothing to weigh and must give zeros instead of failing on an
        // empty sum.
        Assert.Equal((0, 0, 0), (plush.ColorTemperture(), plush.ColorLightness(), plush.MajorityColor()));

        plush.Head = PartsData.Create("head0", 1);
        plush.ReplaceParts(1, PartsData.Create("body0_bi", 1, 5));
        Assert.Equal(
            (1, 2, 55, -35, 4),
            (plush.MajorityColor(), plush.ColorCount(), plush.ColorTemperture(), plush.ColorLightness(), plush.Rarity())
        );

        plush.ReplaceParts(6, PartsData.Create("tail_maru_rainbow"));
        // The list is indexed by colour number. Colour 1, on head and body, leads with 16 over the
        // body's second colour 5 with 6, and the rainbow tail brings in small amounts of colours
        // that neither of them has, such as 2 and 3.
        Assert.Equal([27, 16, 1, 1, 0, 6, 1, 1, 1, 0, 0, 0, 0], plush.ColorCountOfEachColors());
    }

    [Fact]
    public void ClothesDisplaceThoseInTheirSlotsAndNineIsTheMost()
    {
        var plush = new NuigurumiData();
        // One item for each of the first nine slots, so none displaces another. The pet's slot is
        // not among them.
        var outfit = Enum.GetValues<ClothesSlot>().Take(9).Select(slot => SampleMasters.Clothes(slot)).ToList();
        var (pet, dress) = (
            SampleMasters.Clothes(ClothesSlot.Pet),
            SampleMasters.Clothes(ClothesSlot.Top, ClothesSlot.Bottom)
        );

        // WearClothes returns what does not stay on. Enumerating the results here is also what
        // puts the nine items on.
        Assert.Empty(outfit.SelectMany(plush.WearClothes));
        // The tenth item frees no slot, so it is handed back itself.
        Assert.Equal([pet], plush.WearClothes(pet));
        // The dress is accepted although nine are worn, because it takes the slots of the first
        // two: seven remain and the dress makes eight.
        Assert.Equal(outfit[..2], plush.WearClothes(dress));
        Assert.Equal([.. outfit[2..], dress], plush.wearingClothes);
    }

    /// <summary>
    /// For someone born on 29 February, both 28 February 2021 and 1 March 2024 count. The day of
    /// birth itself does not.
    /// </summary>
    [Theory]
    [InlineData("2020-02-29", "2021-02-28", true)]
    [InlineData("2020-02-29", "2024-03-01", true)]
    [InlineData("2020-02-29", "2020-02-29", false)]
    [InlineData("2020-06-10", "2021-06-10", true)]
    [InlineData("2020-06-10", "2021-03-01", false)]
    public void BirthdaysComeInLaterYears(DateTime born, DateTime now, bool isBirthday) =>
        Assert.Equal(isBirthday, new NuigurumiData { birthday = BinaryDate.From(born) }.isBirthday(now));

    [Fact]
    public void AForgedPlushIsClampedAndItsWordsAreOnlyWords()
    {
        const string json = """
            {"animal":77,"Head":{"d":"head0","c":[99]},"Body":{"d":""},"_p":["[[{pName}<b>"],"_s":[],"_wp":9,"_es":-4,
             "_bs":4611686018427387903,"_ps":{"cs":-50,"spd":900,"sw":-900,"ef":-1},"_wc":[{"d":""},{"d":"Hat0","c":[]}]}
            """;
        Player.playerName = "Robin";

        var plush = RecordJson.FromJson<NuigurumiData>(json)!;

        // An unknown animal reads as "None", a politeness of 9 is lowered to 2, and the unusable
        // birthday falls back to year 1.
        Assert.Equal(
            ("None", 0, 2, 1),
            (plush.LocalizedStringOfAnimal(), plush.ColorCount(), plush.wordPliteness, plush.Birthday().Year)
        );
        Assert.Equal(
            (0, 100, -100, 0),
            (
                plush.parsonality.cookSkill,
                plush.parsonality.speedPot,
                plush.parsonality.taste_sweet,
                plush.parsonality.effort
            )
        );
        // The body and the first garment have empty codes and are dropped, while the hat is kept
        // although its list of colours is empty.
        Assert.True(plush is { Body: null, isCasher: true, earScale: > 0, wearingClothes.Count: 1 });
        Assert.Equal(
            Markup.Literal("[[{pName}<b>") + "Robin",
            Markup.Colored(plush.TalkWords(Player, "{name}{f0}{pName}"))
        );
    }

    // Tics that are no longer given still live in older saves; the names they share a letter with are left alone.
    [Theory]
    [InlineData(Language.Chinese, "咪咪：好便是……罢。喵")]
    [InlineData(Language.English, "咪咪：好, indeed……, alas。, meow")]
    public void APlushGivenARetiredTicSaysTheOneThatTookItsPlace(Language language, string said)
    {
        // The name repeats the character of the last tic, so replacing by character instead of by
        // whole word would spoil it.
        var plush = new NuigurumiData { WordSet = ["咪咪", "本座", "阁下", "是也", "罢", "咪"] };
        LocalizeText.settingLanguage = language;

        var talk = RichText.Plain(plush.TalkWords(Player, "{name}：好{f0}……{f1}。{f2}"));

        // No-break spaces are turned into plain ones so that the expected English text can be
        // written normally.
        Assert.Equal(said, talk.Replace(LocalizeText.NoBreakSpace, ' '));
    }

    [Fact]
    public void APlushTellsWhereItIsAndComesHomeFromAJobThatIsGone()
    {
        StartNewGame();
        var plush = Player.ButlerData();
        plush.roomNo = NuigurumiData.Away;
        Player.activeQuests.Add(new() { nuigurumiId = plush.id, EndDate = Player.Now(1) });
        Assert.StartsWith("Working", plush.WhatsNowString(Player));
        DeviceClock.UtcNow += TimeSpan.FromHours(1);
        Assert.StartsWith("Finished", plush.WhatsNowString(Player));
        // The job is over but the toy has not come home, so it still counts as working, and even a
        // butler rate of 100 must not pick it.
        Assert.NotSame(plush, Player.RandomNuigurumiData(excludeWorking: true, butlerRate: 100));

        Player.activeQuests.Clear();
        // The text is asked for before roomNo is read. With its job gone, the toy is free and back
        // from Away to 0.
        Assert.Equal(("Free", 0), (plush.WhatsNowString(Player), plush.roomNo));
    }

    // A keeper's first tic is the one it says most; hearing it from another keeper sounds like the wrong animal.
    [Fact]
    public void NoKeeperSaysTheTicThatAnotherKeeperSaysMost()
    {
        const int firstTic = 2;
        var keepers = ShopkeeperMaster.All;
        // Keepers with an empty first tic are left out, since an empty word may be shared. Words
        // before index 2 are not compared.
        foreach (var keeper in keepers)
        foreach (var other in keepers.Where(other => other != keeper && other.words[firstTic].Length > 0))
            Assert.False(
                keeper.words.Skip(firstTic).Contains(other.words[firstTic]),
                $"{keeper.name_en} says {other.name_en}'s tic"
            );
    }

    [Fact]
    public void APlushAtWorkStandsInForTheKeeperUntilItIsGone()
    {
        StartNewGame();
        SaveSystem.SetInt("Working:Shopper4", Player.butlerId);
        // The very record of the toy at work is returned, not a copy.
        Assert.Same(Player.ButlerData(), NuigurumiData.ShopperData(Player, 4));

        Player.nuigurumis.Clear();
        // The id no longer leads to a toy, so the keeper appears. Two calls must agree in content,
        // and the stored id is cleared to 0.
        Assert.Equal(
            RecordJson.ToJson(NuigurumiData.ShopperData(Player, 4)),
            RecordJson.ToJson(NuigurumiData.ShopperData(Player, 4))
        );
        Assert.Equal(0, SaveSystem.GetInt("Working:Shopper4"));
    }
}
