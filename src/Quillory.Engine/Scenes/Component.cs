namespace Quillory.Engine.Scenes;

/// <summary>A behaviour on a node. Override the callbacks that it needs; the others cost nothing.</summary>
public abstract class Component : SceneObject
{
    private Node? node;
    private bool hasStarted;

    public Node Node =>
        node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node: pass it to Node.Add first.");

    /// <summary>The component's own switch; see also <see cref="IsRunning"/>.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, and on a node that is active together with all its parents.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsListed { get; set; }

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDoomed = true;
        Enabled = false;
        Faults.Guard(this, static component => component.OnDestroyed());
        IsDestroyed = true;
        node?.Forget(this);
    }

    /// <summary>Runs inside <see cref="Node.Add{T}(T)"/>: after an object initialiser, before the caller goes on.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Also runs when a running component is destroyed or its scene is unloaded.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Runs once, when the code that made the component has returned and its node is active.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after every component's update and after the routines.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>Runs when the game goes out of sight (true) and comes back (false); see <see cref="Stage.Minimise"/>.</summary>
    protected virtual void OnPauseChanged(bool isPaused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is on \"{node.Name}\" already.");
        node = owner;
        if (owner.IsDestroyed)
        {
            IsDoomed = IsDestroyed = true;
            return;
        }
        Faults.Guard(this, static component => component.OnCreated());
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        var shouldRun = Enabled && !IsDestroyed && node is { IsActiveInScene: true };
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Lifecycle.Enlist(this);
            Faults.Guard(this, static component => component.OnEnabled());
        }
        else
            Faults.Guard(this, static component => component.OnDisabled());
    }

    internal void StartOnce()
    {
        if (hasStarted)
            return;
        hasStarted = true;
        OnFirstFrame();
    }

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunFocusChanged(bool hasFocus) => OnFocusChanged(hasFocus);

    internal void RunPauseChanged(bool isPaused) => OnPauseChanged(isPaused);

    internal void RunQuit() => OnQuit();
}
