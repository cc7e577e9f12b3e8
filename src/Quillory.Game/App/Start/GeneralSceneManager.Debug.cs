namespace Quillory.Game.App;

public sealed partial class GeneralSceneManager
{
    private const int TapsToDebug = 10;

    private int debugTapCount;

    /// <summary>Hidden until the debug command is typed as a name.</summary>
    public required Node DebugButton { get; init; }

    public void TapDebugButton()
    {
        debugTapCount = (debugTapCount + 1) % TapsToDebug;
        if (debugTapCount == 0)
            Node.GetInChildren<DebugWindow>(includeInactive: true)?.Open();
    }
}
