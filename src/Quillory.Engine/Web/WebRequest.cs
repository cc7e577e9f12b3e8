using System.Net.Http.Headers;
using System.Text;

namespace Quillory.Engine.Web;

/// <summary>
/// One GET or POST. It runs off the main thread, but its state changes and its answer arrive on the main thread, at the
/// start of a frame. It ends in exactly one final state, and is aborted when its owner ends.
/// </summary>
public sealed class WebRequest
{
    /// <summary>Thumbnails and replies are small; a download that needs more says so.</summary>
    public const long DefaultSizeCap = 16 << 20;

    private const int ChunkBytes = 16 << 10;

    private static readonly List<WebRequest> Unfinished = [];

    private readonly HttpMethod method;
    private readonly Uri address;
    private readonly HttpContent? content;
    private SceneObject? owner;
    private Task posting = Task.CompletedTask;
    private Action? cancel;
    private Action<WebRequest>? done;

    private WebRequest(HttpMethod method, Uri address, HttpContent? content) =>
        (this.method, this.address, this.content) = (method, address, content);

    /// <summary>The whole request, from sending to the body's last byte.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest body, in bytes, that it takes.</summary>
    public long SizeCap { get; set; } = DefaultSizeCap;

    public WebState State { get; private set; }

    public bool IsDone => State != WebState.Running;

    /// <summary>Finished with a status from 200 to 299.</summary>
    public bool Succeeded => State == WebState.Finished && Status is >= 200 and < 300;

    /// <summary>The HTTP status once finished; 0 before and otherwise.</summary>
    public int Status { get; private set; }

    /// <summary>The answer's body once finished; empty before and otherwise.</summary>
    public byte[] Body { get; private set; } = [];

    /// <summary>The length that the answer said its body has, when it said.</summary>
    public long? DeclaredLength { get; private set; }

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Why it failed, or "".</summary>
    public string Error { get; private set; } = "";

    /// <summary>The exception behind a failure, when there was one.</summary>
    public Exception? Fault { get; private set; }

    /// <summary>A wait for a routine that ends with the request.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    public static WebRequest Get(string address) => new(HttpMethod.Get, new Uri(address), null);

    public static WebRequest Post(string address, byte[] body, string contentType)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return new(HttpMethod.Post, new Uri(address), content);
    }

    public static WebRequest Post(string address, string text, string contentType = "application/json") =>
        Post(address, Encoding.UTF8.GetBytes(text), contentType);

    /// <summary>Sends it on the owner's behalf. It is aborted when the owner ends, and then says nothing more.</summary>
    /// <param name="done">Runs on the main thread once it is over, unless the owner ended first.</param>
    /// <exception cref="InvalidOperationException">It was sent before.</exception>
    public WebRequest Send(SceneObject owner, Action<WebRequest>? done = null)
    {
        if (this.owner is not null)
            throw new InvalidOperationException("A request is sent once: make a new one to ask again.");
        (this.owner, this.done) = (owner, done);
        Unfinished.Add(this);
        // Disposed on the main thread after the answer, which is the last that could cancel it.
        var abort = new CancellationTokenSource();
        cancel = abort.Cancel;
        posting = Fetch(abort.Token)
            .ContinueWith(
                fetched =>
                    Stage.Post(() =>
                    {
                        Arrive(fetched);
                        abort.Dispose();
                    }),
                TaskScheduler.Default
            );
        return this;
    }

    /// <summary>
    /// Waits, up to the patience given, until every request that is under way has its answer posted for the next frame.
    /// A host whose frames run faster than the network calls it before each frame, so that an answer reaches the
    /// game in the same frame on every run.
    /// </summary>
    public static void AwaitAnswers(TimeSpan patience)
    {
        if (Unfinished.Count > 0)
            Task.WaitAll([.. Unfinished.Select(request => request.posting)], patience);
    }

    /// <summary>Calls it off: it ends as aborted at once, and a late answer is ignored.</summary>
    public void Abort() => Settle(new Answer(WebState.Aborted, Error: "The request was aborted."));

    /// <summary>Aborts the requests whose owners have ended. The frame calls this.</summary>
    internal static void AbortOrphans()
    {
        for (var i = Unfinished.Count - 1; i >= 0; i--)
        {
            if (Unfinished[i].owner!.IsDestroyed)
                Unfinished[i].Abort();
        }
    }

    private async Task<Answer> Fetch(CancellationToken abort)
    {
        using var timeout = new CancellationTokenSource(Timeout);
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(abort, timeout.Token);
        using var message = new HttpRequestMessage(method, address) { Content = content };
        message.Options.Set(WebLine.ConnectTimeout, ConnectTimeout);
        try
        {
            using var response = await WebLine.Client.SendAsync(
                message,
                HttpCompletionOption.ResponseHeadersRead,
                cancel.Token
            );
            if (response.Content.Headers.ContentLength > SizeCap)
                return TooLarge();
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token);
            return await ReadCapped(stream, cancel.Token) is { } body
                ? new Answer(WebState.Finished, (int)response.StatusCode, body)
                {
                    DeclaredLength = response.Content.Headers.ContentLength,
                }
                : TooLarge();
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            return new Answer(WebState.Aborted, Error: "The request was aborted.");
        }
        catch (OperationCanceledException fault) when (timeout.IsCancellationRequested)
        {
            return new Answer(
                WebState.TimedOut,
                Error: $"No answer within {Timeout.TotalSeconds:0.###} s.",
                Fault: fault
            );
        }
        catch (HttpRequestException fault) when (fault.InnerException is ConnectTimeoutException)
        {
            return new Answer(WebState.ConnectTimedOut, Error: fault.InnerException.Message, Fault: fault);
        }
        catch (Exception fault) when (fault is HttpRequestException or IOException)
        {
            return new Answer(WebState.Failed, Error: fault.Message, Fault: fault);
        }
    }

    private Answer TooLarge() => new(WebState.TooLarge, Error: $"The answer is larger than {SizeCap} bytes.");

    /// <summary>The body, or null as soon as it passes the cap.</summary>
    private async Task<byte[]?> ReadCapped(Stream stream, CancellationToken cancel)
    {
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        for (int read; (read = await stream.ReadAsync(chunk, cancel)) > 0; )
        {
            if (body.Length + read > SizeCap)
                return null;
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }

    // A fault of ours still ends the request, so that nothing waits for it forever.
    private void Arrive(Task<Answer> fetched)
    {
        if (fetched.IsCompletedSuccessfully)
            Settle(fetched.Result);
        else
        {
            var fault = fetched.Exception!.InnerException!;
            Settle(new Answer(WebState.Failed, Error: fault.Message, Fault: fault));
            Faults.Report(fault);
        }
    }

    private void Settle(Answer answer)
    {
        if (IsDone)
            return;
        (State, Status, Body, DeclaredLength, Error, Fault) = (
            answer.State,
            answer.Status,
            answer.Body ?? [],
            answer.DeclaredLength,
            answer.Error,
            answer.Fault
        );
        Unfinished.Remove(this);
        cancel?.Invoke();
        if (owner is { IsDestroyed: false })
            done?.Invoke(this);
    }

    private readonly record struct Answer(
        WebState State,
        int Status = 0,
        byte[]? Body = null,
        string Error = "",
        Exception? Fault = null
    )
    {
        public long? DeclaredLength { get; init; }
    }
}
