/*
 * Pins down the order in which nodes and components are created, enabled, updated and destroyed,
 * and how scene loads, delays and faults fit into a frame. Spies write their callbacks to a log
 * shared with the test, Step advances the frames, and AssertLog compares the log and empties it.
 * Consecutive assertions therefore cover only what happened since the last one.
 */
namespace Quillory.Tests;

public class LifecycleTests : StageTest
{
    private readonly List<string> log = [];

    [Fact]
    public void ASceneIsWhollyCreatedBeforeAnyFirstFrame()
    {
        Stage.Register("Two", () => Array.ForEach(["a", "b"], name => Spy(name)));
        Stage.Load("Two");
        Step();

        // Creation and enabling go node by node, but first frames wait until both nodes exist, so
        // a component can look up its neighbours there.
        AssertLog("a created, a enabled, b created, b enabled, a first, b first, a update, b update");
    }

    [Fact]
    public void TheFirstFrameWaitsForAnActiveNodeAndComesOnce()
    {
        var parent = new Node("parent") { Active = false };
        Spy("a", parent);
        Step();
        // Under an inactive parent a component is created but neither enabled nor given a first
        // frame.
        AssertLog("a created");

        parent.Active = true;
        Step();
        parent.Active = false;
        Step();
        parent.Active = true;
        Step();
        AssertLog("a enabled, a first, a update, a disabled, a enabled, a update");
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrame()
    {
        var parent = new Node("parent");
        var spy = Spy("a", parent);
        Step();
        log.Clear();

        spy.Node.Destroy();
        // Destroy only marks the node: it can still be found, and it gets one more update before
        // it goes.
        Assert.Same(spy, parent.GetInChildren<SpyComponent>());
        Step();

        AssertLog("a update, a disabled, a destroyed");
        // The variables still hold the objects, so this relies on SceneObject's own equality,
        // which treats a destroyed object as null. Assert.Null would look at the reference and
        // fail.
        Assert.All<SceneObject>([spy, spy.Node], gone => Assert.True(gone == null));
        Assert.Empty(parent.Children);
        // Switching a destroyed node or component on again must wake nothing.
        spy.Node.Active = true;
        spy.Enabled = true;
        Step();
        Assert.Empty(log);
    }

    [Fact]
    public void AReplacingLoadSparesOnlyKeptNodes()
    {
        var (kept, lost) = (new Node("kept"), new Node("lost"));
        kept.KeepAcrossLoads();
        Stage.Register("Empty", () => { });
        Stage.Load("Empty");
        Step();

        Assert.Equal((false, true), (kept.IsDestroyed, lost.IsDestroyed));
    }

    [Fact]
    public void ASceneThatCannotLoadSaysSo()
    {
        Faults.Sink = fault => log.Add(fault.Message);
        Stage.Register("Broken", () => throw new InvalidOperationException("broken"));
        Stage.LoadOnTop("Broken", loaded => log.Add($"{loaded}"));
        Stage.Load("Unknown", loaded => log.Add($"{loaded}"));
        Step(2);

        // The scene that throws reports its fault before its callback hears False; the unknown
        // name yields only False.
        AssertLog("broken, False, False");
        Assert.Null(Stage.SceneNamed("Broken"));
    }

    [Fact]
    public void DelaysRunInDueOrderAndDieWithTheirOwner()
    {
        var (owner, doomed) = (new Node("owner"), new Node("doomed"));
        // Added out of order on purpose: due time decides, and the two delays of 0.02 keep the
        // order in which they were added.
        owner.After(0.05f, () => log.Add("late"));
        owner.After(0.02f, () => log.Add("first"));
        owner.After(0.02f, () => log.Add("second"));
        owner.After(0.01f, () => log.Add("stopped")).Stop();
        doomed.After(0.03f, () => log.Add("orphan"));
        doomed.Destroy();
        Step();
        Stage.Step(Time.LongestFrame);

        AssertLog("first, second, late");
    }

    [Fact]
    public void AFaultInOneCallbackDoesNotStopTheFrame()
    {
        Faults.Sink = fault => log.Add(fault.Message);
        var owner = new Node("owner");
        // Both delays are due in the same frame, so the second runs only if the exception is
        // caught around the single callback.
        owner.After(0, () => throw new InvalidOperationException("fault"));
        owner.After(0, () => log.Add("next"));
        Step();

        AssertLog("fault, next");
    }

    [Fact]
    public void AChildFollowsItsTurnedParent()
    {
        var parent = new Node("parent") { LocalPosition = new(1, 0, 0) };
        var child = new Node("child", parent) { LocalPosition = new(0, 0, 2) };
        Assert.Equal(new Vector3(1, 0, 2), child.Position);

        parent.LocalAngles = new(0, -270, 0);
        // A turn of -270 degrees equals 90, which swings the child's offset from (0, 0, 2) to (2,
        // 0, 0); with the parent at x = 1 that makes 3.
        Assert.Equal(0, Vector3.Distance(new(3, 0, 0), child.Position), 1e-4);
        Assert.Equal(90, parent.LocalAngles.Y);

        child.Angles = new(-20, 40, 0);
        // Local angles are the world angles less the parent's 90, brought into the range from 0 to
        // 360: -20 becomes 340, and 40 - 90 = -50 becomes 310.
        Assert.Equal(0, Vector3.Distance(new(340, 310, 0), child.LocalAngles), 1e-2);
    }

    private SpyComponent Spy(string name, Node? parent = null) => new Node(name, parent).Add(new SpyComponent(log));

    private void AssertLog(string expected)
    {
        Assert.Equal(expected, string.Join(", ", log));
        // Clearing lets the next assertion start from an empty log.
        log.Clear();
    }

    private sealed class SpyComponent(List<string> log) : Component
    {
        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnUpdate() => Note("update");

        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string what) => log.Add($"{Node.Name} {what}");
    }
}
