namespace Quillory.Game.Sdk;

/// <summary>
/// The Java ad bridge as this host plays it: a rewarded video is a short show of the island's own, over everything,
/// while the game is paused. It reports back by name as the phone does: pause, shown, complete, resume, and then one
/// close, or one failure.
/// </summary>
public static class AdBridgeSide
{
    private const string Manager = KestrixAdMgr.ObjectName;
    private const string Receiver = KXADSDK.ObjectName;

    public static AdvertOutcome Outcome
    {
        get => Kept.Outcome;
        set => Kept.Outcome = value;
    }

    /// <summary>The bridge of a run, which shows that run's island.</summary>
    public static void Install(GameContext game)
    {
        var bridge = new JavaPeer(KXADSDK.MGR_CLASS_NAME + " instance")
            .On("initialize", _ => { })
            .On("enableDebugOutput", _ => { })
            .On("showVideoAd", _ => ShowVideo(game))
            .On("showInterstitialAd", _ => Messenger.Send(Receiver, "onShowFailedCallback", "no interstitials"))
            .On(
                "showInterstitialAdWithTimeInterval",
                _ => Messenger.Send(Receiver, "onShowFailedCallback", "no interstitials")
            )
            .On("showTestPanel", _ => { })
            .On("setBannerLayoutGravity", _ => { })
            .On("showBannerAd", _ => { })
            .On("hideBannerAd", _ => { });
        JavaSide.Register(game, new JavaPeer(KXADSDK.MGR_CLASS_NAME).On("GetInstance", _ => bridge));
    }

    private static void ShowVideo(GameContext game)
    {
        if (Outcome == AdvertOutcome.Unfilled)
        {
            Messenger.Send(Receiver, "onShowFailedCallback", "no fill");
            return;
        }
        Messenger.Send(Manager, "SEND_GAME_PAUSE");
        AdvertShowView.Build(game.Player, Outcome == AdvertOutcome.Broken).Begin(Shown, Completed, Closed, Broken);
    }

    private static void Shown() => Messenger.Send(Receiver, "onShowSuccessCallback", "rewarded");

    private static void Completed() => Messenger.Send(Receiver, "onADCompleteCallback", "rewarded");

    private static void Closed()
    {
        Messenger.Send(Manager, "SEND_GAME_LIVE");
        Messenger.Send(Receiver, "onADCloseCallback", "rewarded");
    }

    private static void Broken()
    {
        Messenger.Send(Manager, "SEND_GAME_LIVE");
        Messenger.Send(Receiver, "onShowFailedCallback", "broken off");
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public AdvertOutcome Outcome = AdvertOutcome.Filled;
    }
}
