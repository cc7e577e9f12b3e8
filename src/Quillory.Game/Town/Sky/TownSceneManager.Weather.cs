namespace Quillory.Game.Town;

public partial class TownSceneManager
{
    public const int Clear = 0;
    public const int Rain = 1;
    public const int Snow = 2;

    /// <summary>0 by day, 1 in the evening, 2 at night and 3 at dawn.</summary>
    public static int skyType { get; set; }

    /// <summary>Today's weather in the town.</summary>
    public static int weather { get; set; }
}
