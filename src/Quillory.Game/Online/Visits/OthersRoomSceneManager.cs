namespace Quillory.Game.Online;

/// <summary>The scene of another player's room. Visits are not available yet, so it is never open.</summary>
public partial class OthersRoomSceneManager
{
    /// <inheritdoc cref="HiddenNames.AreHidden"/>
    public static bool StringNG() => HiddenNames.AreHidden;
}
