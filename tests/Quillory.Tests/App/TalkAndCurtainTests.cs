/*
 * Plays the talks of StoryManager, the pointing hand of TutorialButton, the help pages and the
 * scene curtain, and checks what a tap reaches while they are on the screen. Most tests lay a
 * button or tap area on a canvas, open a talk over it, let time pass with Play and count the
 * clicks that come through. story.Tap hands a tap straight to the talk, whereas UiTest.Tap and
 * InputInbox.Finger give a place on the screen, where whatever takes the pointer there gets it.
 * The waits matter: two seconds let words appear or a talk leave, and a tenth of a second catches
 * it on its way out.
 */
namespace Quillory.Tests;

public class TalkAndCurtainTests : GameTest
{
    /// <summary>
    /// The general screen is kept across loads, so it outlives the scene changes that the curtain
    /// tests make.
    /// </summary>
    public TalkAndCurtainTests()
    {
        StartNewGame();
        GeneralScreenView.Build().Node.KeepAcrossLoads();
    }

    [Fact]
    public void AStoryRunsEachActionWithItsBalloonAndFinishesOnce()
    {
        var log = "";
        // The opening brackets have no closing ones and must show as typed, not be read as markup.
        Player.SetPlayerName("[[Momo");
        StoryManager.Open(
            Player,
            ["Hello {pName}", "Bye"],
            actions: [null, () => log += "second "],
            finishAction: () => log += "end"
        );
        var story = Stage.Find<StoryManager>()!;
        // This tap comes before any time has passed, so it must not move the talk on: after two
        // seconds the first words still stand and no action has run.
        story.Tap();
        Play(2);
        Assert.Equal(("Hello [[Momo", ""), (story.BalloonText.PlainText, log));

        // Six taps in pairs for two lines of words: the second tap of a pair follows at once, and
        // the surplus must neither run "second " again nor finish the talk twice.
        for (var taps = 0; taps < 3; taps++)
        {
            story.Tap();
            story.Tap();
            Play(2);
        }
        Assert.Equal(("second end", true), (log, story.IsDestroyed));
    }

    [Fact]
    public void TheTvHostGreetsThePlayerByTheNameAsItWasTyped()
    {
        Player.SetPlayerName("[[Momo]]");
        TvStationSceneView.Build(Game);

        Stage.Find<TvStationSceneManager>()!.ShopperGreeting();

        Assert.Contains("[[Momo]]", Stage.Find<TvStationSceneManager>()!.BalloonText.PlainText);
    }

