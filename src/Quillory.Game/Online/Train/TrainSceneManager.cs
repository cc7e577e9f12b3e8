namespace Quillory.Game.Online;

/// <summary>The train ride, which is not built yet. The town leaves the colours of its sky here for it.</summary>
public static class TrainSceneManager
{
    public static Color skyColor { get; set; }

    public static Color waterColor { get; set; }

    public static Color fogColor { get; set; }
}
