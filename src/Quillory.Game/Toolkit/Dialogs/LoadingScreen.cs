namespace Quillory.Game.Toolkit;

/// <summary>Covers the screen while the game waits. It counts its openers, and gives up after a time.</summary>
public sealed class LoadingScreen : Component
{
    public const string CloseFlag = "Close";

    /// <summary>Even a wait with no time-out of its own must not lock the game for ever.</summary>
    private const float LongestWait = 90;

    private Action? _timeoutAction;
    private float time = LongestWait;
    private int openCount = 1;

    /// <summary>The overlay that is showing, unless it has begun to close.</summary>
    public static LoadingScreen? instance { get; private set; }

    public required Animator Animator { get; init; }

    /// <summary>Shows the overlay. While one shows already, this only counts another opener.</summary>
    public static void Open(Action? timeoutAction = null, float timeoutSeconds = 30)
    {
        if (instance is not null)
        {
            instance.openCount++;
            return;
        }
        instance = LoadingScreenView.Build();
        instance.Node.SetParent(GeneralScreen.Transform);
        if (timeoutAction is not null)
            (instance._timeoutAction, instance.time) = (timeoutAction, timeoutSeconds);
    }

    /// <summary>Pass -1 to release one opening; the default closes the overlay whatever the count.</summary>
    public static void Close(int count = -999)
    {
        if (instance is null)
            return;
        instance.openCount += count;
        if (instance.openCount <= 0)
            instance.BeginClosing();
    }

    public static void CancelTimeoutAction() => instance?.Disarm();

    public void SelfDestroy() => Node.Destroy();

    protected override void OnUpdate()
    {
        if (time <= 0)
            return;
        time -= Time.Delta;
        if (time > 0)
            return;
        // The overlay steps down first, so that a retry from the action gets one of its own.
        var action = _timeoutAction;
        BeginClosing();
        action?.Invoke();
    }

    protected override void OnDestroyed() => StepDown();

    private void BeginClosing()
    {
        Disarm();
        StepDown();
        Animator.SetBool(CloseFlag, true);
    }

    private void Disarm() => (_timeoutAction, time) = (null, -1);

    private void StepDown()
    {
        if (instance == this)
            instance = null;
    }
}
