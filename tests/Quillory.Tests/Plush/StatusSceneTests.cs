/*
 * Drives the status scene of a plush through taps, drags and swipes, and checks what the player
 * keeps afterwards. The constructor must register the scene before Open asks for it, and Open
 * plays 1.5 seconds before it looks the scene up. Edits are made through the scene's Tap methods,
 * and Play lets the time pass that a swipe, a rename or an exit takes. The tests about saving call
 * Restart and then read Player again.
 */
namespace Quillory.Tests;

public sealed class StatusSceneTests : GameTest
{
    public StatusSceneTests()
    {
        StartNewGame();
        GeneralScreenView.Build();
        Stage.Register(NuigurumiStatus.SceneName, () => NuigurumiStatusView.Build(Game));
    }

    /// <summary>
    /// Looked up on each use, so after Restart it reads the plush from the player as it is then.
    /// </summary>
    private static NuigurumiData Butler => Player.nuigurumis[0];

    [Theory]
    [InlineData(3, "BirthdayCake3")]
    [InlineData(0, "BirthdayCake12")]
    public void TheBirthdayGiftComesOnceAndIsSavedEvenFromAPlushWithNoColour(int colorNo, string cake)
    {
        // The colour picks the cake: 3 gives BirthdayCake3, while a plush with colour 0 still gets
        // one, BirthdayCake12.
        var toy = new NuigurumiData { Head = new PartsData("head0") { colorNo = colorNo } };
        toy.birthday = BinaryDate.From(new DateTime(2020, 5, 9, 0, 0, 0, DateTimeKind.Utc));
        Player.AddNuigurumi(toy);
        Player.birthdayIds = [toy.id];
        var status = Open(toy);
        Assert.True(status.Showcase.BirthdayButton.Node.Active);

        status.TapBirthdayButton();
        // The second tap must open no second dialog and give no second jewel or cake.
        status.TapBirthdayButton();
        Assert.Single(Dialog.Instances);
        Restart();

        Assert.Equal(1, Player.ItemStatusOfFurniture(new FurnitureData("f_Jewel5")).freeCount);
        Assert.Equal(1, Player.recipes.Single(recipe => recipe.code == cake).count);
        Assert.Empty(Player.birthdayIds);
    }

    [Fact]
    public void SwipingGoesRoundTheListAndOnlyOwnPlushToysCanBeEdited()
    {
        var guest = NuigurumiData.RandomData(Player, 3);
        guest.id = ConstParameter.GuestID;
        var status = Open(Butler, NuigurumiData.RandomData(Player, 1), guest);

        UiTest.Drag(new(200, 900), new(600, 900));
        // Called before any time has played, so it must not add to the drag. One step back from
        // place 0 goes round to the guest in place 2; two steps would stop at the plush between
        // them.
        status.Swipe(NuigurumiStatus.SwipeRight);
        Play(1);
        Assert.Equal(
            (guest, false, true),
            (NuigurumiStatus.SelectedNuigurumiData, status.editable, status.Scoutable())
        );
        Assert.False(status.Profile.NamingButton.Interactable);

        UiTest.Drag(new(600, 900), new(200, 900));
        Play(1);
        Assert.Equal(
            (Butler, true, false),
            (NuigurumiStatus.SelectedNuigurumiData, status.editable, status.Scoutable())
        );
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("  ", false)]
    [InlineData("<b>[[Bun]]</b>16", true)]
    [InlineData("一二三四五六七八九", false)]
    public void ANameMustFitAndIsShownAsTyped(string name, bool fits)
    {
        var status = Open(Butler);
        status.TapNamingButton();
        status.Naming.Field.Text = name;
        // The limit is not a plain count of characters: the sixteen narrow ones of the third row
        // fit, but nine Chinese ones do not.
        Assert.Equal(fits, status.Naming.OkButton.Interactable);
        if (!fits)
            return;

        status.TapNamingOkButton();
        Play(1);
        // The tags and brackets in the name must come out as text and not be taken for markup.
        Assert.Equal(name, status.Showcase.NameText.PlainText);
        Assert.Contains(name, status.Showcase.Node.Find("Speech")!.GetInChildren<Label>()!.PlainText);
    }

    [Fact]
    public void LeavingSavesTheEditsEvenWithEveryRoleOffAndInTheMiddleOfASwipe()
    {
        var status = Open(Butler, NuigurumiData.RandomData(Player, 1));
        foreach (var index in (int[])[3, 0, 2, 1])
        {
            status.TapRollButton(index);
            status.TapMarkingButton(index);
        }
        // A second tap takes marking 2 off again. The rest were tapped as 3, 0, 1 but are expected
        // in rising order.
        status.TapMarkingButton(2);
        status.Swipe(NuigurumiStatus.SwipeLeft);
        // No time is played after the swipe, so the exit comes while it is still under way.
        status.TapExitButton();
        Play(1);
        Assert.Null(Stage.SceneNamed(NuigurumiStatus.SceneName));
        Restart();

        Assert.DoesNotContain(Enum.GetValues<StaffRole>(), Butler.Has);
        Assert.Equal([0, 1, 3], Butler.marking);
    }

    private static NuigurumiStatus Open(params NuigurumiData[] toys)
    {
        // The first plush is the one selected, so at least one must be passed.
        NuigurumiStatus.Open(toys[0], toys, rollEditable: true);
        Play(1.5f);
        return Stage.Find<NuigurumiStatus>()!;
    }
}
