/*
 * Checks dialogs, toasts and the loading overlay by running the interface for a set time and
 * tapping it. Each test opens something, lets frames go by with Play or Step, taps, and then looks
 * at what is left on screen or at heard, the list that callbacks made by Hear write to in the
 * order they run. Dialog.Instances and Alert.Instances list what is open, oldest first where two
 * dialogs overlap.
 */
namespace Quillory.Tests;

public sealed class DialogTests : UiTest
{
    private const float SlideDistance = 400;

    private readonly List<string> heard = [];
    private readonly Node general;

    /// <summary>
    /// Built before each test, as the choices and the overlay are looked for under its node.
    /// </summary>
    public DialogTests() => general = GeneralScreenView.Build().Node;

    [Fact]
    public void AChoiceRunsOnceAndAfterTheCloseAction()
    {
        // Two choices but only one action and one colour: the second choice falls back to NgColor.
        Dialog.Open("Buy it?", null, ["Yes", "No"], [Hear("yes")], [Dialog.OkColor], Hear("closed"));
        var dialog = Dialog.Instances[0];
        Play(1);
        Assert.Equal(Dialog.NgColor, general.Find("Choice1")!.Require<Button>().Face.Color);

        // A tap beside a dialog with choices must not close it, or "yes" would not be heard. The
        // choice is then pressed twice, once by a tap and once directly, and may run only once.
        Tap(new Vector2(10, 10));
        Tap(general.Find("Choice0")!);
        dialog.TapButton(0);
        Play(1);

        Assert.Equal(["closed", "yes"], heard);
        Assert.False(Dialog.isOpen);
    }

    [Fact]
    public void OnlyTheNewestDialogTakesTapsAndTheOlderWakesWhenItIsGone()
    {
        Dialog.Open("First", closeAction: Hear("first"));
        ItemIcons.ShowReceived(new PlayerData(), "Second", items: ["Food30", 7], closeAction: Hear("second"));
        Play(1);
        Assert.All(Dialog.Instances, dialog => Assert.Equal(20001, dialog.Canvas.Order));
        Assert.Single(Dialog.Instances[1].GetItemsLayer.Node.Children);

        // Ignored, because the older dialog is asleep under the newer one. Were it taken, "first"
        // would be heard before "second".
        Dialog.Instances[0].TapButton(0);
        Tap(Dialog.Instances[1].NonSelectionButton.Node);
        Play(1);
        Tap(new Vector2(10, 10));

        Assert.Equal(["second", "first"], heard);
    }

    [Fact]
    public void ATapBesideANoticeClosesItOnlyOnceItHasBeenSeen()
    {
        Dialog.Open("You are now level 3!", closeAction: Hear("closed"));
        Play(0.1f);
        Tap(new Vector2(10, 10));
        // Gives a close wrongly started by the early tap time to show. The next tap comes about
        // 0.7 seconds after opening and is accepted.
        Play(0.1f);
        var heardEarly = heard.Count;

        Play(0.5f);
        Tap(new Vector2(10, 10));
        Play(1);

        Assert.Equal(0, heardEarly);
        Assert.Equal(["closed"], heard);
        Assert.False(Dialog.isOpen);
    }

    [Fact]
    public void AToastLetsTapsThroughAndLeavesByItself()
    {
        var toast = Alert.Open("One\nTwo\nThree", time: 1);
        Play(0.5f);
        Assert.Equal(212, toast.Node.Rect().Offset.Y, precision: 1);
        // Nothing is hit in the middle of the toast, so a tap there reaches whatever lies below.
        Assert.Empty(PointerInput.Raycast(MiddleOf(toast.Node)));

        Play(1);

        Assert.True(toast.IsDestroyed);
        Assert.Empty(Alert.Instances);
    }

    [Fact]
    public void AToastInTheLanguageThatWasShownLeavesWhenTheLanguageChanges()
    {
        var shown = LocalizeText.settingLanguage;
        // Five seconds is far longer than the test plays, so only the change of language can have
        // removed the toast.
        Alert.Open(LocalizeText.StringOfCode("MusicShopLockedAlert"), time: 5);
        Play(0.5f);
        try
        {
            LocalizeText.ShowAllIn(shown == Language.English ? Language.Chinese : Language.English);
            Play(0.5f);

            Assert.Empty(Alert.Instances);
        }
        finally
        {
            LocalizeText.ShowAllIn(shown);
        }
    }

