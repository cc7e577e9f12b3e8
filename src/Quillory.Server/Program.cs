using Quillory.Server;
using Quillory.Service;

if (args is [FilesCommand.Word, ..])
{
    using var output = Console.OpenStandardOutput();
    return FilesCommand.Run(args, output, Console.Error);
}

ServerOptions options;
try
{
    options = ServerOptions.Parse(args);
}
catch (ArgumentException wrong)
{
    Console.Error.WriteLine(wrong.Message);
    return 2;
}
try
{
    await using var server = await ServiceServer.Start(options);
    var store = options.Postgres is null ? Path.GetFullPath(options.Store!) : "PostgreSQL";
    // Listening for the signals before saying that they stop it.
    var shutdown = server.WaitForShutdown();
    Console.WriteLine($"Serving {store} on {string.Join(", ", server.Addresses)}. Ctrl+C stops.");
    await shutdown;
    Console.WriteLine("Stopped.");
    return 0;
}
catch (Exception fault) when (fault is StoreException or IOException)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
