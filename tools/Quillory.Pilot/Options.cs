using System.Globalization;
using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>The pilot's command line.</summary>
public sealed record Options
{
    public const string Usage = """
        pilot run SCRIPT|- [--data DIR] [--service DIR] [--seed N] [--now UTC] [--window] [--set NAME=VALUE]
                           [--content FOLDER|PACKAGE] [--expansion DIR]
        pilot check
        pilot sheet KIND OUT.png
        pilot fixture NAME DIR [--service DIR|URL] [--now UTC]
        pilot monkey --minutes N --seed N [--data DIR] [--fixture NAME] [--journal] [--server]
                     [--aim cloud-save|portfolio|transfer|import:CODE|crane|tv|music|review|recruit|islander|office|magic|cooking|job|shop|renewal|furnish
                           |keep|market|estate|unlock|report|slot|copy|public|resize]
                     [--slow-line MS]
        pilot serve STORE [--now UTC]
        pilot bench [NAME...] [--seed N]
        pilot flips [--fixture NAME]
        pilot neighbours OUT.json
        """;

    /// <summary>Noon of a spring weekday on the game's clock, so that a run does not depend on when it is made.</summary>
    private static readonly DateTime DefaultNow = new(2027, 4, 14, 4, 0, 0, DateTimeKind.Utc);

    public string[] Words { get; init; } = [];
    public string? Data { get; init; }
    public string? Service { get; init; }
    public string? Fixture { get; init; }

    /// <summary>A data folder or an application package to read the game's data from, in place of the package.</summary>
    public string? Content { get; init; }

    /// <summary>The folder that the expansion file is looked for in, in place of the one beside the package.</summary>
    public string? Expansion { get; init; }

    /// <summary>The store of the server that this script started, which a later process of it reaches as support.</summary>
    public string? ServerStore { get; init; }
    public int Seed { get; init; } = 1;
    public DateTime Now { get; init; } = DefaultNow;
    public int Minutes { get; init; } = 1;
    public bool Window { get; init; }
    public bool Journal { get; init; }

    /// <summary>What the monkey does first, before it plays at random: one of the moments of <see cref="Aims"/>.</summary>
    public string? Aim { get; init; }

    /// <summary>The most real time that each request to the service waits once it has been taken.</summary>
    public TimeSpan SlowLine { get; init; }

    /// <summary>Whether the monkey plays over HTTP, on a server of its own, in place of the embedded service.</summary>
    public bool OnServer { get; init; }

    /// <summary>What a script can write as $NAME.</summary>
    public Dictionary<string, string> Variables { get; init; } = [];

    public static Options Parse(string[] args)
    {
        var options = new Options();
        for (var rest = new Queue<string>(args); rest.TryDequeue(out var word); )
        {
            try
            {
                options = options.With(word, rest.Dequeue);
            }
            catch (Exception fault) when (fault is FormatException or OverflowException or InvalidOperationException)
            {
                throw new PilotException($"{word} needs a proper value.\n{Usage}");
            }
        }
        return options;
    }

    /// <summary>The switches that give another process these options.</summary>
    public IEnumerable<string> ToSwitches() =>
        [
            .. Data is null ? [] : new[] { "--data", Data },
            .. Service is null ? [] : new[] { "--service", Service },
            .. Content is null ? [] : new[] { "--content", Content },
            .. Expansion is null ? [] : new[] { "--expansion", Expansion },
            .. ServerStore is null ? [] : new[] { "--server-store", ServerStore },
            .. Window ? ["--window"] : Array.Empty<string>(),
            .. Variables.SelectMany(variable => new[] { "--set", $"{variable.Key}={variable.Value}" }),
            "--seed",
            $"{Seed}",
            "--now",
            $"{Now:O}",
        ];

    private static string FolderOrServer(string where) =>
        ServiceAddress.IsServer(where) ? where : Path.GetFullPath(where);

    private Options With(string word, Func<string> value) =>
        word switch
        {
            "--data" => this with { Data = Path.GetFullPath(value()) },
            "--service" => this with { Service = FolderOrServer(value()) },
            "--fixture" => this with { Fixture = value() },
            "--content" => this with { Content = Path.GetFullPath(value()) },
            "--expansion" => this with { Expansion = Path.GetFullPath(value()) },
            "--server-store" => this with { ServerStore = Path.GetFullPath(value()) },
            "--seed" => this with { Seed = int.Parse(value(), CultureInfo.InvariantCulture) },
            "--minutes" => this with { Minutes = int.Parse(value(), CultureInfo.InvariantCulture) },
            "--now" => this with { Now = ParseUtc(value()) },
            "--window" => this with { Window = true },
            "--journal" => this with { Journal = true },
            "--server" => this with { OnServer = true },
            "--aim" => this with { Aim = value() },
            "--slow-line" => this with
            {
                SlowLine = TimeSpan.FromMilliseconds(int.Parse(value(), CultureInfo.InvariantCulture)),
            },
            "--set" => WithVariable(value().Split('=', 2)),
            ['-', '-', ..] => throw new PilotException($"Unknown option {word}.\n{Usage}"),
            _ => this with { Words = [.. Words, word] },
        };

    private Options WithVariable(string[] pair) =>
        pair is [var name, var value]
            ? this with
            {
                Variables = new(Variables) { [name] = value },
            }
            : throw new FormatException();

    private static DateTime ParseUtc(string text) =>
        DateTime.Parse(text, null, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
}
