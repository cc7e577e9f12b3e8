namespace Quillory.Game.Sdk;

/// <summary>Where no phone bridge is chosen: every advert is granted at once, and nothing else happens.</summary>
public sealed class KestrixAdPCStub : KestrixAdTemplate
{
    public override void Init() { }

    public override void SetBannerListener(IKestrixAdBannerListener adBannerListener) { }

    public override void SetBannerLayout(KestrixAdBannerGravity gravity, int width, int height) { }

    public override void RequestBanner() { }

    public override void RequestInterstitial() { }

    public override void RequestReward() { }

    public override bool IsVideoAdAvaliable() => true;

    public override void ShowRewardAd(Action? successCallback, Action? failCallback) => successCallback?.Invoke();

    public override void ShowBanner() { }

    public override void HideBanner() { }

    public override void ShowInterstitial(Action? successCallback, Action? failCallback) => successCallback?.Invoke();
}
