/*
 * Chooses an advert's plug-in on Android: KXADSDK means the Java bridge, NONE the stub.
 */
namespace Quillory.Game.Sdk;

public enum E_AndroidAdPlatform
{
    NONE = 0,
    KXADSDK = 1,
}
