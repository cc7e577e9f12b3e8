/*
 * Turns the command line, the environment and an optional JSON file into a checked ServerOptions.
 * Read has CommandLine map the switches to configuration keys, Combine lay the sources over one
 * another, and Options check the merged values and build the record. The file's name must be known
 * before the merge, because the file is itself the lowest layer. Faults found on the way are
 * thrown as ArgumentException, which Program prints before it ends with exit code 2.
 */
using System.Net;
using System.Reflection;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Configuration;
using Quillory.Service;

namespace Quillory.Server;

/// <summary>
/// Reads the operator's settings: a settings file (JSON) first, then the environment, then the command line, each
/// over the one before. Whatever is wrong in them is one line of text, for the operator to mend.
/// </summary>
public static partial class ServerSettings
{
    /// <summary>
    /// Program prints this for --help. It is written by hand beside the Switches table, so a new
    /// switch needs an entry in both.
    /// </summary>
    public const string Usage = """
        Usage: serve [--store DIR | --postgres CONNECTION] [--urls URLS] [--content DIR] [--settings FILE]
                     [--trusted-proxy ADDRESS]... [--certificate FILE [--certificate-key FILE]]
                     [--log-format text|json]
               serve files list PLAYER | get PLAYER FILE | put PLAYER FILE
               serve --help | --version

          --store DIR             keep the store in a SQLite file in DIR (by default "service")
          --postgres CONNECTION   keep it on PostgreSQL, e.g. "Host=db;Username=quillory;Password=...;Database=quillory"
          --urls URLS             where to listen, separated by ";" (by default http://127.0.0.1:5080)
          --content DIR           what is published for all players (by default the store's "content")
          --settings FILE         a JSON file of these settings, and of Kestrel's and Logging's sections
          --trusted-proxy ADDRESS a proxy, or a network such as 10.0.0.0/8, whose X-Forwarded-For names the client
          --certificate FILE      the certificate for https:// URLs: a .pfx (its password in
                                  QUILLORY_SERVER_KESTREL__CERTIFICATES__DEFAULT__PASSWORD), or a .pem
          --certificate-key FILE  the .pem certificate's private key
          --log-format json       log a line of JSON per entry

        Each setting may come from the environment too: QUILLORY_SERVER_POSTGRES, QUILLORY_SERVER_URLS (or
        ASPNETCORE_URLS), QUILLORY_SERVER_LIMITS__SIGNUPSPERHOUR and so on; QUILLORY_SERVER_SETTINGS names the file.
        """;

    /// <summary>The version of this build, as the game's own is numbered.</summary>
    public static string Version =>
        typeof(ServerSettings)
            .Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()
            ?.InformationalVersion
        ?? "unknown";