    /// <param name="what">
    /// A button; a locked one, as while a tutorial points elsewhere, whose caption still says what it does; or no
    /// control at all, such as a talk, that is kept in sight.
    /// </param>
    [Theory]
    [InlineData("button")]
    [InlineData("locked")]
    [InlineData("kept in sight")]
    public void AToastMakesWayForWhatComesInUnderIt(string what)
    {
        var toast = Alert.Open("Nothing in the way", time: 5);
        Play(0.5f);
        var resting = toast.Node.Rect().OnScreen;

        var button =
            what == "kept in sight"
                ? Kit.Patch("Talk", 400, 120, Theme.Cream).With(new KeptInSight())
                : Kit.Button(out _, "Ok");
        // Centre counts from the middle of the screen and resting is in screen coordinates, hence
        // the subtraction. It puts the newcomer exactly where the toast rests.
        button.Centre(y: resting.Center.Y - Device.Screen.Center.Y).Under(Screen);
        if (what == "locked")
            button.Get<Button>()!.Interactable = false;
        Play(1);

        var moved = toast.Node.Rect().OnScreen;
        var covered = button.Rect().OnScreen;
        // The toast must lie wholly to one side of the newcomer; edges that touch are allowed.
        Assert.True(moved.Y >= covered.Max.Y || moved.Max.Y <= covered.Y, $"{moved} still covers {covered}");
        Assert.Equal(286, toast.Node.Rect().Offset.Y, precision: 1);
    }

    /// <summary>
    /// Buttons down the bottom of the screen push the toast up to where the dialog is. A toast already shown when the
    /// dialog pops up leaves within a look round for a place clear of it, and is never drawn across it on its way.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AToastLeavesATallDialogAndItsTitleInSight(bool dialogFirst)
    {
        foreach (var below in (float[])[250, 350, 450, 550, 640])
            Kit.Button(out _, "Ok").Centre(y: below).Under(Screen);
        var text = string.Join("\n", Enumerable.Repeat("The island has grown, and so has the pantry.", 8));
        if (dialogFirst)
            Dialog.Open(text, "News");
        var toast = Alert.Open("Thank you for your review!", time: 5);
        Play(0.5f);
        if (!dialogFirst)
            Dialog.Open(text, "News");
        Play(0.1f);

        // The toast's place is taken on each frame for a second, not only at the end, so that
        // crossing the dialog on the way is caught too.
        var shown = new List<Rect>();
        for (var seconds = 0f; seconds < 1; seconds += FrameSeconds)
        {
            Step();
            shown.Add(toast.Node.Rect().OnScreen);
        }

        var dialog = Dialog.Instances[0];
        foreach (var part in new[] { dialog.Canvas.Node.Find("Body")!, dialog.Title.Node.Parent! })
        {
            var covered = part.Rect().OnScreen;
            // Finds the first frame in which the two vertical spans overlap, or -1 if there is
            // none.
            var over = shown.FindIndex(moved => moved.Y < covered.Max.Y && moved.Max.Y > covered.Y);
            Assert.True(over < 0, $"{(over < 0 ? default : shown[over])} covers {part.Name} {covered}");
        }
    }

    /// <param name="restsInTheWay">
    /// The window is still sliding in from below to rest under the toast; or it is passing over the toast on its way to
    /// rest further down.
    /// </param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AToastGoesByWhereASlidingWindowWillRestNotWhereItIsNow(bool restsInTheWay)
    {
        var toast = Alert.Open("Nothing in the way", time: 5);
        Play(0.5f);
        var resting = toast.Node.Rect().OnScreen;
        var restsAt = restsInTheWay ? resting.Center.Y : resting.Center.Y - SlideDistance;

        var window = Kit.Patch("Window", 400, 120, Theme.Cream)
            .With(Kit.Button(out _, "Ok").Centre())
            .Centre(y: restsAt - Device.Screen.Center.Y)
            .Under(Screen);
        // Shift moves the window away from its resting place for now. In the first case it rests
        // on the toast but stands 400 away; in the second it rests 400 away, and the shift of 400
        // puts it right over the toast. Nothing slides during the test, so only the resting place
        // can explain the result.
        window.Rect().Shift = new(0, restsInTheWay ? -SlideDistance : SlideDistance);
        Play(1);

        Assert.Equal(restsInTheWay, toast.Node.Rect().OnScreen != resting);
    }

    [Fact]
    public void TheOverlayStaysUntilItsLastOpenerLetsGo()
    {
        // The limit of 2 seconds passes within the 3 played. That nothing is heard shows that
        // closing the overlay also calls off its time-out.
        LoadingScreen.Open(Hear("timed out"), 2);
        LoadingScreen.Open();

        // One of two openers lets go, so the overlay must still catch a tap in the middle of the
        // screen.
        LoadingScreen.Close(-1);
        Play(1);
        Assert.NotNull(PointerInput.NodeAt(Device.Screen.Center));
        LoadingScreen.Close(-1);
        Play(2);

        Assert.Empty(general.Children);
        Assert.Empty(heard);
    }

    [Fact]
    public void AnOverlayOpenedByATimeOutOutlivesTheOneThatTimedOut()
    {
        // The first overlay times out after 1 second and opens the second from its own callback.
        // Its clean-up must leave the new one alone: that one is still there at 3 seconds and
        // times out at about 6.
        LoadingScreen.Open(() => LoadingScreen.Open(Hear("retry timed out"), 5), 1);

        Play(3);
        Assert.Single(general.Children);
        Play(4);

        Assert.Equal(["retry timed out"], heard);
        Assert.Empty(general.Children);
    }

    /// <summary>
    /// Only makes the action; nothing is added to heard until the action runs.
    /// </summary>
    private Action Hear(string what) => () => heard.Add(what);
}
