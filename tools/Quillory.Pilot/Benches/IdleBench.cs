using System.Diagnostics;

namespace Quillory.Pilot;

/// <summary>
/// What a screen left alone costs in the real window: the share of one core that the game takes while nobody plays,
/// on a late-game save, where each scene is at its busiest. Each runs in a display of its own.
/// </summary>
public static class IdleBench
{
    private const string Ready = "scene=";

    /// <summary>
    /// For some seconds after a scene shows, the runtime still compiles the code that it runs again at its best, which
    /// a screen left alone no longer pays for.
    /// </summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private const string OnTitle = """
        fixture grand-restaurant
        until TitleTapArea
        """;

    private const string InTown = """
        fixture grand-restaurant
        tap TitleTapArea
        until scene == TownScene
        until no Curtain
        read
        """;

    // The grand restaurant, open, with its guests, and in the full graphics.
    private const string InRoom = $"""
        {InTown}
        enter Plot1
        until scene == RoomScene
        until no Curtain
        read
        expect light-mode == off
        until customers >= 1 within 60
        """;

    private const string OnTrain = $"""
        {InTown}
        enter Station
        tap TrainButton
        until scene == TrainScene within 60
        read
        """;

    private const string AtTheCrane = $"""
        {InTown}
        enter GameCenter
        until CoinButton
        read
        """;

    [Bench("idle")]
    public static void Measure(Session session)
    {
        Figures.Print("idle_title_cpu", CoresAtRest(session, OnTitle));
        Figures.Print("idle_town_cpu", CoresAtRest(session, InTown));
        Figures.Print("idle_room_cpu", CoresAtRest(session, InRoom));
        Figures.Print("idle_train_cpu", CoresAtRest(session, OnTrain));
        Figures.Print("idle_crane_cpu", CoresAtRest(session, AtTheCrane));
    }

    private static double CoresAtRest(Session session, string script)
    {
        using var display = VirtualDisplay.Start();
        var data = Directory.CreateTempSubdirectory("quillory-idle-");
        var options = session.Options with { Data = data.FullName, Service = null, Window = true };
        using var game = PilotProcess.Start(
            ["run", "-"],
            options,
            $"{script}\nprint scene\nwait 3600\n",
            start =>
            {
                start.Environment["DISPLAY"] = display.Name;
                start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
                start.RedirectStandardOutput = true;
            }
        );
        try
        {
            WaitForReady(game);
            Thread.Sleep(Settling);
            return ShareOfOneCore(game);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    private static void WaitForReady(Process game)
    {
        var ready = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(Ready, StringComparison.Ordinal))
                    return true;
            }
            return false;
        });
        if (!ready.Wait(Patience) || !ready.Result)
            throw new PilotException("The game did not come to rest in its window.");
    }

    private static double ShareOfOneCore(Process game)
    {
        game.Refresh();
        var (before, watch) = (game.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(Measured);
        game.Refresh();
        return (game.TotalProcessorTime - before) / watch.Elapsed;
    }
}
