/*
 * Checks the order of things within a frame, the game and real clocks, and the window's pause and
 * focus events. The clock the engine reads is swapped for a steady one that moves only in
 * PlayInRealTime, and the system clock is put back in Dispose, since the source is static and
 * would outlive the test. Coroutines and spy components write what happens to one shared log,
 * which the tests compare with the expected order.
 */
namespace Quillory.Tests;

public sealed class TimeTests : StageTest
{
    private readonly List<string> log = [];
    private readonly SteadyClock clock = new();

    public TimeTests() => Clock.Source = clock;

    public override void Dispose()
    {
        Clock.Source = TimeProvider.System;
        base.Dispose();
    }

    [Fact]
    public void APauseStopsTheGameClockButNotARealSecondWait()
    {
        var owner = new Node("Owner");
        Time.Scale = 0;
        owner.Run(Waiting("game", Wait.Seconds(1)));
        owner.Run(Waiting("real", Wait.RealSeconds(1)));
        var (game, unscaled) = (Time.Elapsed, Time.UnscaledElapsed);

        PlayInRealTime(1.1f);
        Assert.Equal(["real"], log);
        Assert.Equal(game, Time.Elapsed);
        Assert.Equal(unscaled + 1.1, Time.UnscaledElapsed, 0.02);

        // The game wait still has its whole second to go: 0.9 seconds are 54 frames and leave it
        // waiting, and 0.2 more bring it to 66 and past its end.
        Time.Scale = 1;
        PlayInRealTime(0.9f);
        Assert.Equal(["real"], log);
        PlayInRealTime(0.2f);
        Assert.Equal(["real", "game"], log);
    }

    [Fact]
    public void HalfSpeedHalvesTheFrameAndAScaleBelowZeroIsRefused()
    {
        Time.Scale = 0.5f;
        Step();
        Assert.Equal((FrameSeconds / 2, FrameSeconds), (Time.Delta, Time.UnscaledDelta));
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.Scale = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.Scale = float.NaN);
    }

    [Fact]
    public void TheEndOfAFrameComesAfterItsLateUpdatesAndTheNextFrameAfterThat()
    {
        // The wait for the next frame is over between that frame's update and its late update, so
        // "next frame" stands between the two.
        new Node("Spy").Add(new FrameSpy(log));
        Step(2);
        Assert.Equal(
            "started, update, late update, end of frame, update, next frame, late update",
            string.Join(", ", log)
        );
    }

    /// <summary>
    /// Only a change is told: a second blur adds nothing, and minimising a window already blurred
    /// gives the pause alone.
    /// </summary>
    [Theory]
    [InlineData("minimise", "pause on, focus off")]
    [InlineData("minimise restore", "pause on, focus off, focus on, pause off")]
    [InlineData("blur", "focus off")]
    [InlineData("blur blur focus", "focus off, focus on")]
    [InlineData("blur minimise restore", "focus off, pause on, focus on, pause off")]
    public void TheWindowSaysPauseAndFocusInTheirOrder(string doings, string heard)
    {
        new Node("Spy").Add(new AttentionSpy(log));
        Step();
        foreach (var doing in doings.Split(' '))
            Act(doing);
        Assert.Equal(heard, string.Join(", ", log));
    }

    private static void Act(string doing)
    {
        switch (doing)
        {
            case "minimise":
                Stage.Minimise();
                break;
            case "restore":
                Stage.Restore();
                break;
            default:
                Stage.SetFocus(doing == "focus");
                break;
        }
    }

    private void PlayInRealTime(float seconds)
    {
        for (var frames = Maths.Round(seconds / FrameSeconds); frames > 0; frames--)
        {
            // The steady clock moves before the frame is played, so that frame already sees the
            // new time.
            clock.Advance(FrameSeconds);
            Step();
        }
    }

    private IEnumerable<Wait> Waiting(string name, Wait wait)
    {
        yield return wait;
        log.Add(name);
    }

    private sealed class FrameSpy(List<string> log) : Component
    {
        protected override void OnFirstFrame() => Run(Waits());

        protected override void OnUpdate() => log.Add("update");

        protected override void OnLateUpdate() => log.Add("late update");

        private IEnumerable<Wait> Waits()
        {
            log.Add("started");
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
            yield return Wait.NextFrame;
            log.Add("next frame");
        }
    }
}
