namespace Quillory.Game.Town;

public partial class TownSceneManager
{
    public const int Clear = 0;
    public const int Rain = 1;
    public const int Snow = 2;

    /// <summary>Today's weather in the town.</summary>
    public static int weather { get; set; }
}
