namespace Quillory.Game.App;

/// <summary>This run's player for any code, through one name in place of a shortcut in every file.</summary>
public static class TheGame
{
    public static PlayerData Player => PlayerData.Instance;
}
