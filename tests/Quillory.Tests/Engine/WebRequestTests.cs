/*
 * Runs web requests against a TinyServer on this machine and checks how each ends: finished, too
 * large, timed out, aborted or failed. The answer of a request is delivered while frames are
 * played, so PlayUntil steps the stage until the awaited condition holds. Callbacks write to
 * heard, which shows how often and with what state a request answered.
 */
namespace Quillory.Tests;

public sealed class WebRequestTests : StageTest
{
    /// <summary>Only for a fault: the requests themselves take milliseconds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TinyServer server = new();
    private readonly List<string> heard = [];
    private readonly Node owner;

    public WebRequestTests() => owner = new Node("Owner");

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("GET /hello", WebState.Finished, 200, "hello")]
    [InlineData("POST /echo", WebState.Finished, 200, "posted")]
    [InlineData("GET /missing", WebState.Finished, 404, "")]
    [InlineData("GET /big", WebState.TooLarge, 0, "")]
    [InlineData("GET /endless", WebState.TooLarge, 0, "")]
    public void ARequestEndsOnceAndAnswersOnTheMainThread(string line, WebState state, int status, string text)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var (method, path) = (line.Split(' ')[0], server.Address + line.Split(' ')[1]);
        var request = method == "GET" ? WebRequest.Get(path) : WebRequest.Post(path, "posted", "text/plain");
        // The cap is one byte below the body of "/big". That answer states its length, while
        // "/endless" shows its size only as it arrives.
        request.SizeCap = TinyServer.BigBytes - 1;

        request.Send(owner, done => heard.Add($"{done.State} on {Environment.CurrentManagedThreadId}"));
        PlayUntil(() => request.IsDone);

        Assert.Equal((state, status, text), (request.State, request.Status, request.Text));
        // A 404 is a finished request that did not succeed.
        Assert.Equal(request.Succeeded, status == 200);
        Assert.Equal([$"{state} on {mainThread}"], heard);
    }

    [Fact]
    public void ARequestThatTakesTooLongTimesOut()
    {
        var request = WebRequest.Get(server.Address + "/stall");
        request.Timeout = TimeSpan.FromMilliseconds(200);

        request.Send(owner, done => heard.Add($"{done.State}"));
        PlayUntil(() => request.IsDone);

        Assert.Equal(["TimedOut"], heard);
        Assert.Empty(request.Body);
    }

    [Fact]
    public void AnAbortIsFinalAndTheOwnersEndAbortsWithoutAWord()
    {
        var called = WebRequest.Get(server.Address + "/stall").Send(owner, done => heard.Add($"{done.State}"));
        // Waits until the server has sent its headers, so the abort meets a request under way.
        PlayUntil(() => server.Stalling == 1);
        called.Abort();
        called.Abort();
        Assert.Equal(WebState.Aborted, called.State);

        var orphan = WebRequest.Get(server.Address + "/stall").Send(owner, done => heard.Add($"orphan {done.State}"));
        PlayUntil(() => server.Stalling == 2);
        owner.Destroy();
        // Two drops show that both connections were closed, and heard shows that the orphan said
        // nothing.
        PlayUntil(() => orphan.IsDone && server.Dropped == 2);

        Assert.Equal(WebState.Aborted, orphan.State);
        Assert.Equal(["Aborted"], heard);
    }

    [Fact]
    public void NobodyListeningIsAFailure()
    {
        // The address asks the listener for its port, so it is read before the listener stops.
        var address = server.Address;
        server.Dispose();
        var request = WebRequest.Get(address + "/hello").Send(owner);
        PlayUntil(() => request.IsDone);
        Assert.Equal(WebState.Failed, request.State);
        Assert.NotEmpty(request.Error);
    }

    /// <summary>
    /// Checks the condition before each frame and sleeps a millisecond between, leaving the
    /// request's own work time to go on.
    /// </summary>
    private static void PlayUntil(Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, "The request never ended.");
            Thread.Sleep(1);
            Step();
        }
    }
}
