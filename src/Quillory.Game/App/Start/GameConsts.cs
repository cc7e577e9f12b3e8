namespace Quillory.Game.App;

/// <summary>What the game is called by the stores and the publisher's services.</summary>
public static class GameConsts
{
    public const string BUNDLE_ID = "com.quillory.island";
}
