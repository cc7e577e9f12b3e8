/*
 * Pins down the save file: its encryption, its keys and their order, and what loading makes of
 * odd, damaged or old content. Most tests change the player or the settings, save, call Restart to
 * load from disk again, and compare. Player data and SaveSystem settings are written separately,
 * by Player.Save and SaveSystem.SaveToDisk, so each must be called before a restart for its values
 * to survive.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Quillory.Tests;

public sealed class SaveFormatTests : GameTest
{
    /// <summary>
    /// Split on spaces and line breaks alike, so the wrapping is free, but the order of the names
    /// is part of what is checked.
    /// </summary>
    private const string Keys = """
        textures nuigurumis recipes repertories ufoData islandData activeQuests closingRooms musics storageInteriors
        storageClothes storageRecipes portfolioIDs clothesList furnituresList wallObjectsList butlerId RoomDatas playerID
        playerName lastMoney lastFood foodRank marketRecipeRest marketRecipeCount lastCheckDateBin lastCMDateInt
        lastCMDateInt_M itemOwnCount timeOffset timeZone reviewLv under18 appVersion language notifications roomStatuses
        roomCharacterIds ticketCharacterId seenTutorial transferring visitLogs birthdayIds luckyColor luckyWord1
        luckyWord2 todayDate LastSaveDate _clover _basketClovered _interiorClovered _foodMenuClovered _addedPortfolioSlot
        isSecure latestServiceTimeBin vouchedFiles
        """;

    private static string SavedText => File.ReadAllText(PlayerData.GetSaveFilePath());

    [Fact]
    public void ASaveIsPlainAesOverItsKeysInOrder()
    {
        DeviceClock.SetGameTime(new DateTime(2024, 3, 5, 7, 9, 0));
        StartNewGame();

        // One derivation gives 32 bytes: the first 16 are the AES key and the last 16 the
        // initialisation vector. Changing any of its inputs makes existing saves unreadable.
        var derived = Rfc2898DeriveBytes.Pbkdf2("mqtv"u8, "gowbenik"u8, 1000, HashAlgorithmName.SHA1, 32);
        using var aes = Aes.Create();
        aes.Key = derived[..16];
        var json = Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(SavedText), derived[16..]));
        var save = JsonNode.Parse(json)!.AsObject();

        Assert.Equal(["digest", .. Keys.Split([' ', '\n'])], save.Select(entry => entry.Key));
        Assert.Matches("^[0-9a-f]{16}$", (string?)save["digest"]);
        // The date is written as yyMMddHHmm in game time, here 2024-03-05 07:09.
        Assert.Equal("2403050709", (string?)save["LastSaveDate"]);
        Assert.Equal(["secureValue", "seed"], save["_clover"]!.AsObject().Select(entry => entry.Key));
        // DateTime.ToBinary keeps the kind in the top two bits, and 1 there means UTC. A local
        // time would set the sign bit and give a negative number.
        Assert.Equal(1, (long)save["lastCheckDateBin"]! >> 62);
        Assert.DoesNotContain("null", json);
    }

    [Fact]
    public void SavingWhatWasLoadedGivesTheSameFileInAnyLocale()
    {
        StartNewGame();
        Player.SetPlayerName("小熊 \"<b>\"");
        Player.AddFood(77, 4);
        Player.AddClover(3);
        Player.AddClothes(new ClothesData("Hat0") { colorNo = 4 }, 2, Player.nuigurumis[0]);
        Player.roomStatuses[0].st = 3.456f;
        Player.Save();
        SaveSystem.SetVector3("spot", new Vector3(1.5f, -2, 3));
        SaveSystem.SaveToDisk();
        var first = SavedText;

        var usual = CultureInfo.CurrentCulture;
        // With a decimal comma, a number written by the current culture would turn 3.456 into
        // "3,456" and change or break the file.
        var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (german.NumberFormat.NumberDecimalSeparator, german.NumberFormat.NumberGroupSeparator) = (",", ".");
        try
        {
            CultureInfo.CurrentCulture = german;
            Restart();
            Player.Save();
            Assert.Equal(new Vector3(1.5f, -2, 3), SaveSystem.GetVector3("spot"));
        }
        finally
        {
            // Put back even on failure, since later tests on this thread would otherwise run with
            // the comma.
            CultureInfo.CurrentCulture = usual;
        }

        // Equal only while the clock stands still between the two saves, because the save holds
        // its own date.
        Assert.Equal(PlayerData.DecryptedString(first), PlayerData.DecryptedString(SavedText));
        Assert.Equal((6, "小熊 \"<b>\""), (Player.clover, Player.playerName));
    }

    [Fact]
    public void AStrangeFileReadsAsFarAsItMakesSense()
    {
        // Tries an unknown key, nulls where text, a list and a room belong, a rank far out of
        // range, and a furniture entry without a count. Missing money falls back to 1000, the rank
        // to 1, and the rooms are filled up to six. The clover count is 5 XOR 3 = 6.
        var player = RecordJson.FromJson<PlayerData>(
            """
            {"logs":[1],"playerName":null,"recipes":null,"roomStatuses":[null,{"bt":2}],"foodRank":-1e99,
             "_clover":{"secureValue":5,"seed":3},"furnituresList":[{"data":{"d":"f_Chair"}}]}
            """
        )!;

        Assert.Equal(("", 1000, 6, 1f), (player.playerName, player.lastMoney, player.clover, player.foodRank));
        Assert.Empty(player.recipes);
        Assert.Equal([0, 2, 0, 0, 0, 0], player.roomStatuses.Select(room => room.bt));
        Assert.True(player.AddFurniture(new FurnitureData("f_Chair")));
    }

    [Fact]
    public void ABadSumCannotStopASave()
    {
        StartNewGame();
        // JSON has no number for NaN, so the save has to write something else, and it is read back
        // as 0.
        Player.roomStatuses[0].dM = float.NaN;
        Assert.True(Player.Save());
        Restart();
        Assert.Equal(0, Player.roomStatuses[0].dM);
    }

    /// <summary>
    /// Version 10002 gets both repairs: the two "Tea" entries become one with 2 + 3 = 5, still
    /// marked as cooked, and room 1 becomes 0. Version 10003 gets only the room repair, and 10005
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(10002, 1, 0)]
    [InlineData(10003, 2, 0)]
    [InlineData(10005, 2, 1)]
    public void OldSavesAreMendedByTheirVersion(int version, int recipes, int room)
    {
        StartNewGame();
        Player.recipes =
        [
            new() { code = "Tea", count = 2 },
            new()
            {
                code = "Tea",
                count = 3,
                hasCooked = true,
            },
        ];
        Player.nuigurumis[0].roomNo = 1;
        Player.appVersion = version;
        // Keeps the old version number in the file; stamped with the current one, it would not be
        // repaired on loading.
        Player.Save(setAppVersion: false);
        Restart();

        Assert.Equal((recipes, 5), (Player.recipes.Count, Player.recipes.Sum(recipe => recipe.count)));
        Assert.True(Player.HaveCookedRecipe("Tea"));
        Assert.Equal(room, Player.nuigurumis[0].roomNo);
    }

    [Fact]
    public void SettingsKeepTheirOddities()
    {
        SaveSystem.SetInt("", 5);
        SaveSystem.SetString("odd", "12a");
        SaveSystem.SetString("spot", "1|x|3");
        SaveSystem.SetString("name", "熊🧸");
        SaveSystem.SaveToDisk();
        Restart();

        // Text that is present but is no number reads as 0; the default of 7 is not used for it.
        Assert.Equal((7, 0), (SaveSystem.GetInt("", 7), SaveSystem.GetInt("odd", 7)));
        // An unreadable part of a vector becomes 0, but a wrong number of parts, three for a
        // Vector2, gives the default.
        Assert.Equal(
            (new Vector3(1, 0, 3), Vector2.One),
            (SaveSystem.GetVector3("spot"), SaveSystem.GetVector2("spot", Vector2.One))
        );
        Assert.Equal(("熊🧸", false), (SaveSystem.GetString("name"), SaveSystem.reseted));
    }
}
