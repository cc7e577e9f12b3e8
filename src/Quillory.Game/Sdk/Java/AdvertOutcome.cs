namespace Quillory.Game.Sdk;

/// <summary>How the next rewarded video goes, so that every path of the game's adverts can be walked.</summary>
public enum AdvertOutcome
{
    /// <summary>It plays to its end and is closed.</summary>
    Filled,

    /// <summary>No advert could be had.</summary>
    Unfilled,

    /// <summary>It breaks off while it plays.</summary>
    Broken,
}
