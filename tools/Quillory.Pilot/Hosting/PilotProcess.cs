using System.Diagnostics;

namespace Quillory.Pilot;

/// <summary>Runs the pilot again. The game keeps one world per process, so a fresh start needs a new one.</summary>
public static class PilotProcess
{
    /// <summary>Runs a command to its end, with this process's output, and gives its exit code.</summary>
    public static int Run(IEnumerable<string> command, Options options, string input = "")
    {
        using var process = Start(command, options, input);
        process.WaitForExit();
        return process.ExitCode;
    }

    public static Process Start(IEnumerable<string> command, Options options, string input = "")
    {
        var program = Environment.ProcessPath!;
        string[] assembly =
            Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Options).Assembly.Location] : [];
        var start = new ProcessStartInfo(program, [.. assembly, .. command, .. options.ToSwitches()])
        {
            RedirectStandardInput = true,
        };
        var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        return process;
    }
}
