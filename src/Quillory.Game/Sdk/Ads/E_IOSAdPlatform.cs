namespace Quillory.Game.Sdk;

/// <summary>2 is an ad-mediation plug-in of other builds; never read here.</summary>
public enum E_IOSAdPlatform
{
    NONE = 0,
    Mediation = 2,
}
