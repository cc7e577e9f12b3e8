/*
 * Passes background and foreground news through GameEventMgr to actions registered by name. The
 * window callbacks store isPause and isFocus; a focus change during a pause sends an event, and
 * this object's own listeners, subscribed in OnCreated, then run the matching dictionary's
 * actions. OnDestroyed takes the listeners off the bus and drops the actions.
 */
namespace Quillory.Game.Sdk;

/// <summary>Turns the window's pause and focus into the SDK's going to the background and coming back.</summary>
public sealed class KXAppState : SingletonMono<KXAppState>
{
    private readonly Dictionary<string, Action?> OnGameInBackgroudEvents = [];
    private readonly Dictionary<string, Action?> OnGameIsFocusedEvents = [];

    public bool isPause { get; private set; }

    public bool isFocus { get; private set; }

    public static void Initialize() { }

    /// <summary>
    /// Binding a name again replaces its action, in this dictionary only.
    /// </summary>
    public void BindEvent_OnGameInBackgroud(Action action, string eventName) =>
        OnGameInBackgroudEvents[eventName] = action;

    public void BindEvent_OnGameIsFocused(Action action, string eventName) => OnGameIsFocusedEvents[eventName] = action;

    public void UnBindEvent(string eventName)
    {
        OnGameInBackgroudEvents.Remove(eventName);
        OnGameIsFocusedEvents.Remove(eventName);
    }

    protected override void OnCreated()
    {
        Node.KeepAcrossLoads();
        GameEventMgr.Instance.Subscribe(
            TGlobalEvents.APP_ISBACKGROUND,
            OnGameInBackgroud,
            TEventLayer.LayerEnum.KERNEL_EVT
        );
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, TEventLayer.LayerEnum.KERNEL_EVT);
    }

    protected override void OnPauseChanged(bool isPaused) => isPause = isPaused;

    /// <summary>Only a change of focus while paused is a trip to the background and back.</summary>
    protected override void OnFocusChanged(bool hasFocus)
    {
        isFocus = hasFocus;
        // The pause must be reported before the focus change, in both directions: paused then
        // unfocused sends APP_ISBACKGROUND, and focused while still paused sends APP_ISFOCUS. If
        // the pause ends first, regaining focus sends nothing.
        if (!isPause)
            return;
        var news = hasFocus ? TGlobalEvents.APP_ISFOCUS : TGlobalEvents.APP_ISBACKGROUND;
        GameEventMgr.Instance.Send(news, TEventLayer.LayerEnum.KERNEL_EVT);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GameEventMgr.Instance.Unsubscribe(
            TGlobalEvents.APP_ISBACKGROUND,
            OnGameInBackgroud,
            TEventLayer.LayerEnum.KERNEL_EVT
        );
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, TEventLayer.LayerEnum.KERNEL_EVT);
        OnGameInBackgroudEvents.Clear();
        OnGameIsFocusedEvents.Clear();
    }

    private void OnGameInBackgroud(int key, object[] param) => RunAll(OnGameInBackgroudEvents);

    private void OnGameIsFocused(int key, object[] param) => RunAll(OnGameIsFocusedEvents);

    private static void RunAll(Dictionary<string, Action?> actions)
    {
        // The copy lets an action bind or unbind names while the round runs; one unbound midway
        // still gets its turn.
        foreach (var action in actions.Values.ToList())
            action?.Invoke();
    }
}
