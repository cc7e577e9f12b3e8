using System.Net;
using System.Net.Sockets;

namespace Quillory.Engine.Web;

/// <summary>The one client that every request goes through, so that connections are shared.</summary>
internal static class WebLine
{
    public static readonly HttpRequestOptionsKey<TimeSpan> ConnectTimeout = new("Quillory.ConnectTimeout");

    public static HttpClient Client { get; } =
        new(new SocketsHttpHandler { ConnectCallback = Connect, AutomaticDecompression = DecompressionMethods.All })
        {
            // Each request keeps its own time; a client-wide one would cut them all the same.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };

    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        if (context.InitialRequestMessage.Options.TryGetValue(ConnectTimeout, out var limit))
            patience.CancelAfter(limit);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, patience.Token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            socket.Dispose();
            throw new ConnectTimeoutException();
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
