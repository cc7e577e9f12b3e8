/*
 * Checks delivery of named messages to receivers registered for a node. Send queues a message that
 * is looked up and run in the next Step, on the thread that steps; Call looks up its receiver at
 * once and throws to the caller.
 */
namespace Quillory.Tests;

public sealed class MessengerTests : StageTest
{
    private readonly List<string> log = [];

    [Fact]
    public void ACallFromAnotherThreadRunsOnTheMainThreadInTheNextFrame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        Messenger.Register(new Node("Bridge"), "Bridge", Heard());

        var bridgeThread = new Thread(() => Messenger.Send("Bridge", "onClosed", "reward"));
        bridgeThread.Start();
        // Waiting for the thread fixes the order of the two messages.
        bridgeThread.Join();
        Messenger.Send("Bridge", "onShown");
        Assert.Empty(log);
        Step();

        Assert.Equal([$"closed reward on {mainThread}", $"shown on {mainThread}"], log);
    }

    [Fact]
    public void AnUnknownNameOrMethodThrowsAndNamesWhatIsKnown()
    {
        var bridge = new Node("Bridge");
        Messenger.Register(bridge, "Bridge", Heard());

        var noMethod = Assert.Throws<KeyNotFoundException>(() => Messenger.Call("Bridge", "onOpened"));
        Assert.Contains("onClosed, onShown", noMethod.Message);
        Assert.Throws<InvalidOperationException>(() => Messenger.Register(new Node("Other"), "Bridge", Heard()));

        bridge.Destroy();
        // The name is given up only once the destroyed node is really gone, hence the step.
        Step();
        var noName = Assert.Throws<KeyNotFoundException>(() => Messenger.Call("Bridge", "onClosed"));
        Assert.Contains("none", noName.Message);
        Messenger.Send("Bridge", "onClosed");
        // Send accepted the unknown name, so the error surfaces in the frame that delivers it.
        Assert.Throws<KeyNotFoundException>(() => Step());
        Assert.Empty(log);
    }

    private Receiver Heard() =>
        new Receiver()
            .On("onClosed", argument => log.Add($"closed {argument} on {Environment.CurrentManagedThreadId}"))
            .On("onShown", () => log.Add($"shown on {Environment.CurrentManagedThreadId}"));
}
