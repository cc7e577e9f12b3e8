/*
 * Takes a plug-in's banner events, once given to SetBannerListener.
 */
namespace Quillory.Game.Sdk;

public interface IKestrixAdBannerListener
{
    void OnBannerLoaded(string message);
    void OnBannerFailed(string message);
    void OnBannerClosed(string message);
    void OnBannerClicked(string message);
}
