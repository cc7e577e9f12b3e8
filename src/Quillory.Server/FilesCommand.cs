/*
 * Runs one operator command on a player's files and returns its exit code. Run parts the words
 * from the switches, checks both, opens the store and leaves the work to Carry. Listings and file
 * contents go to the output and messages to the error writer, so a copied file can be redirected
 * without stray text in it.
 */
using System.Globalization;
using Quillory.Service;

namespace Quillory.Server;

/// <summary>
/// The operator's hands on the players' files: lists them, copies one out to the standard output, or stores a local
/// file as one, such as a mended save under "repair_" + the player's ID + ".bytes".
/// </summary>
public static class FilesCommand
{
    public const string Word = "files";

    public const string Usage =
        "Usage: serve files list PLAYER | get PLAYER FILE | put PLAYER FILE  [--store DIR | --postgres CONNECTION]";

    /// <returns>The exit code: 0 done, 1 refused, 2 misused.</returns>
    public static int Run(string[] args, Stream output, TextWriter errors)
    {
        var (words, switches) = Split(args);
        ServerOptions options;
        try
        {
            options = ServerSettings.Read(switches);
        }
        catch (ArgumentException wrong)
        {
            errors.WriteLine(wrong.Message);
            return 2;
        }
        // Carry indexes the words without checking, so their count is settled here: three for
        // list, four for get and put. The first word may be anything.
        if (words is not ([_, "list", _] or [_, "get" or "put", _, _]))
        {
            errors.WriteLine(Usage);
            return 2;
        }
        try
        {
            var (store, _) = ServiceServer.OpenStore(options, keepOpen: false);
            using (store)
                return Carry(new OperatorFiles(store), words, output, errors);
        }
        catch (Exception fault) when (fault is ArgumentException or IOException or StoreException)
        {
            // Only the kinds of fault named in the filter end as a message and code 1; others pass
            // on to the caller.
            errors.WriteLine(fault.Message);
            return 1;
        }
    }

    private static int Carry(OperatorFiles files, string[] words, Stream output, TextWriter errors)
    {
        var player = words[2];
        switch (words[1])
        {
            case "list":
                // The output belongs to the caller and stays open; disposing the writer flushes
                // the lines into it.
                using (var lines = new StreamWriter(output, leaveOpen: true))
                {
                    foreach (var (name, bytes) in files.List(player))
                        lines.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}\t{bytes}"));
                }
                return 0;
            case "get":
                if (files.Get(player, words[3]) is not { } copy)
                {
                    errors.WriteLine($"{player} has no file {words[3]}.");
                    return 1;
                }
                output.Write(copy);
                return 0;
            // This is put, as Run lets no other word through.
            default:
                // The directory is dropped from the stored name: "mended/a.bytes" is kept as
                // "a.bytes".
                files.Put(player, Path.GetFileName(words[3]), File.ReadAllBytes(words[3]));
                errors.WriteLine($"Stored {Path.GetFileName(words[3])} for {player}.");
                return 0;
        }
    }

    /// <summary>The words before the first switch, and the switches.</summary>
    private static (string[] Words, string[] Switches) Split(string[] args)
    {
        // Everything from the first "--" on counts as switches, so words must come first: "files
        // list 7 --store d" gives three words and two switches.
        var first = Array.FindIndex(args, arg => arg.StartsWith("--", StringComparison.Ordinal));
        return first < 0 ? (args, []) : (args[..first], args[first..]);
    }
}
