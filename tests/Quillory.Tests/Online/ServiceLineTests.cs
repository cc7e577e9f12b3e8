/*
 * Checks how answers from a service reach the game's callbacks. A fake service leaves downloads
 * pending until the test completes them and answers other requests at once. Callbacks are
 * collected in a list, and only stepping the game may deliver them.
 */
using Quillory.Service;

namespace Quillory.Tests;

public sealed class ServiceLineTests : GameTest
{
    [Fact]
    public void ASlowAnswerHoldsBackNoOtherAndNoneComesInsideTheCall()
    {
        var line = new StallingService();
        Game.Connect(line);
        List<string> heard = [];
        Game.Online.Send(new Requests.Download("slow"), reply => heard.Add($"slow {reply.Error}"));
        Game.Online.Send(new Requests.GetTime(), reply => heard.Add($"quick {reply.IsOk}"));
        // The time request is already answered here, yet its callback has to wait for a step.
        Assert.Empty(heard);

        Step(2);
        Assert.Equal(["quick True"], heard);
        line.Stalled.SetResult(ServiceError.NotFound);
        Step(2);
        Assert.Equal(["quick True", "slow NotFound"], heard);
    }

    /// <summary>A new run, on the same service or another, hears nothing that the last one asked.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnswerToTheLastRunNeverReachesTheNext(bool sameService)
    {
        var line = new StallingService();
        Game.Connect(line);
        List<string> heard = [];
        Game.Online.Send(new Requests.Download("slow"), reply => heard.Add($"slow {reply.Error}"));

        // Either way a new run begins while the download is pending, so its late answer must be
        // dropped.
        if (sameService)
            Game.Connect(line);
        else
            Restart();
        line.Stalled.SetResult(ServiceError.NotFound);
        Step(2);
        Assert.Empty(heard);
    }

    /// <summary>Answers a download only when told to, and anything else at once.</summary>
    private sealed class StallingService : IGameService
    {
        public TaskCompletionSource<Reply<byte[]>> Stalled { get; } = new();

        /// <summary>
        /// The casts through object satisfy the compiler for any T. They hold at run time only for
        /// byte[] downloads and for requests answered with a DateTime, such as GetTime.
        /// </summary>
        public Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket) =>
            request is Requests.Download
                ? (Task<Reply<T>>)(object)Stalled.Task
                : Task.FromResult<Reply<T>>((T)(object)DateTime.UnixEpoch);
    }
}
