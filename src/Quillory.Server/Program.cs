using Quillory.Server;
using Quillory.Service;

if (args is [FilesCommand.Word, ..])
{
    using var output = Console.OpenStandardOutput();
    return FilesCommand.Run(args, output, Console.Error);
}
if (args is ["--help" or "-h"])
{
    Console.WriteLine(ServerSettings.Usage);
    return 0;
}
if (args is ["--version"])
{
    Console.WriteLine($"Quillory server {ServerSettings.Version}");
    return 0;
}

ServerOptions options;
try
{
    options = ServerSettings.Read(args);
}
catch (ArgumentException wrong)
{
    Console.Error.WriteLine(wrong.Message);
    return 2;
}
ServiceServer server;
try
{
    server = await ServiceServer.Start(options);
}
catch (Exception fault)
{
    // What stops a start is for the operator to mend (a store, an address, a certificate), and is said in one line.
    Console.Error.WriteLine(fault.Message.ReplaceLineEndings(" "));
    return 1;
}
await using (server)
{
    var store = options.Postgres is null ? Path.GetFullPath(options.Store!) : "PostgreSQL";
    // Listening for the signals before saying that they stop it.
    var shutdown = server.WaitForShutdown();
    Console.WriteLine($"Serving {store} on {string.Join(", ", server.Addresses)}. Ctrl+C stops.");
    await shutdown;
    Console.WriteLine("Stopped.");
    return 0;
}
