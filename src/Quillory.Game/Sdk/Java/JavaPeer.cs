namespace Quillory.Game.Sdk;

/// <summary>
/// A class or an object of the phone's Java side as this host plays it: it answers calls by their exact method
/// names, and an unknown name throws, as a missing method would on the phone.
/// </summary>
public sealed class JavaPeer(string name)
{
    private readonly Dictionary<string, Func<object?[], object?>> methods = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> fields = new(StringComparer.Ordinal);

    public string Name => name;

    public JavaPeer On(string method, Func<object?[], object?> body)
    {
        methods[method] = body;
        return this;
    }

    public JavaPeer On(string method, Action<object?[]> body) =>
        On(
            method,
            args =>
            {
                body(args);
                return null;
            }
        );

    public JavaPeer With(string field, object? value)
    {
        fields[field] = value;
        return this;
    }

    /// <exception cref="JavaException">The peer has no such field, or it holds no value of that type.</exception>
    public T Get<T>(string field) =>
        fields.TryGetValue(field, out var value) && value is T typed
            ? typed
            : throw new JavaException($"{name} has no {typeof(T).Name} field {field}.");

    /// <exception cref="JavaException">The peer has no such method.</exception>
    public object? Invoke(string method, object?[] args) =>
        methods.TryGetValue(method, out var body)
            ? body(args)
            : throw new JavaException($"{name} has no method {method}; it has {string.Join(", ", methods.Keys)}.");
}
