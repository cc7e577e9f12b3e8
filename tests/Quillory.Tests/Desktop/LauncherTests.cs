/*
 * Checks the desktop entry that starts the game from a menu: Exec quotes and escapes the command,
 * and Text gives the whole entry in UTF-8. Two rounds of escaping turn one backslash into four,
 * and put two before a dollar sign; a percent sign is doubled without quotes.
 */
using System.Text;
using Quillory.Desktop;

namespace Quillory.Tests;

public sealed class LauncherTests
{
    /// <summary>The desktop reads the Exec key as a string value first, and then splits it as arguments.</summary>
    [Theory]
    [InlineData("/home/momo/Quillory/Quillory", "/home/momo/Quillory/Quillory")]
    [InlineData("/home/momo/My Games/play", "\"/home/momo/My Games/play\"")]
    [InlineData("/opt/100%/play", "/opt/100%%/play")]
    [InlineData("/opt/a$b`c\"d/play", "\"/opt/a\\\\$b\\\\`c\\\\\"d/play\"")]
    [InlineData("/opt/back\\slash", "\"/opt/back\\\\\\\\slash\"")]
    public void TheEntryStartsTheProgramWhereverItLies(string program, string exec) =>
        Assert.Equal(exec, DesktopEntry.Exec([program]));

    [Fact]
    public void TheEntryNamesTheWindowsKindAndTheIconByTheGame()
    {
        var entry = Encoding.UTF8.GetString(DesktopEntry.Text(["/usr/bin/dotnet", "/opt/q/Quillory.Desktop.dll"]));

        Assert.StartsWith("[Desktop Entry]\n", entry, StringComparison.Ordinal);
        // The line breaks at both ends make sure that the key fills a line of its own, with
        // nothing after the value.
        Assert.Contains("\nExec=/usr/bin/dotnet /opt/q/Quillory.Desktop.dll\n", entry, StringComparison.Ordinal);
        Assert.Contains("\nStartupWMClass=Quillory\n", entry, StringComparison.Ordinal);
        Assert.Contains("\nIcon=Quillory\n", entry, StringComparison.Ordinal);
    }
}
