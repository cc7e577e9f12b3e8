namespace Quillory.Game.Sdk;

/// <summary>The phone's ad plug-in: everything goes to the Java ad bridge, which loads adverts by itself.</summary>
public sealed class KestrixKXADSDKAndroid : KestrixAdTemplate
{
    private bool m_bInitialized;

    public override void Init()
    {
        if (m_bInitialized)
            return;
        m_bInitialized = true;
        KXADSDK.Instance.Initialize();
    }

    public override void SetBannerListener(IKestrixAdBannerListener adBannerListener) { }

    public override void SetBannerLayout(KestrixAdBannerGravity gravity, int width, int height) =>
        KXADSDK.Instance.SetBannerLayoutGravity(
            gravity == KestrixAdBannerGravity.TOP ? KXADSDK.KXADBannerGravity.TOP : KXADSDK.KXADBannerGravity.BOTTOM
        );

    public override void RequestBanner() { }

    public override void RequestInterstitial() { }

    public override void RequestReward() { }

    /// <summary>Always: whether a video came is told later, by the bridge's callbacks.</summary>
    public override bool IsVideoAdAvaliable() => true;

    public override void ShowRewardAd(Action? successCallback, Action? failCallback) =>
        KXADSDK.Instance.ShowVideoAd(successCallback, failCallback);

    public override void ShowBanner() => KXADSDK.Instance.ShowBannerAd();

    public override void HideBanner() => KXADSDK.Instance.HideBannerAd();

    public override void ShowInterstitial(Action? successCallback, Action? failCallback) =>
        KXADSDK.Instance.ShowInterstitialAd(successCallback, failCallback);

    /// <summary>The Java side pauses the game while it shows an advert, by these names on the ad manager's node.</summary>
    public void SEND_GAME_PAUSE() => KestrixSystem.SetGamePauseActive(true);

    public void SEND_GAME_LIVE() => KestrixSystem.SetGamePauseActive(false);

    protected override void OnCreated() =>
        Messenger.Register(
            this,
            KestrixAdMgr.ObjectName,
            new Receiver().On(nameof(SEND_GAME_PAUSE), SEND_GAME_PAUSE).On(nameof(SEND_GAME_LIVE), SEND_GAME_LIVE)
        );
}
