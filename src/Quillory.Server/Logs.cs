using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Quillory.Server;

/// <summary>The server's log on the standard output: a line for each entry, of text or of JSON.</summary>
internal static class Logs
{
    public const string Category = "Quillory.Server";

    /// <param name="quiet">Nothing at all, as a server inside a test or a game wants.</param>
    public static void Configure(ILoggingBuilder logging, bool json, bool quiet)
    {
        logging.ClearProviders();
        if (quiet)
            return;
        // The framework's own lines say more than an operator needs, and this server's say what it does.
        logging.AddFilter("Microsoft", LogLevel.Warning).AddFilter(Category, LogLevel.Information);
        // A start that fails is told in one line by the server itself.
        logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        // Made by the container, so that it is disposed with it and writes its last lines.
        logging.Services.AddSingleton<ILoggerProvider>(_ => new LineLogProvider(
            Console.OpenStandardOutput(),
            json,
            TimeProvider.System
        ));
    }
}
