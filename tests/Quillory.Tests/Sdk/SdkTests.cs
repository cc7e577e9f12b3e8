/*
 * Checks the event bus, the pause, video adverts and the analytics configuration. An advert test
 * starts a game, builds the status scene, initialises GameAdManager and passes ShowVideo one
 * callback for payment and one for failure; frames then carry the video on until it is closed or
 * breaks off. The bus, Time.Scale and AdBridgeSide.Outcome are shared by the process, so tests
 * that change them have to put them back.
 */
namespace Quillory.Tests;

public sealed class SdkTests : GameTest
{
    /// <summary>
    /// The two sides of the limit on event numbers: Edge is the last one that can be subscribed to,
    /// Beyond the first that is refused.
    /// </summary>
    private enum Far
    {
        Edge = TEventLayer.maxEventCount,
        Beyond = TEventLayer.maxEventCount + 1,
    }

    /// <summary>The tests play the phone build, as the desktop does.</summary>
    public SdkTests() => DeviceSide.Install(Game);

    [Fact]
    public void TheBusKeepsLayersApartAndHearsOutEveryListenerOfAFiring()
    {
        var heard = new List<string>();
        // Declared before it is assigned, because the listener refers to itself in order to
        // unsubscribe.
        OnEvent? first = null;
        first = (key, _) =>
        {
            // Leaving in the middle of a firing must not make the bus pass over the listener that
            // comes next.
            heard.Add($"first {key}");
            GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, first!, TEventLayer.LayerEnum.AUDIO_EVT);
        };
        void Second(int key, object[] _) => heard.Add($"second {key}");
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, first, TEventLayer.LayerEnum.AUDIO_EVT);
        Assert.True(GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, Second, TEventLayer.LayerEnum.AUDIO_EVT));
        // A listener already on the layer is refused, so one firing does not reach it twice.
        Assert.False(
            GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, Second, TEventLayer.LayerEnum.AUDIO_EVT)
        );

        // Send returns false, as nobody listens on this layer, although the same event has
        // listeners on another.
        Assert.False(GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.KERNEL_EVT));
        GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);

        // The first firing reaches both listeners, the second only the one that stayed.
        Assert.Equal(["first 132072", "second 132072", "second 132072"], heard);
        Assert.True(GameEventMgr.Instance.Subscribe(Far.Edge, Second, TEventLayer.LayerEnum.UI_EVT));
        Assert.False(GameEventMgr.Instance.Subscribe(Far.Beyond, Second, TEventLayer.LayerEnum.UI_EVT));
        // The manager outlives the test, and Second is still subscribed to it.
        GameEventMgr.Instance.CleanUpAll();
    }

    [Fact]
    public void APauseWhilePausedDoesNotFreezeTheGameForGood()
    {
        // A scale other than 1 shows that the earlier value is restored rather than a fixed one.
        // If the second pause noted the scale afresh, it would note 0, and resuming would leave
        // the game frozen.
        Time.Scale = 0.5f;

        KestrixSystem.SetGamePauseActive(true);
        KestrixSystem.SetGamePauseActive(true);
        KestrixSystem.SetGamePauseActive(false);

        Assert.Equal(0.5f, Time.Scale);
        Time.Scale = 1;
    }

    [Fact]
    public void AVideoPaysOnceWhenItIsClosedAndTheGameIsPausedWhileItPlays()
    {
        StartNewGame();
        PlayerStatusSceneView.Build(Game);
        var (paid, failed) = (0, 0);

        GameAdManager.Instance.Init();
        GameAdManager.Instance.ShowVideo(() => paid++, () => failed++);
        Step(3);
        Assert.Equal(0, Time.Scale);
        // Playing past the full length pays nothing yet; the payment comes with the close.
        Play(AdvertShow.Seconds + 1);
        Assert.Equal(0, paid);
        Stage.Find<AdvertShow>()!.TapClose();
        Step(3);

        Assert.Equal((1, 0, 1f), (paid, failed, Time.Scale));
    }

    [Fact]
    public void AVideoTakesEveryTouchWhileItPlaysSoNothingBeneathOpens()
    {
        StartNewGame();
        PlayerStatusSceneView.Build(Game);

        GameAdManager.Instance.Init();
        GameAdManager.Instance.ShowVideo(() => { }, () => { });
        Step(3);

        // Asks which node would receive a touch at the middle of the screen and looks for the
        // advert among its parents.
        Assert.NotNull(PointerInput.TargetAt(Device.Screen.Center)?.Node.GetInParents<AdvertShow>());
        Play(AdvertShow.Seconds + 1);
        // Closing the video resumes the game, so that a scale of 0 is not left behind.
        Stage.Find<AdvertShow>()!.TapClose();
    }

    [Fact]
    public void AVideoThatBreaksOffRunsOnlyItsFailureAndResumesTheGame()
    {
        StartNewGame();
        PlayerStatusSceneView.Build(Game);
        // Makes the next video break off. It then ends by itself with no tap on close, and the
        // outcome is set back below for later tests.
        AdBridgeSide.Outcome = AdvertOutcome.Broken;
        var (paid, failed) = (0, 0);

        GameAdManager.Instance.Init();
        GameAdManager.Instance.ShowVideo(() => paid++, () => failed++);
        Play(AdvertShow.Seconds);
        AdBridgeSide.Outcome = AdvertOutcome.Filled;

        Assert.Equal((0, 1, 1f), (paid, failed, Time.Scale));
    }

    /// <summary>
    /// The mark may stand before and after the text. A text without braces gives a configuration
    /// with no channel instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{\"AnalyticsAppID\":\"a\",\"AnalyticsChannelID\":\"c\"}\uFEFF", "c")]
    [InlineData("no braces here", null)]
    public void TheAnalyticsConfigurationReadsPastAByteOrderMark(string json, string? channel) =>
        Assert.Equal(channel, QTDConfig.Load(json).AnalyticsChannelID);

    [Fact]
    public void ABrokenAnalyticsConfigurationIsNoConfigurationAndTheBootGoesOn()
    {
        // With braces there is something to parse, so bad content throws here, whereas the
        // tracker's Init completes and reports a channel.
        Assert.Throws<System.Text.Json.JsonException>(() => QTDConfig.Load("{ not json }"));
        var tracker = new KestrixTrackerTD();
        tracker.Init();
        Assert.Equal("desktop", tracker.GetChannelID());
    }
}
