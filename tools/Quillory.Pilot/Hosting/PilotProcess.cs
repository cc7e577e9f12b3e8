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

    /// <param name="setUp">Changes to how it starts, such as its display or where its output goes.</param>
    public static Process Start(
        IEnumerable<string> command,
        Options options,
        string input = "",
        Action<ProcessStartInfo>? setUp = null
    )
    {
        var program = Environment.ProcessPath!;
        string[] assembly =
            Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Options).Assembly.Location] : [];
        var start = new ProcessStartInfo(program, [.. assembly, .. command, .. options.ToSwitches()])
        {
            RedirectStandardInput = true,
        };
        setUp?.Invoke(start);
        var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        return process;
    }
}
