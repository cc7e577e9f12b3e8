namespace Quillory.Engine.Messages;

/// <summary>
/// Objects that may be called by name and method name, as a bridge to another part of the device calls them. A
/// receiver lasts as long as its owner; the calls run on the main thread.
/// </summary>
public static class Messenger
{
    private static readonly Dictionary<string, (SceneObject Owner, Receiver Receiver)> Receivers = new(
        StringComparer.Ordinal
    );

    /// <summary>Makes the receiver's methods callable under the name until the owner is destroyed.</summary>
    /// <exception cref="InvalidOperationException">Another living object has the name.</exception>
    public static void Register(SceneObject owner, string name, Receiver receiver)
    {
        if (Receivers.TryGetValue(name, out var holder) && !holder.Owner.IsDestroyed && holder.Owner != owner)
            throw new InvalidOperationException($"\"{name}\" is taken: forget it with Unregister first.");
        Receivers[name] = (owner, receiver);
    }

    public static void Unregister(string name) => Receivers.Remove(name);

    /// <summary>Whether a living object answers to the name.</summary>
    public static bool IsKnown(string name) => Find(name) is not null;

    /// <summary>Calls the method at the start of the next frame. Any thread may call this.</summary>
    /// <remarks>An unknown name or method is a fault of that frame.</remarks>
    public static void Send(string name, string method, string argument = "") =>
        Stage.Post(() => Call(name, method, argument));

    /// <summary>Calls the method now, on the main thread.</summary>
    /// <exception cref="KeyNotFoundException">No living object has the name, or it has no such method.</exception>
    public static void Call(string name, string method, string argument = "")
    {
        var receiver =
            Find(name)
            ?? throw new KeyNotFoundException(
                $"No object called \"{name}\" receives messages; those that do are {KnownNames()}."
            );
        receiver.Call(name, method, argument);
    }

    private static Receiver? Find(string name)
    {
        if (!Receivers.TryGetValue(name, out var holder))
            return null;
        if (!holder.Owner.IsDestroyed)
            return holder.Receiver;
        Receivers.Remove(name);
        return null;
    }

    private static string KnownNames()
    {
        var names = Receivers.Where(pair => !pair.Value.Owner.IsDestroyed).Select(pair => pair.Key).Order().ToList();
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }
}
