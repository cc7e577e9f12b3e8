namespace Quillory.Engine.Physics;

/// <summary>A shape that <see cref="Queries"/> can find, on its node's layer. Nothing pushes it or is pushed by it.</summary>
public abstract class Collider : Component
{
    private static readonly List<Collider> Watchers = [];
    private static readonly List<Collider> Touching = [];
    private static int created;

    internal BroadPhase.Entry Filed;

    private List<Collider>? contacts;
    private Action<Collider>? entered;
    private Action<Collider>? exited;

    /// <summary>Raised when another collider comes to overlap this one, also by a leap or by being switched on.</summary>
    public event Action<Collider>? Entered
    {
        add
        {
            entered += value;
            Watch();
        }
        remove => entered -= value;
    }

    /// <summary>Raised when a collider that had entered moves away.</summary>
    public event Action<Collider>? Exited
    {
        add
        {
            exited += value;
            Watch();
        }
        remove => exited -= value;
    }

    /// <summary>In the node's own space.</summary>
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>The upright box around the shape, in the world, as it is now.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Breaks ties, so that queries answer in a fixed order.</summary>
    internal int Serial { get; } = created++;

    internal static void ReportContacts()
    {
        BroadPhase.RefileStale();
        Watchers.RemoveAll(static watcher => watcher.IsDestroyed);
        for (var i = 0; i < Watchers.Count; i++)
        {
            if (Watchers[i].IsRunning)
                Faults.Guard(Watchers[i], static watcher => watcher.RefreshContacts());
        }
    }

    /// <summary>Where a box moving along the ray first meets this shape.</summary>
    internal abstract bool IsHitBy(in Ray ray, Vector3 halfSize, out float distance, out Vector3 normal);

    /// <summary>How far a point lies from the shape; 0 inside it.</summary>
    internal abstract float DistanceTo(Vector3 point);

    internal abstract bool Overlaps(Bounds box);

    internal abstract bool Overlaps(Collider other);

    protected override void OnCreated() => Node.Moved += Invalidate;

    protected override void OnEnabled() => Invalidate();

    protected override void OnDisabled()
    {
        BroadPhase.Remove(this);
        foreach (var watcher in Watchers)
            watcher.contacts!.Remove(this);
        contacts?.Clear();
    }

    protected override void OnDestroyed() => Node.Moved -= Invalidate;

    private protected void Invalidate()
    {
        if (IsRunning)
            BroadPhase.MarkStale(this);
    }

    private void Watch()
    {
        if (contacts is not null)
            return;
        contacts = [];
        Watchers.Add(this);
    }

    private void RefreshContacts()
    {
        Queries.OverlapBox(Bounds.Center, Bounds.Size / 2, Layers.All, Touching);
        for (var i = Touching.Count - 1; i >= 0; i--)
        {
            if (Touching[i].Node == Node || !Overlaps(Touching[i]))
                Touching.RemoveAt(i);
        }
        for (var i = contacts!.Count - 1; i >= 0; i = Math.Min(i, contacts.Count) - 1)
        {
            if (contacts[i] is var other && !Touching.Contains(other) && contacts.Remove(other))
                exited?.Invoke(other);
        }
        foreach (var other in Touching)
        {
            if (!IsRunning || !other.IsRunning || contacts.Contains(other))
                continue;
            contacts.Add(other);
            entered?.Invoke(other);
        }
    }
}
