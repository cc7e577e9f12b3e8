/*
 * Runs the one command that the parsed words match and returns its result as the exit code. A
 * PilotException or StartException prints only its message and gives 1; other exceptions are not
 * caught.
 */
using System.Globalization;
using Quillory.Pilot;

// Set before any parsing, since RoomPlaces.Numbers calls float.Parse with no culture: under a
// comma-decimal culture, 0.5 would misread.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
Quillory.Desktop.ProcessMemory.KeepLean();
try
{
    var options = Options.Parse(args);
    return options.Words switch
    {
        ["run", var script] => ScriptRunner.Run(script, options),
        ["check"] => CheckCommand.Run(),
        ["sheet", var kind, var file] => SheetCommand.Run(kind, file, options),
        ["fixture", var name, var folder] => FixtureCommand.Run(name, folder, options),
        ["monkey"] => MonkeyCommand.Run(options),
        ["serve", var store] => ServeCommand.Run(store, options),
        ["bench", .. var names] => BenchCommand.Run(names, options),
        ["flips"] => FlipCommand.Run(options),
        ["neighbours", var file] => NeighbourCommand.Run(file, options),
        _ => throw new PilotException(Options.Usage),
    };
}
catch (Exception failure) when (failure is PilotException or Quillory.Desktop.StartException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
