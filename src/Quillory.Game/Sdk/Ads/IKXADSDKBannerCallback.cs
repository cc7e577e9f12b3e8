/*
 * Hears from KXADSDK of a banner's showing, closing and errors.
 */
namespace Quillory.Game.Sdk;

public interface IKXADSDKBannerCallback
{
    void onBannerLoaded(string message);
    void onBannerShow(string message);
    void onBannerClose(string message);
    void onBannerError(string message);
}