    /// <param name="handComesAfter">The hand appears only as the teller leaves, as with the furniture drawer.</param>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    public void TheLastWordsTappedOverThePointedButtonPressItOnceTheTellerHasLeft(
        bool onTheButton,
        bool handComesAfter,
        int presses
    )
    {
        Kit.Canvas("Buttons").With(Kit.Button(out var button, "Pointed").Bottom());
        var pressed = 0;
        button.Clicked += () => pressed++;
        // The hand is there from the start, or comes with the finishAction below, when the last
        // words have already been tapped.
        if (!handComesAfter)
            TutorialButton.AppearOnButton(button);
        StoryManager.Open(
            Player,
            ["Click it", "Go on"],
            finishAction: handComesAfter ? () => TutorialButton.AppearOnButton(button) : null
        );
        var story = Stage.Find<StoryManager>()!;
        Play(2);
        // The first words are tapped over the button too, but more words follow, so this must
        // press nothing.
        story.Tap(button.Rect.OnScreen.Center);
        Play(2);
        var pressedEarly = pressed;

        // The button lies at the bottom, so a tap at the centre of the screen misses it and only
        // ends the talk.
        story.Tap(onTheButton ? button.Rect.OnScreen.Center : Device.Screen.Center);
        Play(2);
        Assert.Equal((0, presses, true), (pressedEarly, pressed, story.IsDestroyed));
        // A press takes the hand away; after a tap elsewhere it must still be pointing.
        Assert.Equal(onTheButton, TutorialButton.Instance is null or { IsDestroyed: true });
    }

    [Fact]
    public void TheHandOnARoundButtonLeavesTheCaptionsOfTheRowAboveInSight()
    {
        Kit.Canvas("Buttons")
            .With(
                Kit.RoundButton(out var pointed, "Pointed", Icons.Hand, code: "Common_Ok").Bottom(20),
                Kit.RoundButton(out var above, "Above", Icons.Hand, code: "Common_Ok").Bottom(170)
            );
        TutorialButton.AppearOnButton(pointed);
        Play(1);

        var hand = TutorialButton.Instance!.Node.Find(Icons.Hand)!.Rect().OnScreen;
        Assert.True(hand.Intersect(above.Rect.OnScreen).IsEmpty, $"{hand} hides {above.Rect.OnScreen}");
        // The hand must still touch its own button, or it could pass the check above by being
        // somewhere else altogether.
        Assert.False(hand.Intersect(pointed.Rect.OnScreen).IsEmpty);
    }

    [Fact]
    public void ThePulsingRingAroundAButtonInTheCornerStaysOnTheScreen()
    {
        Kit.Canvas("Buttons").With(Kit.Button(out var button, "Corner").TopRight(right: 4, top: 4));
        TutorialButton.AppearOnButton(button);
        var ring = TutorialButton.Instance!.Node.Find("Ring")!;
        var widest = button.Rect.OnScreen;
        // Watches one second in steps of a sixtieth and keeps the widest ring seen, starting from
        // the button's own rectangle.
        for (var frame = 0; frame < 60; frame++)
        {
            Play(1 / 60f);
            widest = ring.Rect().OnScreen is var seen && seen.Width > widest.Width ? seen : widest;
        }

        Assert.True(widest.Width > button.Rect.OnScreen.Width, "the ring pulses");
        // A rectangle equals its intersection with the screen only if it lies wholly inside it.
        Assert.Equal(widest, widest.Intersect(Device.Screen));
    }

    [Fact]
    public void ATapWhileTheTellerWalksOffReachesTheScreenBelow()
    {
        Kit.Canvas("Buttons").With(Kit.Button(out var button, "Below").Centre());
        StoryManager.Open(Player, ["Bye"]);
        var story = Stage.Find<StoryManager>()!;
        Play(2);
        story.Tap();
        Play(0.1f);
        // Read a tenth of a second after the last tap, this must be false: the talk still exists,
        // yet the pointer already finds the button below.
        var leaving = story.IsDestroyed;

        Assert.Equal(((PointerTarget?)button, false), (PointerInput.TargetAt(button.Rect.OnScreen.Center), leaving));
    }

    /// <summary>A quick double click on the last words: its second click lands while the talk fades and walks off.</summary>
    [Theory]
    [InlineData("Balloon", 0)]
    [InlineData("Figure", 0)]
    [InlineData("beside", 1)]
    public void AClickOnTheLeavingTalkStaysOnItWhileOneBesideItReachesTheScreen(string where, int presses)
    {
        Kit.Canvas("Below").With(Kit.TapArea(out var below, "Below"));
        var pressed = 0;
        below.Clicked += () => pressed++;
        StoryManager.Open(Player, ["Bye"]);
        var story = Stage.Find<StoryManager>()!;
        Play(2);
        var balloon = story.Node.Find("Balloon")!.Rect().OnScreen;
        UiTest.Tap(balloon.Center);
        // Long enough for the talk to begin leaving, short enough for it still to be there when
        // the second click lands.
        Play(0.1f);

        // The height of the screen counts upwards, so "beside" is a point one balloon's height
        // above the balloon's top edge.
        var second =
            where == "beside"
                ? new(balloon.Center.X, balloon.Max.Y + balloon.Height)
                : story.Node.Find(where)!.Rect().OnScreen.Center;
        UiTest.Tap(second);
        Play(2);
        Assert.Equal((presses, true), (pressed, story.IsDestroyed));
    }

    /// <summary>
    /// Words that ask for something to be done on the lower half of the screen leave it to the player: a press there
    /// reaches it and keeps the words up, while the talk itself, over it or not, still takes its taps.
    /// </summary>
    [Theory]
    [InlineData("left", 1, "Do it")]
    [InlineData("Balloon", 0, "Thanks")]
    [InlineData("Figure", 0, "Thanks")]
    [InlineData("beside", 0, "Thanks")]
    public void WhatTheWordsLeaveToThePlayerTakesTheirPressesAndTheTalkTheRest(string where, int presses, string said)
    {
        // The lower box is 700 high and as wide as the screen, so it also lies under parts of the
        // talk; there the talk must take the tap.
        Kit.Canvas("Below")
            .With(Kit.Box("Lower", Device.ScreenWidth, 700).Bottom().With(Kit.TapArea(out var lower, "Part")));
        var pressed = 0;
        lower.Clicked += () => pressed++;
        // The one entry of leftToPlayer goes with the first words, "Do it"; "Thanks" has none.
        StoryManager.Open(Player, ["Do it", "Thanks"], leftToPlayer: [new([lower.Node])]);
        var story = Stage.Find<StoryManager>()!;
        Play(2);

        // "left" is 40 in from the right edge and 40 up, inside the lower box. "beside" is 200
        // below the top, above the box and off the talk, where a tap moves the words on.
        UiTest.Tap(
            where switch
            {
                "left" => new(Device.ScreenWidth - 40, 40),
                "beside" => new(Device.ScreenWidth / 2, Device.ScreenHeight - 200),
                _ => story.Node.Find(where)!.Rect().OnScreen.Center,
            }
        );
        Play(2);
        Assert.Equal((presses, said), (pressed, story.BalloonText.PlainText));
    }

    /// <summary>What the player drags from a part left to them may pass under the talk, which makes way meanwhile.</summary>
    [Theory]
    [InlineData("left", true)]
    [InlineData("Balloon", false)]
    public void TheTalkMakesWayWhileAPressOnWhatItLeftToThePlayerIsDown(string where, bool makesWay)
    {
        Kit.Canvas("Below")
            .With(Kit.Box("Lower", Device.ScreenWidth, 700).Bottom().With(Kit.TapArea(out var lower, "Part")));
        StoryManager.Open(Player, ["Do it", "Thanks"], leftToPlayer: [new([lower.Node])]);
        var story = Stage.Find<StoryManager>()!;
        Play(2);
        var talk = story.Node.Find("Talk")!.Require<UiGroup>();
        var from = where == "left" ? new(Device.ScreenWidth - 40, 40) : story.Node.Find(where)!.Rect().OnScreen.Center;

        InputInbox.Finger(0, from, TouchPhase.Began);
        Play(0.5f);
        // Read while the finger is still down, as the talk must be whole again half a second after
        // it lifts.
        var whileDown = talk.Alpha;
        InputInbox.Finger(0, from, TouchPhase.Ended);
        Play(0.5f);
        Assert.Equal((makesWay, 1f), (whileDown < 1, talk.Alpha));
    }

    /// <summary>
    /// A drag begun on what the words left to the player reaches what lies under the talk, even where the balloon has
    /// come to lie over it since, as when a block is dragged onto its neighbour while the next words slide in.
    /// </summary>
    [Fact]
    public void ADragBegunOnWhatTheWordsLeftReachesWhatLiesUnderTheBalloon()
    {
        // The board fills the screen and is left to the player, with Under spread over it and
        // Start in a small box at the bottom, so the drag begins clear of the balloon.
        Kit.Canvas("Below")
            .With(
                Kit.Box("Board", Device.ScreenWidth, Device.ScreenHeight)
                    .With(
                        Kit.TapArea(out var under, "Under"),
                        Kit.Box("Corner", 100, 100).Bottom().With(Kit.TapArea(out _, "Start"))
                    )
                    .Out(out Node board)
            );
        var entered = 0;
        under.Entered += () => entered++;
        StoryManager.Open(Player, ["Drag it", "Thanks"], leftToPlayer: [new([board])]);
        var story = Stage.Find<StoryManager>()!;
        Play(2);
        var start = board.Find("Start")!.Rect().OnScreen.Center;
        var balloon = story.Node.Find("Balloon")!.Rect().OnScreen.Center;

        InputInbox.Finger(0, start, TouchPhase.Began);
        Play(0.2f);
        // The finger stays down as it moves to the balloon's centre, so this is the same press
        // that began on the board.
        InputInbox.Finger(0, balloon, TouchPhase.Moved);
        Play(0.2f);
        InputInbox.Finger(0, balloon, TouchPhase.Ended);
        Play(0.2f);

        // Under is entered once, and lifting the finger over the balloon does not count as a tap
        // on the talk, which keeps its first words.
        Assert.Equal((1, "Drag it"), (entered, story.BalloonText.PlainText));
    }

    [Fact]
    public void ADeedThatTheWordsAskForMovesTheTalkOnOnceItIsDone()
    {
        var done = false;
        // The entry names no nodes, just a condition, so nothing on the screen is left to the
        // player's presses.
        StoryManager.Open(Player, ["Do it", "Thanks"], leftToPlayer: [new([], () => done)]);
        var story = Stage.Find<StoryManager>()!;
        Play(2);
        var before = story.BalloonText.PlainText;

        // No tap follows: the condition turning true is enough to bring the next words.
        done = true;
        Play(2);
        Assert.Equal(("Do it", "Thanks"), (before, story.BalloonText.PlainText));
    }

    [Fact]
    public void HelpTurnsItsPagesReturnsToTheChoicesAndLeaves()
    {
        var finished = 0;
        HelpManager.OpenHelp(Player, "PlayerStatus", finishAction: () => finished++);
        var help = HelpManager.Instance!;
        // Buttons that are not active are left out, so the last one in the list is the exit.
        var choices = help.ChoiceButtons.Where(button => button.Node.Active).ToList();
        Assert.Equal("HelpExit", choices[^1].Node.Name);

        help.TapChoice(0);
        Play(1);
        Assert.Equal("Icon_Coin", help.MainImage.Sprite?.Name);
        // The first page shows a coin and the second no picture; the tap after that leads back to
        // the choices.
        help.TapMainText();
        Play(1);
        Assert.False(help.MainImage.Node.Active);
        help.TapMainText();
        Play(1);
        Assert.True(choices[0].IsUsable);

        choices[^1].Click();
        Play(1);
        Assert.Equal((1, true), (finished, HelpManager.Instance == null));
    }

    [Fact]
    public void ACurtainOverASceneThatCannotLoadLiftsAndSaysSo()
    {
        // A node of the old scene, whose survival shows that the scene was not torn down for one
        // that cannot be loaded.
        var old = new Node("old");
        Transition.LoadScene(Player, "Nowhere", "GoOut0");
        Play(4);

        Assert.Equal((null, true, false), (Stage.Find<Transition>(), Dialog.isOpen, old.IsDestroyed));
    }

    /// <summary>
    /// Art that arrives after five seconds lets the curtain lift within two more; art that never
    /// arrives holds it for no more than twenty.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 20)]
    public void ACurtainWaitsForLateArtButNotForEver(bool staysLate, float secondsMore)
    {
        Stage.Register("Bare", () => { });
        Graphics.IsArtLate = true;
        Transition.LoadScene(Player, "Bare", "GoOut0");
        Play(5);
        var isStillDown = Stage.Find<Transition>() != null;
        Graphics.IsArtLate = staysLate;
        Play(secondsMore);
        // The flag is static and would otherwise stay set for later tests.
        Graphics.IsArtLate = false;

        Assert.Equal((true, null), (isStillDown, Stage.Find<Transition>()));
    }

    [Fact]
    public void ATypedIdIsForgiven() => Assert.Equal("ABCDE0UH1", TransferImport.Normalised("abc-deo+vh i"));
}
