/*
 * Checks that the clothes window, the closet and storage agree on where each owned item is: free,
 * worn or stored. Each test fills the player's data, opens the view and lets frames run through
 * Step or Play before it reads the icons, as the lists are compared by the names of the icons'
 * nodes. Codes that the game's tables lack are mixed in on purpose, and must neither show nor take
 * up room.
 */
namespace Quillory.Tests;

/// <summary>The clothes window, the closet and storage.</summary>
public sealed class WardrobeTests : GameTest
{
    public WardrobeTests()
    {
        StartNewGame();
        Player.AddSeenTutorial(Tutorial.Closet);
        Player.AddSeenTutorial(Tutorial.Storage);
        PlayerStatusSceneView.Build(Game);
    }

    private static ClothesWindow Window => GeneralSceneManager.instance!.clothesWindow;

    [Theory]
    [InlineData(ClothesFilter.None, "Hat0 GhoastGurumi0 Unbrella0 DevilWing0")]
    [InlineData(ClothesFilter.Bottoms, "GhoastGurumi0")]
    [InlineData(ClothesFilter.Accessory, "Hat0")]
    [InlineData(ClothesFilter.Hand, "Unbrella0")]
    [InlineData(ClothesFilter.Other, "GhoastGurumi0 DevilWing0")]
    public void TheWindowListsWhatMatchesAndIsNeitherStoredNorUnknown(ClothesFilter filter, string expected)
    {
        // Beret0 is put into storage and NoSuchThing is in no table, so neither may show even with
        // no filter; the rest are expected in the order they are added here. GhoastGurumi0 answers
        // to two filters, Bottoms and Other.
        Own("Hat0", "GhoastGurumi0", "Beret0", "NoSuchThing", "Unbrella0", "DevilWing0");
        Player.storageClothes.Add("Beret0");
        Window.Appear();
        Window.TapFilterButton(filter);
        Step();

        Assert.Equal(expected.Split(' '), CodesUnder(Window.IconLayoutArea));
    }

    /// <summary>
    /// Makes 300 random moves with one of each piece and two plush toys, then checks the books from
    /// both sides: what each toy wears, and what each piece's status says.
    /// </summary>
    [Fact]
    public void NoPieceIsMadeOrLostInTheCloset()
    {
        var codes = ClothesMaster.ClothesList;
        Own([.. codes]);
        Player.AddNuigurumi(NuigurumiData.RandomData(Player, 1));
        // Both toys start bare, so whatever they wear at the end was put on by the moves below.
        Player.nuigurumis.ForEach(plush => plush.wearingClothes.Clear());
        var closet = ClosetSceneView.Build(Game);
        Step();

        for (var move = 0; move < 300; move++)
        {
            // The closet changes toys every 50 moves: the first has moves 0 to 49, the second 50
            // to 99, then the first again. A piece worn by one can thus be dragged onto the other.
            if (move % 50 == 0)
                closet.SetNuigurumi(Player.nuigurumis[move / 50 % 2]);
            var item = new ClothesData(Chance.Pick(codes));
            if (Chance.Percent(80))
                closet.DragToNuigurumi(item);
            else
                closet.DragFromNuigurumi(item);
            Step();
        }

        // Had no drag taken effect, the counts below would still add up, so both toys must end up
        // wearing something.
        Assert.All(Player.nuigurumis, plush => Assert.NotEmpty(plush.wearingClothes));
        foreach (var (item, status) in Player.clothes)
        {
            var wearers = Player
                .nuigurumis.Where(plush => plush.wearingClothes.Contains(item))
                .Select(plush => plush.id);
            Assert.Equal(wearers, status.wearingNuigurumi);
            // With one of each piece owned, it is either free or on a single toy: 1 + 0 or 0 + 1.
            Assert.Equal((1, 1), (status.count, status.freeCount + status.wearingNuigurumi.Count));
        }
    }

    [Fact]
    public void TakingOutThePagesLastItemTurnsBackAPage()
    {
        string[] codes = [.. ClothesMaster.ClothesList.Take(19), "NoSuchThing"];
        Own(codes);
        Player.storageClothes.AddRange(codes);
        var storage = StorageSceneView.Build(Game);
        storage.TapClothesButton();
        Play(1);
        storage.TapPageButton(1);
        Step();
        // A page holds 18 icons, so the nineteenth known code stands alone on the second page,
        // whose index is 1.
        Assert.Equal([codes[18]], CodesUnder(storage.IconLayoutArea));

        storage.SetStored(Player.storageClothes, codes[18], isStored: false);
        Step();

        // The unknown code is still stored, which makes 19 entries, but only the 18 known ones
        // count; counting it too would leave a second, empty page.
        Assert.Equal("1 / 1", storage.Pager.Number.Text);
        Assert.Equal(codes[..18], CodesUnder(storage.IconLayoutArea));
        Assert.Equal([codes[18]], CodesUnder(Window.IconLayoutArea));
    }

    [Fact]
    public void StoredFurnitureAndRecipesThatTheGameDoesNotKnowAreLeftOut()
    {
        var piece = Catalogue.Furniture(master => master.roomObjectType == RoomObjectType.Furniture);
        Player.AddFurniture(FurnitureData.DataFromCode(piece));
        Player.furnitures[new("f_NoSuchThing")] = new ItemStatus(1);
        Player.recipes.Add(new RecipeData("NoSuchDish") { count = 1 });
        Player.storageInteriors.AddRange(["f_NoSuchThing", piece]);
        Player.storageRecipes.Add("NoSuchDish");
        var storage = StorageSceneView.Build(Game);

        storage.TapInteriorButton();
        Play(1);
        Assert.Equal([piece], CodesUnder(storage.IconLayoutArea));

        storage.TapBackButton();
        Play(1);
        storage.TapRecipeButton();
        Play(1);
        // The only stored recipe is the unknown one, so nothing is left to show.
        Assert.Empty(storage.IconLayoutArea.Children);
    }

    [Fact]
    public void TheStorageSignComesOutFromUnderTheStatusBarAndGoesBack()
    {
        var storage = StorageSceneView.Build(Game);
        var (sign, hud) = (storage.Node.Find("Sign")!.Rect(), PlayerStatusWindow.Instance!);
        Play(1);
        // Read before the bar appears, as the place to which the sign must return.
        var resting = sign.OnScreen;

        hud.TapAppearButton();
        Play(1);
        var bar = hud.Node.Find("Hud")!.Rect().OnScreen;
        Assert.True(sign.OnScreen.Max.Y <= bar.Y, $"{sign.OnScreen} is under {bar}");

        hud.TapHideButton();
        Play(1);
        Assert.Equal(resting.Y, sign.OnScreen.Y, precision: 1);
    }

    private static void Own(params string[] codes)
    {
        foreach (var code in codes)
            Player.AddClothes(new ClothesData(code));
    }

    private static IEnumerable<string> CodesUnder(Node area) => area.Children.Select(icon => icon.Name);
}
