using Tmds.DBus.Protocol;

namespace Quillory.Desktop;

/// <summary>The desktop's notification service on the session bus, as freedesktop describes it.</summary>
public sealed class FreedesktopNotices : IDesktopNotices, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ServicePath = "/org/freedesktop/Notifications";
    private const string NotifySignature = "susssasa{sv}i";
    private const string BodyMarkup = "body-markup";
    private const uint NewNotice = 0;
    private const int ServerChoosesTimeout = -1;

    /// <summary>A frame waits this long at most; a local bus answers in a blink.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly DBusConnection connection;

    /// <summary>Whether the service reads bodies as markup, in which case a body must be escaped to read as it stands.</summary>
    private readonly bool readsMarkup;

    private FreedesktopNotices(DBusConnection connection, bool readsMarkup) =>
        (this.connection, this.readsMarkup) = (connection, readsMarkup);

    /// <summary>The service on the bus at that address, or null when there is no bus or no service on it.</summary>
    public static FreedesktopNotices? Connect(string? busAddress)
    {
        if (string.IsNullOrEmpty(busAddress))
            return null;
        var connection = new DBusConnection(busAddress);
        try
        {
            if (connection.ConnectAsync().AsTask().Wait(Patience) && Capabilities(connection) is { } capabilities)
                return new FreedesktopNotices(connection, capabilities.Contains(BodyMarkup));
        }
        catch (AggregateException failure) when (IsBusFailure(failure.InnerException))
        {
            // No bus, or nobody on it who shows notices: the game shows them itself.
        }
        connection.Dispose();
        return null;
    }

    /// <summary>The title is plain text by the protocol; the body is escaped where the service would read markup.</summary>
    public bool Show(string sender, string title, string text)
    {
        try
        {
            return Notify(sender, title, readsMarkup ? Escaped(text) : text).Wait(Patience);
        }
        catch (AggregateException failure) when (IsBusFailure(failure.InnerException))
        {
            return false;
        }
    }

    public void Dispose() => connection.Dispose();

    private static string[]? Capabilities(DBusConnection connection)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ServicePath, Service, "GetCapabilities");
        var reply = connection.CallMethodAsync(
            writer.CreateMessage(),
            static (message, _) => message.GetBodyReader().ReadArrayOfString(),
            null
        );
        return reply.Wait(Patience) ? reply.Result : null;
    }

    private Task<uint> Notify(string sender, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ServicePath, Service, "Notify", NotifySignature);
        writer.WriteString(sender);
        writer.WriteUInt32(NewNotice);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        writer.WriteInt32(ServerChoosesTimeout);
        return connection.CallMethodAsync(
            writer.CreateMessage(),
            static (message, _) => message.GetBodyReader().ReadUInt32(),
            null
        );
    }

    private static bool IsBusFailure(Exception? failure) =>
        failure
            is DBusConnectionException
                or DBusErrorReplyException
                or DBusMessageException
                or DBusReadException
                or DBusUnexpectedValueException
                or IOException
                or System.Net.Sockets.SocketException;

    private static string Escaped(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal)
            .Replace("<", "&lt;", StringComparison.Ordinal)
            .Replace(">", "&gt;", StringComparison.Ordinal);
}
