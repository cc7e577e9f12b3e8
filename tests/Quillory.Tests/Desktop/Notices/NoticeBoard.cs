/*
 * Answers notification calls on a test's bus. Open connects and claims the service's name, after
 * which calls arrive in HandleMethodAsync: GetCapabilities replies with the strings given to Open,
 * and Notify goes to Keep, which records the notice in Shown.
 */
using Tmds.DBus.Protocol;

namespace Quillory.Tests;

/// <summary>Stands in for the desktop's notification service on a bus, and keeps what it is asked to show.</summary>
public sealed class NoticeBoard : IPathMethodHandler, IDisposable
{
    private const string Name = "org.freedesktop.Notifications";

    private readonly DBusConnection connection;
    private readonly string[] capabilities;

    private NoticeBoard(DBusConnection connection, string[] capabilities) =>
        (this.connection, this.capabilities) = (connection, capabilities);

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    /// <summary>
    /// Keep adds under a lock on this list, as calls may arrive on another thread than the test's.
    /// </summary>
    public List<(string Sender, string Title, string Body)> Shown { get; } = [];

    public static async Task<NoticeBoard> Open(string address, params string[] capabilities)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var board = new NoticeBoard(connection, capabilities);
        // Added before the name is requested, since clients can call as soon as the name is owned.
        connection.AddMethodHandler(board);
        await connection.RequestNameAsync(Name);
        return board;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        switch (context.Request.MemberAsString)
        {
            case "GetCapabilities":
                using (var writer = context.CreateReplyWriter("as"))
                {
                    writer.WriteArray(capabilities);
                    context.Reply(writer.CreateMessage());
                }
                break;
            case "Notify":
                Keep(context);
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    public void Dispose() => connection.Dispose();

    private void Keep(MethodContext context)
    {
        // Values must be read in the order they were sent, so the replaced notice's ID and the
        // icon are read and dropped; what follows the body is left unread.
        var reader = context.Request.GetBodyReader();
        var sender = reader.ReadString();
        reader.ReadUInt32();
        reader.ReadString();
        var title = reader.ReadString();
        var body = reader.ReadString();
        lock (Shown)
            Shown.Add((sender, title, body));
        using var writer = context.CreateReplyWriter("u");
        // The reply is the notice's ID: the count after adding, so the first gets 1 and none gets
        // 0.
        writer.WriteUInt32((uint)Shown.Count);
        context.Reply(writer.CreateMessage());
    }
}
