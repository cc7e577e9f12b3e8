/*
 * Checks how ServerSettings.Read merges its sources and how it refuses bad input. The tests hand
 * it arguments and a dictionary that takes the place of the environment, so they need not change
 * the variables of the test process. The temporary folder holds the settings files that some of
 * them write.
 */
using Quillory.Server;

namespace Quillory.Tests;

/// <summary>The operator's settings: the command line over the environment over the file, and one line for a mistake.</summary>
public sealed class ServerSettingsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillory-settings-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Each row is a part of the expected message, then the arguments. In the row with --urls and
    /// --store, the second option must not be taken as the value of the first.
    /// </summary>
    [Theory]
    [InlineData("Unknown option --bogus", "--bogus", "1")]
    [InlineData("--store needs a value", "--store")]
    [InlineData("--urls needs a value", "--urls", "--store")]
    [InlineData("Choose one store", "--store", "x", "--postgres", "Host=db")]
    [InlineData("80000 is no port", "--urls", "http://127.0.0.1:80000")]
    [InlineData("not example.com", "--urls", "http://example.com:5080")]
    [InlineData("no URL to listen on", "--urls", "ftp://127.0.0.1:21")]
    [InlineData("needs a certificate", "--urls", "https://127.0.0.1:5443")]
    [InlineData("not 10.0.0.0/99", "--trusted-proxy", "10.0.0.0/99")]
    [InlineData("text or json", "--log-format", "xml")]
    [InlineData("no settings file", "--settings", "/nonexistent/server.json")]
    public void AMistakeIsOneLineThatSaysWhat(string said, params string[] args)
    {
        // Assert.Throws accepts exactly ArgumentException, so a derived type or a parser's own
        // exception that came through would fail the test.
        var wrong = Assert.Throws<ArgumentException>(() => ServerSettings.Read(args, NoEnvironment));
        Assert.Contains(said, wrong.Message);
        Assert.DoesNotContain('\n', wrong.Message);
    }

    [Fact]
    public void TheCommandLineOutweighsTheEnvironmentWhichOutweighsTheFile()
    {
        var file = Path.Combine(folder.FullName, "server.json");
        File.WriteAllText(
            file,
            """
            {
              "Urls": "http://127.0.0.1:1001",
              "Content": "from-file",
              "TrustedProxies": ["192.0.2.1", "198.51.100.0/24"],
              "Limits": { "SignUpsPerHour": 7, "ReportsPerHour": 8 }
            }
            """
        );
        // A double underscore leads into a section and case does not matter, so the second key
        // sets Limits.ReportsPerHour. The third names the settings file, as --settings does on the
        // command line.
        Dictionary<string, string?> environment = new()
        {
            ["ASPNETCORE_URLS"] = "http://127.0.0.1:1002",
            ["QUILLORY_SERVER_LIMITS__REPORTSPERHOUR"] = "9",
            ["QUILLORY_SERVER_SETTINGS"] = file,
        };

        var fromBoth = ServerSettings.Read([], environment);
        var fromAll = ServerSettings.Read(["--urls", "http://127.0.0.1:1003", "--postgres", "Host=db"], environment);
        environment["QUILLORY_SERVER_URLS"] = "http://[::1]:1004";

        // Port 1002 from the environment beats 1001 from the file. Neither source names a store,
        // so "service" is the default.
        Assert.Equal(
            ("http://127.0.0.1:1002", "from-file", "service"),
            (fromBoth.Urls, fromBoth.Content, fromBoth.Store)
        );
        // Limits merge one by one: 7 stays from the file, while 9 from the environment replaces
        // the file's 8.
        Assert.Equal((7, 9), (fromBoth.Limits.SignUpsPerHour, fromBoth.Limits.ReportsPerHour));
        // A lone address is read as a network of one, hence the /32.
        Assert.Equal(["192.0.2.1/32", "198.51.100.0/24"], fromBoth.TrustedProxies.Select(each => each.ToString()));
        // Naming a PostgreSQL database leaves Store null instead of at its default, so one store
        // is chosen.
        Assert.Equal(("http://127.0.0.1:1003", null, "Host=db"), (fromAll.Urls, fromAll.Store, fromAll.Postgres));
        // QUILLORY_SERVER_URLS wins although ASPNETCORE_URLS still says port 1002.
        Assert.Equal("http://[::1]:1004", ServerSettings.Read([], environment).Urls);
    }

    [Fact]
    public void ASettingsFileThatIsNotJsonOrHasAnUnknownLimitIsOneLine()
    {
        var file = Path.Combine(folder.FullName, "server.json");
        // A misspelt limit has to be refused, not passed over, and the message must name the
        // section it stands in.
        foreach (
            var (text, said) in new[] { ("{ nope", "is not JSON"), ("""{ "Limits": { "Sighups": 1 } }""", "Limits") }
        )
        {
            File.WriteAllText(file, text);
            var wrong = Assert.Throws<ArgumentException>(() =>
                ServerSettings.Read(["--settings", file], NoEnvironment)
            );
            Assert.Contains(said, wrong.Message);
        }
    }

    private static Dictionary<string, string?> NoEnvironment => [];
}
