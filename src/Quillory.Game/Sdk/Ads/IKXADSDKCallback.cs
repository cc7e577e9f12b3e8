namespace Quillory.Game.Sdk;

/// <summary>What the Java ad bridge reports of an advert.</summary>
public interface IKXADSDKCallback
{
    void onShowSuccessCallback(string message);
    void onShowFailedCallback(string message);
    void onADCompleteCallback(string message);
    void onADClickCallback(string message);
    void onADCloseCallback(string message);
}
