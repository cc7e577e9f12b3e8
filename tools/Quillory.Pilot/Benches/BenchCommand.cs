/*
 * A single name is measured in this process, while none or several each start a process with one
 * name, in turn. The result counts those that failed, so zero means success.
 */
namespace Quillory.Pilot;

/// <summary>Runs the named measurements, or all of them, one after another.</summary>
public static class BenchCommand
{
    public static int Run(string[] names, Options options)
    {
        if (names is [var name])
        {
            using var session = new Session(options);
            Registry.Named<BenchAttribute, Action<Session>>(name)(session);
            return 0;
        }
        string[] chosen = names.Length > 0 ? names : [.. Registry.All<BenchAttribute, Action<Session>>().Keys];
        return chosen.Count(each => PilotProcess.Run(["bench", each], options) != 0);
    }
}
