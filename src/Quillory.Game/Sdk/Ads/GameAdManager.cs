namespace Quillory.Game.Sdk;

/// <summary>Rewarded videos. There is no source of them yet, so none is ever ready and no reward is ever earned.</summary>
public sealed class GameAdManager : SingletonMono<GameAdManager>
{
    public bool getRewardOK() => false;

    public void ShowVideo(Action? successAction, Action? failAction)
    {
        Alert.Open(LocalizeText.StringOfCode("Ads_NoVideo"), color: Dialog.NgColor);
        failAction?.Invoke();
    }
}
