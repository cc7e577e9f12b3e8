/*
 * Answers requests over real sockets so that a web client can be tried without a network beyond
 * this machine. The constructor starts listening and leaves AcceptAll running in the background;
 * each connection gets a Serve of its own, which reads one request, answers by its path and
 * closes. Stalling and Dropped are raised from those tasks, and a test polls them to learn how far
 * the other side has come.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillory.Tests;

/// <summary>
/// An HTTP server on a free port of this machine that knows a few paths: "/hello", "/echo" (the body back), "/missing"
/// (404), "/stall" (headers, then nothing), "/big" (a body of 4 KB with its length) and "/endless" (a body with none).
/// </summary>
public sealed class TinyServer : IDisposable
{
    public const int BigBytes = 4096;

    /// <summary>
    /// Port 0 lets the system choose a free port, which Address can read once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();

    public TinyServer()
    {
        listener.Start();
        _ = Task.Run(AcceptAll);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    private int stalling;
    private int dropped;

    /// <summary>Requests of "/stall" that have been answered as far as they will be.</summary>
    public int Stalling => stalling;

    /// <summary>Connections that went away before the server was done with them.</summary>
    public int Dropped => dropped;

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
    }

    private async Task AcceptAll()
    {
        while (!closing.IsCancellationRequested)
        {
            var client = await listener.AcceptTcpClientAsync(closing.Token);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            try
            {
                var (path, body) = await ReadRequest(stream);
                await Answer(stream, path, body);
            }
            catch (IOException)
            {
                // A request cut short also ends here, as a body that stops early throws a kind of
                // IOException.
                Interlocked.Increment(ref dropped);
            }
        }
    }

    private async Task Answer(NetworkStream stream, string path, byte[] body)
    {
        switch (path)
        {
            case "/hello":
                await Write(stream, 200, "hello"u8.ToArray());
                break;
            case "/echo":
                await Write(stream, 200, body);
                break;
            case "/big":
                await Write(stream, 200, new byte[BigBytes]);
                break;
            case "/endless":
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray());
                // Sends 64 blocks of 4096 bytes, 262,144 in all, with no length in the headers, so
                // a client can find the size only by counting.
                for (var sent = 0; sent < 64 * BigBytes; sent += BigBytes)
                    await stream.WriteAsync(new byte[BigBytes]);
                break;
            case "/stall":
                // Promises five bytes and sends none, so the client goes on waiting for the body.
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\n"u8.ToArray());
                await WaitForTheOtherSide(stream);
                break;
            default:
                await Write(stream, 404, []);
                break;
        }
    }

    private async Task WaitForTheOtherSide(NetworkStream stream)
    {
        Interlocked.Increment(ref stalling);
        // A read of 0 bytes means that the other side has closed; disposing of the server cancels
        // the read without counting a drop.
        if (await stream.ReadAsync(new byte[1], closing.Token) == 0)
            Interlocked.Increment(ref dropped);
    }

    private static async Task Write(NetworkStream stream, int status, byte[] body)
    {
        var head = $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }

    private static async Task<(string Path, byte[] Body)> ReadRequest(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reads a byte at a time so that nothing of the body is taken with the headers.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0)
                throw new IOException("The request ended early.");
            head.Append((char)one[0]);
        }
        var lines = head.ToString().Split("\r\n");
        // The request line has no ": " and is filtered out before pair[1] is touched; without a
        // length header the body is empty.
        var length = lines
            .Select(line => line.Split(": ", 2))
            .Where(pair => pair[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(pair => int.Parse(pair[1], CultureInfo.InvariantCulture))
            .FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body);
        return (lines[0].Split(' ')[1], body);
    }
}
