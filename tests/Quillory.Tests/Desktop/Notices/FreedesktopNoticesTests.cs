/*
 * Runs FreedesktopNotices against a private SessionBus on which a NoticeBoard plays the
 * notification service.
 */
using Quillory.Desktop;

namespace Quillory.Tests;

public sealed class FreedesktopNoticesTests
{
    private const string TypedName = "<b>Bun</b> & co";
    private const string Line = "I'm home from <Café>!";

    /// <summary>
    /// Only a service that lists body-markup gets the angle brackets escaped; to another the
    /// escapes would show as typed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "body" }, Line)]
    [InlineData(new[] { "body", "body-markup" }, "I'm home from &lt;Café&gt;!")]
    public async Task ANoticeReadsAsItStandsWhateverTheServiceMakesOfMarkup(string[] capabilities, string body)
    {
        using var bus = SessionBus.Start();
        using var board = await NoticeBoard.Open(bus.Address, capabilities);

        using var notices = FreedesktopNotices.Connect(bus.Address);
        Assert.NotNull(notices);
        Assert.True(notices.Show("Quillory", TypedName, Line));

        // The title is plain text by the protocol, so the typed name goes as it was typed, in one piece.
        Assert.Equal(("Quillory", TypedName, body), Assert.Single(board.Shown));
    }

    [Fact]
    public async Task WithoutABusOrAServiceOnItTheGameShowsItsOwnNotices()
    {
        Assert.Null(FreedesktopNotices.Connect(null));
        using var bus = SessionBus.Start();
        // The bus is running but nobody owns the service's name, which must count as no service.
        Assert.Null(FreedesktopNotices.Connect(bus.Address));

        var board = await NoticeBoard.Open(bus.Address);
        using var notices = FreedesktopNotices.Connect(bus.Address);
        // The service goes after Connect has succeeded, so Show itself must notice and return
        // false instead of throwing.
        board.Dispose();
        Assert.False(notices!.Show("Quillory", TypedName, Line));
    }
}
