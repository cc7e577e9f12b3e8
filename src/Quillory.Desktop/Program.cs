using System.Globalization;
using Quillory.Desktop;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
ProcessMemory.KeepLean();
try
{
    if (args is ["--help" or "-h"])
        Console.WriteLine(CommandLine.Usage);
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
