namespace Quillory.Game.Sdk;

/// <summary>The base of the ad plug-ins, which live on the ad manager's node.</summary>
public abstract class KestrixAdTemplate : Component, IKestrixAdTemplate
{
    private bool couldShowBanner = true;
    private bool couldShowInterstitial = true;

    public bool CouldShowBanner => couldShowBanner;

    public bool CouldShowInterstitial => couldShowInterstitial;

    public void SetBannerAvaliable(bool value) => couldShowBanner = value;

    public void SetInterstitialAvaliable(bool value) => couldShowInterstitial = value;

    public abstract void Init();

    public abstract void SetBannerListener(IKestrixAdBannerListener adBannerListener);

    public abstract void SetBannerLayout(KestrixAdBannerGravity gravity, int width, int height);

    public abstract void RequestBanner();

    public abstract void RequestInterstitial();

    public abstract void RequestReward();

    public abstract bool IsVideoAdAvaliable();

    public abstract void ShowRewardAd(Action? successCallback, Action? failCallback);

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract void ShowInterstitial(Action? successCallback, Action? failCallback);

    public virtual void ReportCustomEvent(string eventId, Dictionary<string, string>? valueMap) { }
}
