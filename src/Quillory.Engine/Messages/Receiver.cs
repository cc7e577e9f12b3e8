namespace Quillory.Engine.Messages;

/// <summary>The methods that an object offers to be called by name, each with at most one text.</summary>
public sealed class Receiver
{
    private readonly Dictionary<string, Action<string>> methods = new(StringComparer.Ordinal);

    public IEnumerable<string> MethodNames => methods.Keys;

    /// <summary>Offers a method that takes the text that comes with the call.</summary>
    public Receiver On(string method, Action<string> handler)
    {
        methods.Add(method, handler);
        return this;
    }

    /// <summary>Offers a method that takes nothing; a text that comes with the call is not used.</summary>
    public Receiver On(string method, Action handler) => On(method, _ => handler());

    /// <exception cref="KeyNotFoundException">It offers no method of that name.</exception>
    internal void Call(string name, string method, string argument)
    {
        if (!methods.TryGetValue(method, out var handler))
            throw new KeyNotFoundException(
                $"\"{name}\" has no method \"{method}\"; it has {string.Join(", ", methods.Keys.Order())}."
            );
        handler(argument);
    }
}
