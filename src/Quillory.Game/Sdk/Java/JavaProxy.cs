namespace Quillory.Game.Sdk;

/// <summary>A Java interface implemented on this side, which the Java side calls back by method name.</summary>
public abstract class JavaProxy(string javaInterface)
{
    public string JavaInterface => javaInterface;

    /// <exception cref="JavaException">The interface has no such method.</exception>
    public abstract object? Invoke(string method, object?[] args);

    protected JavaException Unknown(string method) => new($"{javaInterface} has no method {method}.");
}
