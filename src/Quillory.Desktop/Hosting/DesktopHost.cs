using System.Runtime.InteropServices;
using Quillory.Game.App;
using Quillory.Game.Sdk;
using Quillory.Game.Toolkit;
using Quillory.Service;

namespace Quillory.Desktop;

/// <summary>Runs the game in its window until the player leaves.</summary>
internal static class DesktopHost
{
    /// <summary>How often a minimised game wakes to hand its due reminders to the desktop.</summary>
    private static readonly TimeSpan MinimisedNap = TimeSpan.FromSeconds(1);

    private static bool wasSignalled;

    public static void Run(CommandLine options)
    {
        StartProfile.Begin(options.DataFolder);
        if (Engine.Ui.Fonts.Problem is { } problem)
            throw new StartException(problem);
        using var folder = new FolderClaim(options.DataFolder);
        var log = new FaultLog(options.DataFolder);
        using var lastChance = new LastChance(log);
        Faults.Sink = log.Write;
        Sprites.FirstMissed += name => log.Write($"There is no sprite called {name}.");
        GameApp.WarmUp();
        ForgetOldArtCache(options.DataFolder);
        using var window = new GameWindow(DesktopFolders.ArtCache);
        using var sound = new SoundDevice();
        using var notices = FreedesktopNotices.Connect(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"));
        Device.Notices = notices;
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInstead);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInstead);
        var service = ServiceAddress.Open(options.ServiceFolder, Clock.Source);
        var server = ServiceAddress.IsServer(options.ServiceFolder) ? options.ServiceFolder.TrimEnd('/') : "";
        GameApp.Start(options.DataFolder, service, service is EmbeddedService { SetAside: not null }, server);
        Play(window);
        Stage.Quit();
    }

    /// <summary>The pictures are painted again into the cache folder, and the copies in the data folder only take room.</summary>
    private static void ForgetOldArtCache(string dataFolder) =>
        Task.Run(() =>
        {
            try
            {
                Directory.Delete(FolderClaim.ArtCacheIn(dataFolder), recursive: true);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Gone already, or to be tried again at the next start.
            }
        });

    /// <summary>A log-out or Ctrl+C closes the window, so that the game gets to put its things away.</summary>
    private static void CloseInstead(PosixSignalContext signal)
    {
        // A second one gets its way, in case the game hangs.
        signal.Cancel = !wasSignalled;
        wasSignalled = true;
        GameWindow.RequestClose();
    }

    private static void Play(GameWindow window)
    {
        var pacer = new FramePacer();
        while (!window.IsClosing)
        {
            if (window.IsMinimised)
            {
                GameWindow.WaitForEvent(MinimisedNap);
                // A minimised game draws no frames, but its reminders are due all the same.
                Faults.Guard(() => NotificationDesk.ShowDue(inWindow: false));
            }
            var seconds = pacer.WaitForFrame();
            window.PumpEvents();
            if (window.IsMinimised)
                continue;
            Stage.Step(seconds);
            Faults.Guard(window, static window => window.Present());
            Graphics.IsArtLate = !window.IsSettled;
        }
    }
}
