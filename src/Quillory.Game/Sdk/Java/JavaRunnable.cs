namespace Quillory.Game.Sdk;

/// <summary>Work handed to the Java side, such as to an activity's UI thread.</summary>
public sealed class JavaRunnable(Action run) : JavaProxy("java.lang.Runnable")
{
    public override object? Invoke(string method, object?[] args)
    {
        if (method != "run")
            throw Unknown(method);
        run();
        return null;
    }
}