    /// <summary>The switches, and the setting that each one gives.</summary>
    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--store"] = "Store",
        ["--postgres"] = "Postgres",
        ["--urls"] = "Urls",
        ["--content"] = "Content",
        ["--settings"] = "Settings",
        ["--trusted-proxy"] = "TrustedProxies",
        ["--certificate"] = "Kestrel:Certificates:Default:Path",
        ["--certificate-key"] = "Kestrel:Certificates:Default:KeyPath",
        ["--log-format"] = "LogFormat",
    };

    /// <exception cref="ArgumentException">A setting is unknown, lacks its value, clashes with another or is no value of its kind.</exception>
    public static ServerOptions Read(string[] args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var given = CommandLine(args);
        // A caller that passes its own dictionary keeps the process's variables out entirely; null
        // means to read them.
        environment ??= Environment
            .GetEnvironmentVariables()
            .Cast<System.Collections.DictionaryEntry>()
            .ToDictionary(each => (string)each.Key, each => (string?)each.Value);
        // Only the command line and the environment can name the file, so a "Settings" key inside
        // the file leads to no second one.
        var file =
            given.GetValueOrDefault("Settings")
            ?? environment.GetValueOrDefault(ServerOptions.EnvironmentPrefix + "SETTINGS");
        var settings = Combine(file, environment, given);
        return Options(settings);
    }

    /// <summary>
    /// Arguments are taken in pairs of switch and value, so each switch needs a value and a stray
    /// word in a switch's place is reported as an unknown option.
    /// </summary>
    private static Dictionary<string, string?> CommandLine(string[] args)
    {
        var given = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        var proxies = 0;
        for (var at = 0; at < args.Length; at += 2)
        {
            if (!Switches.TryGetValue(args[at], out var key))
                throw new ArgumentException($"Unknown option {args[at]}. Try serve --help.");
            // A following switch does not count as a value: "--store --urls X" is reported as
            // --store lacking its value, instead of making a folder named "--urls".
            if (
                at + 1 >= args.Length
                || args[at + 1] is not { Length: > 0 } value
                || value.StartsWith("--", StringComparison.Ordinal)
            )
                throw new ArgumentException($"{args[at]} needs a value. Try serve --help.");
            // Repeated proxies get numbered keys, TrustedProxies:0 and then TrustedProxies:1,
            // which configuration reads as a list. Any other switch given twice keeps its last
            // value.
            given[key == "TrustedProxies" ? $"{key}:{proxies++}" : key] = value;
        }
        return given;
    }

    private static IConfiguration Combine(
        string? file,
        IReadOnlyDictionary<string, string?> environment,
        Dictionary<string, string?> given
    )
    {
        var builder = new ConfigurationBuilder();
        if (file is not null)
        {
            // Checked here so that a missing file is told as an ArgumentException like the other
            // faults, not as the provider's own exception from Build.
            if (!File.Exists(file))
                throw new ArgumentException($"There is no settings file {file}.");
            // The full path is taken from the current directory; the builder would look for a
            // relative one beside the program instead. The file is read once and not watched for
            // changes.
            builder.AddJsonFile(Path.GetFullPath(file), optional: false, reloadOnChange: false);
        }
        // Of the ASPNETCORE_ variables only URLS is let in. It comes before the server's own
        // prefix, so QUILLORY_SERVER_URLS wins when both are set.
        builder.AddInMemoryCollection(
            Prefixed(environment, "ASPNETCORE_")
                .Where(each => each.Key.Equals("URLS", StringComparison.OrdinalIgnoreCase))
        );
        // QUILLORY_SERVER_LIMITS__SIGNUPSPERHOUR becomes LIMITS:SIGNUPSPERHOUR, which the "Limits"
        // section still finds because configuration keys ignore case.
        builder.AddInMemoryCollection(Prefixed(environment, ServerOptions.EnvironmentPrefix));
        builder.AddInMemoryCollection(given);
        // The file is parsed only when Build runs, so malformed JSON shows up here. It is rethrown
        // as the one exception type that Program catches around Read.
        try
        {
            return builder.Build();
        }
        catch (InvalidDataException bad)
        {
            throw new ArgumentException(
                $"The settings file {file} is not JSON: {bad.InnerException?.Message ?? bad.Message}"
            );
        }
    }

    /// <summary>The variables of a prefix, named as settings: a double underscore parts a section from its key.</summary>
    private static IEnumerable<KeyValuePair<string, string?>> Prefixed(
        IReadOnlyDictionary<string, string?> environment,
        string prefix
    ) =>
        environment
            .Where(each => each.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Select(each =>
                KeyValuePair.Create(each.Key[prefix.Length..].Replace("__", ":", StringComparison.Ordinal), each.Value)
            );

    private static ServerOptions Options(IConfiguration settings)
    {
        var store = settings["Store"];
        var postgres = settings["Postgres"];
        // This looks at the merged settings, so a store folder in the file and --postgres on the
        // command line clash too; neither source overrides the other's choice.
        if (store is not null && postgres is not null)
            throw new ArgumentException("Choose one store: --store or --postgres, not both.");
        var urls = settings["Urls"] ?? ServerOptions.LocalUrls;
        // Each address is checked by itself, but the list is passed on undivided, as UseUrls takes
        // it with its semicolons.
        foreach (var url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            CheckUrl(url);
        // This asks only whether a certificate is configured; whether it can be loaded is found
        // out when Kestrel starts.
        if (urls.Contains("https://", StringComparison.OrdinalIgnoreCase) && !HasCertificate(settings))
            throw new ArgumentException(
                "An https:// URL needs a certificate: --certificate FILE, or Kestrel:Certificates:Default in the settings."
            );
        // The folder "service" is the default only without PostgreSQL, so exactly one of Store and
        // Postgres is set. Program and OpenStore rely on that when they use Store without a null
        // check. A null Content is left for OpenStore to fill in.
        return new ServerOptions(store ?? (postgres is null ? "service" : null), postgres, urls, settings["Content"])
        {
            TrustedProxies = [.. Listed(settings.GetSection("TrustedProxies")).Select(Network)],
            Limits = Bound<LimitSettings>(settings.GetSection("Limits")),
            JsonLogs = settings["LogFormat"] switch
            {
                null or "text" => false,
                "json" => true,
                var other => throw new ArgumentException($"The log format is text or json, not {other}."),
            },
            Settings = settings,
        };
    }

    /// <summary>An address that Kestrel would take for another, or quietly bind on every interface, is refused.</summary>
    private static void CheckUrl(string url)
    {
        if (UrlPattern().Match(url) is not { Success: true } parts)
            throw new ArgumentException($"{url} is no URL to listen on, such as http://127.0.0.1:5080.");
        var host = parts.Groups["host"].Value;
        // The brackets come off before parsing, so "[::1]" is tried as "::1". A name such as
        // "example.com" is refused, while every interface can still be asked for openly with * or
        // +.
        if (host is not ("*" or "+" or "localhost") && !IPAddress.TryParse(host.Trim('[', ']'), out _))
            throw new ArgumentException($"{url}: the host to listen on is an IP address, localhost or *, not {host}.");
        // The pattern allows up to nine digits, which fit an int, so a port such as 70000 gets
        // this far and is refused for being above 65535. Without a port the check is skipped.
        if (
            parts.Groups["port"] is { Success: true } port
            && !(int.TryParse(port.Value, out var number) && number <= IPEndPoint.MaxPort)
        )
            throw new ArgumentException($"{url}: {port.Value} is no port; a port is 0 to {IPEndPoint.MaxPort}.");
    }

    /// <summary>
    /// A certificate counts if the default section has any key, as --certificate gives it, or if at
    /// least one configured endpoint has its own.
    /// </summary>
    private static bool HasCertificate(IConfiguration settings) =>
        settings.GetSection("Kestrel:Certificates:Default").GetChildren().Any()
        || settings
            .GetSection("Kestrel:Endpoints")
            .GetChildren()
            .Any(endpoint => endpoint.GetSection("Certificate").GetChildren().Any());

    private static IEnumerable<string> Listed(IConfigurationSection section) =>
        section.Value is { } list
            ? list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : section.GetChildren().Select(child => child.Value).OfType<string>();

    /// <summary>An address alone is a network of that one address.</summary>
    private static IPNetwork Network(string text) =>
        IPNetwork.TryParse(text, out var network) ? network
        : IPAddress.TryParse(text, out var address)
            ? new IPNetwork(address, address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork ? 32 : 128)
        : throw new ArgumentException($"A trusted proxy is an IP address or a network such as 10.0.0.0/8, not {text}.");

    /// <summary>
    /// Keys that are not given keep the values that a new T starts with, so an absent section
    /// yields the defaults. An unknown key throws, so a misspelt limit stops the start instead of
    /// being passed over.
    /// </summary>
    private static T Bound<T>(IConfigurationSection section)
        where T : new()
    {
        try
        {
            var bound = new T();
            section.Bind(bound, binder => binder.ErrorOnUnknownConfiguration = true);
            return bound;
        }
        catch (InvalidOperationException wrong)
        {
            throw new ArgumentException(
                $"The {section.Path} settings are wrong: {wrong.InnerException?.Message ?? wrong.Message}"
            );
        }
    }

    [GeneratedRegex(@"\A(?<scheme>https?)://(?<host>\[[0-9A-Fa-f:.]+\]|[^:/\[\]]+)(:(?<port>\d{1,9}))?/?\z")]
    private static partial Regex UrlPattern();
}
