/*
 * Tells apart the advert formats whose showings the trackers record.
 */
namespace Quillory.Game.Sdk;

public enum ADAnalyticsType
{
    BANNER,
    INST,
    VIDEO,
}
