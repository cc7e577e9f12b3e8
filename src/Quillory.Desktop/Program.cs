/*
 * Runs the one job that the arguments ask for, and turns a StartException into a message and exit
 * code 1.
 */
using System.Globalization;
using Quillory.Desktop;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
ProcessMemory.KeepLean();
try
{
    // The pattern wants --help alone: with more after it, Parse refuses it as an unknown option.
    if (args is ["--help" or "-h"])
        Console.WriteLine(CommandLine.Usage);
    else if (args is ["--install", .. var command])
        Launcher.Install(command is [] ? Launcher.ThisProgram() : command).ToList().ForEach(Console.WriteLine);
    else if (args is ["--launcher-files", var folder])
        Launcher.WriteInto(folder);
    else
        DesktopHost.Run(CommandLine.Parse(args));
    return 0;
}
catch (StartException failure)
{
    Console.Error.WriteLine(failure.Message);
    StartNotice.Show(failure);
    return 1;
}
