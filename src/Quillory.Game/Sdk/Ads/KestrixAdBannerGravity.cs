namespace Quillory.Game.Sdk;

/// <summary>The phone's own gravity numbers.</summary>
public enum KestrixAdBannerGravity
{
    TOP = 48,
    BOTTOM = 87,
}
