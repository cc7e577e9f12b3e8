namespace Quillory.Game.Sdk;

/// <summary>What an ad plug-in does for banners, interstitials and rewarded videos.</summary>
public interface IKestrixAdTemplate
{
    void Init();
    void SetBannerListener(IKestrixAdBannerListener adBannerListener);
    void SetBannerLayout(KestrixAdBannerGravity gravity, int width, int height);
    void RequestBanner();
    void RequestInterstitial();
    void RequestReward();
    bool IsVideoAdAvaliable();
    void ShowRewardAd(Action? successCallback, Action? failCallback);
    void ShowBanner();
    void HideBanner();
}
