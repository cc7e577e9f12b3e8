using Quillory.Game.App;
using Quillory.Game.Toolkit;

namespace Quillory.Desktop;

/// <summary>
/// The handler of a fault that escapes everything else, on any thread: it goes to the log, and what the game holds to
/// an emergency save beside the normal one. The process ends all the same.
/// </summary>
public sealed class LastChance : IDisposable
{
    private readonly FaultLog log;
    private int hasCaught;

    public LastChance(FaultLog log)
    {
        this.log = log;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;

    /// <summary>Once only: a second fault, perhaps of this very handler, must not write over the first one's save.</summary>
    public void Catch(Exception fault)
    {
        if (Interlocked.Exchange(ref hasCaught, 1) == 1)
            return;
        log.Write(fault);
        try
        {
            GameApp.SaveForEmergency();
        }
        catch (Exception failure)
        {
            // The game is failing already, and what it holds may be what fails.
            log.Write(failure);
        }
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs fault) =>
        Catch(fault.ExceptionObject as Exception ?? new InvalidOperationException($"{fault.ExceptionObject}"));
}
