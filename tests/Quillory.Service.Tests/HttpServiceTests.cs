/*
 * Runs the service behind a real server on a loopback port and checks what comes back over HTTP.
 * Requests go out by two ways: the typed client, mostly through Ok, which insists on success and
 * unwraps the value, and the raw client, mostly through Post, which sends hand-written JSON and
 * exposes the bare status code. xUnit builds a new instance for each test, and InitializeAsync
 * gives it a server on an empty store, so accounts and files never carry over. Tests that need an
 * account sign the owner in first, because the ticket and entity ID from that reply feed the later
 * calls.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Quillory.Service;
using static Quillory.Service.Requests;

namespace Quillory.Tests;

/// <summary>The service over HTTP: what the client hears must be what the store said, and a stranger gets nothing.</summary>
public sealed class HttpServiceTests : IAsyncLifetime, IDisposable
{
    /// <summary>
    /// The file names below spell this ID out again, so a change here has to be made in those
    /// strings too.
    /// </summary>
    private const string OwnerId = "C1111AAAA";
    /// <summary>
    /// One test forges a wrong secret by swapping the first character for "f", so this one must not
    /// begin with "f".
    /// </summary>
    private const string Secret = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// Has no base address until InitializeAsync sets it, and HttpClient forbids changing it after
    /// the first request, so it stays with the first server.
    /// </summary>
    private readonly HttpClient raw = new();
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test's body, since a constructor
    /// could not await the start.
    /// </summary>
    private LoopbackServer server = null!;
    private HttpGameService client = null!;

    public async Task InitializeAsync()
    {
        // The server is asked for port 0 and so learns its port only by starting; both clients
        // take their address from it afterwards.
        server = await LoopbackServer.Start();
        client = server.Client();
        raw.BaseAddress = server.Address;
    }

    public void Dispose() => raw.Dispose();

    public async Task DisposeAsync()
    {
        // The client goes before the server that it talks to; disposing the server also deletes
        // the store's folder.
        client.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task RepliesAndRefusalsCrossTheWireAsTheStoreGaveThem()
    {
        var owner = await Ok(new SignIn(OwnerId, CreateAccount: true, Secret: Secret), null);
        // The store was empty, so this sign-in must have made the account, and its secret makes
        // the caller the owner.
        Assert.True(owner is { IsOwner: true, IsNew: true });
        var link = await Ok(new BeginUpload("AllRoom_C1111AAAA.bytes"), owner);
        // 250 and 255 occur in no valid UTF-8, so a trip through text anywhere on the way would
        // change these bytes and fail the comparison.
        byte[] bytes = [0, 1, 2, 250, 255];
        await Ok(new PutUpload(link, bytes), owner);
        await Ok(new FinishUpload("AllRoom_C1111AAAA.bytes"), owner);
        var stored = Assert.Single(await Ok(new ListFiles(owner.EntityId), owner));
        Assert.Equal(bytes, await Ok(new Download(stored.Link), owner));
        await Ok(new PurchaseItem("Room", "ZQ", 0), owner);
        var room = await Ok(new GrantCharacter("Room", "K7XD2RM9A"), owner);
        // Text outside ASCII, to show that JSON and the store keep it intact in both directions.
        await Ok(new UpdateCharacterData(room, new() { ["roomName"] = "雪の日" }), owner);
        Assert.Equal("雪の日", (await Ok(new GetCharacterData(owner.EntityId, room), owner))["roomName"]);
        // A minute either way allows for slowness, yet a time shifted by a zone's offset would
        // fall outside.
        Assert.InRange(await Ok(new GetTime(), null), DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));

        var refused = await client.Send(new BeginUpload("../escape"), owner.Ticket);
        Assert.Equal(ServiceError.InvalidRequest, refused.Error);
        Assert.Contains("file name", refused.Why);
        // Begun and left unfinished on purpose: the second begin of the same name must then meet
        // the pending upload.
        await Ok(new BeginUpload("x.bytes"), owner);
        Assert.Equal(ServiceError.UploadPending, (await client.Send(new BeginUpload("x.bytes"), owner.Ticket)).Error);
    }

    [Fact]
    public async Task AStrangerWithTheRoomIdCannotReadWriteOrDeleteTheOwnersFiles()
    {
        var owner = await Ok(new SignIn(OwnerId, CreateAccount: true, Secret: Secret), null);
        // Lets others read, so that the listing below shows what stays hidden even then: the
        // transfer file.
        await Ok(new SetReadPolicy(true), owner);
        foreach (var name in new[] { "AllRoom_C1111AAAA.bytes", "transfer_C1111AAAA.bytes" })
        {
            var link = await Ok(new BeginUpload(name), owner);
            await Ok(new PutUpload(link, Encoding.UTF8.GetBytes(name)), owner);
            await Ok(new FinishUpload(name), owner);
        }

        // What a stranger can do who has seen the room ID, and so the owner's player ID, and writes requests by hand.
        var visitor = await Post("SignIn", new { customId = OwnerId, createAccount = false });
        Assert.Equal(HttpStatusCode.OK, visitor.StatusCode);
        var ticket = (await visitor.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("ticket").GetString();
        var listed = await Post("ListFiles", new { entityId = owner.EntityId }, ticket);
        Assert.Equal(
            ["AllRoom_C1111AAAA.bytes"],
            (await listed.Content.ReadFromJsonAsync<StoredFile[]>(Wire.Json))!.Select(file => file.Name)
        );

        (string Name, object Body)[] attacks =
        [
            ("BeginUpload", new { fileName = "AllRoom_C1111AAAA.bytes" }),
            ("FinishUpload", new { fileName = "transfer_C1111AAAA.bytes" }),
            ("DeleteFile", new { fileName = "transfer_C1111AAAA.bytes" }),
            ("SetDisplayName", new { name = "Not the owner" }),
            ("ArmTransfer", new { }),
        ];
        foreach (var (name, body) in attacks)
        {
            var answer = await Post(name, body, ticket);
            // The reason is checked along with the status, because a request such as FinishUpload
            // with nothing begun could be refused on other grounds than who is asking.
            Assert.Equal(HttpStatusCode.Forbidden, answer.StatusCode);
            Assert.Contains("visitor", (await answer.Content.ReadFromJsonAsync<WireRefusal>(Wire.Json))!.Why);
        }
        // Same length and alphabet as the real secret, with only the first character changed from
        // "0" to "f", so what is refused is the value and not its form.
        Assert.Equal(
            HttpStatusCode.Forbidden,
            (
                await Post(
                    "SignIn",
                    new
                    {
                        customId = OwnerId,
                        createAccount = false,
                        secret = "f" + Secret[1..],
                    }
                )
            ).StatusCode
        );
        // Without a ticket the caller is unknown, which is 401, unlike the known visitor's 403.
        Assert.Equal(
            HttpStatusCode.Unauthorized,
            (await Post("DeleteFile", new { fileName = "transfer_C1111AAAA.bytes" })).StatusCode
        );
        // The owner still sees both files, so no refused request took effect before its refusal.
        Assert.Equal(2, (await Ok(new ListFiles(owner.EntityId), owner)).Length);
    }

    [Fact]
    public async Task PublishedContentIsFetchedFromTheServerByItsKeyAlone()
    {
        var obb = Directory.CreateDirectory(Path.Combine(server.ContentFolder, "obb"));
        await File.WriteAllBytesAsync(Path.Combine(obb.FullName, "main.1.a.b.obb"), [1, 2, 3]);
        // Lies one level above the content folder, where the climbing paths below would land if
        // they were followed.
        File.WriteAllText(Path.Combine(server.ContentFolder, "..", "secret.txt"), "not for players");

        var address = await Ok(new GetContentLink("obb/main.1.a.b.obb"), null);
        Assert.StartsWith(server.Address.ToString(), address);
        Assert.Equal([1, 2, 3], await raw.GetByteArrayAsync(new Uri(address)));
        Assert.Equal(ServiceError.NotFound, (await client.Send(new GetContentLink("obb/none.obb"), null)).Error);
        Assert.Equal(ServiceError.NotFound, (await client.Send(new GetContentLink("../secret.txt"), null)).Error);
        // The slashes are escaped because Uri would collapse a plain "../" on the client, and the
        // server would never see the climb. From content/obb, two steps up reach the folder of
        // secret.txt.
        foreach (var path in new[] { "content/obb", "content/..%2Fsecret.txt", "content/obb/..%2F..%2Fsecret.txt" })
            Assert.Equal(HttpStatusCode.NotFound, (await raw.GetAsync(new Uri(path, UriKind.Relative))).StatusCode);
    }

    [Fact]
    public async Task WhatIsNotARequestIsRefusedWithItsReason()
    {
        Assert.Equal(HttpStatusCode.BadRequest, (await Post("Nonsense", new { })).StatusCode);
        var garbled = await raw.PostAsync(
            "v1/SignIn",
            new StringContent("{ not json", Encoding.UTF8, "application/json")
        );
        Assert.Equal(HttpStatusCode.BadRequest, garbled.StatusCode);
        var owner = await Ok(new SignIn(OwnerId, CreateAccount: true, Secret: Secret), null);
        var link = await Ok(new BeginUpload("big.bytes"), owner);
        // 8 << 20 is 8,388,608, so this body is a single byte over 8 MiB.
        Assert.Equal(
            ServiceError.TooMany,
            (await client.Send(new PutUpload(link, new byte[(8 << 20) + 1]), owner.Ticket)).Error
        );
        // A body beyond what the server reads at all may not even be let in before the line is closed.
        Assert.False((await client.Send(new PutUpload(link, new byte[10 << 20]), owner.Ticket)).IsOk);
    }

    [Fact]
    public async Task GuessingIdsFromOneAddressIsStoppedForAMinute()
    {
        await Ok(new SignIn(OwnerId, CreateAccount: true, Secret: Secret), null);
        // Thirty different IDs, CGUESS000 to CGUESS029, all from one address: each must still get
        // an honest NotFound, so a lower limit fails here. The next sign-in is refused although
        // its ID and secret are right, which shows that the address is counted and not the ID.
        for (var guess = 0; guess < 30; guess++)
            Assert.Equal(
                ServiceError.NotFound,
                (await client.Send(new SignIn($"CGUESS{guess:000}", false), null)).Error
            );
        Assert.Equal(ServiceError.TooMany, (await client.Send(new SignIn(OwnerId, false, Secret: Secret), null)).Error);
    }

    [Fact]
    public async Task EveryRequestReachesARuleOfTheServiceOverTheWire()
    {
        var owner = await Ok(new SignIn(OwnerId, CreateAccount: true, Secret: Secret), null);
        // An empty list would let the loop pass without checking anything.
        Assert.NotEmpty(Wire.Operations);
        foreach (var operation in Wire.Operations)
        {
            // One account serves all operations, so an earlier one may cause a later one to be
            // refused; that passes, since only an unreachable service or a missing rule counts as
            // failure.
            var (_, error, why) = await operation.Serve(client, Sample(operation.RequestType), owner.Ticket);
            Assert.False(
                error is ServiceError.Unreachable || why == StoreService.NoSuchRequest,
                $"{operation.Name} found no rule: {error} {why}"
            );
        }
    }

    /// <summary>A request of the kind with plain arguments; a rule may refuse it, as long as one hears it.</summary>
    private static object Sample(Type request)
    {
        // The longest public constructor takes the most of a request's values, so the sample fills
        // in as much as it can.
        var constructor = request.GetConstructors().MaxBy(each => each.GetParameters().Length)!;
        return constructor.Invoke([.. constructor.GetParameters().Select(SampleOf)]);
    }

    /// <summary>
    /// Declared defaults come first, then strings and arrays, which Activator cannot make without
    /// arguments. Whatever is left needs a parameterless constructor or must be a value type, which
    /// comes out as zero or false. BeginUpload, for example, gets "x" as its file name.
    /// </summary>
    private static object? SampleOf(System.Reflection.ParameterInfo parameter) =>
        parameter.HasDefaultValue ? parameter.DefaultValue
        : parameter.ParameterType == typeof(string) ? "x"
        : parameter.ParameterType.IsArray ? Array.CreateInstance(parameter.ParameterType.GetElementType()!, 0)
        : Activator.CreateInstance(parameter.ParameterType);

    [Fact]
    public async Task AGuesserIsTheAddressThatATrustedProxyNamesAndNobodyElseCanNameOne()
    {
        await using var behind = await LoopbackServer.Start(adjust: options =>
            options with
            {
                TrustedProxies = [IPNetwork.Parse("127.0.0.1/32")],
            }
        );
        using var proxy = new HttpClient { BaseAddress = behind.Address };
        using var stranger = new HttpClient(From(IPAddress.Parse("127.0.0.2"))) { BaseAddress = behind.Address };

        async Task<HttpStatusCode> Guess(HttpClient client, string forwardedFor)
        {
            using var message = new HttpRequestMessage(HttpMethod.Post, "v1/SignIn")
            {
                Content = JsonContent.Create(new { customId = "CNOBODY00", createAccount = false }),
            };
            message.Headers.Add("X-Forwarded-For", forwardedFor);
            return (await client.SendAsync(message)).StatusCode;
        }

        for (var guess = 0; guess < 30; guess++)
        {
            // The last address in the header is the one that must be counted; the first stands for
            // what a client claimed before the proxy added its own entry.
            Assert.Equal(HttpStatusCode.NotFound, await Guess(proxy, $"192.0.2.99, 203.0.113.7"));
            // A stranger's own word for where it is is not believed: each guess is its own address's.
            Assert.Equal(HttpStatusCode.NotFound, await Guess(stranger, $"198.51.100.{guess}"));
        }
        Assert.Equal(HttpStatusCode.TooManyRequests, await Guess(proxy, "203.0.113.7"));
        Assert.Equal(HttpStatusCode.NotFound, await Guess(proxy, "198.51.100.9"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Guess(stranger, "198.51.100.200"));
    }

    /// <summary>A client whose requests come from another address of this machine.</summary>
    private static SocketsHttpHandler From(IPAddress local) =>
        new()
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                // Binding before connecting fixes the address that the server sees; port 0 lets
                // the system pick a free one.
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // The stream owns the socket, so the handler closes both when it drops the
                // connection.
                return new NetworkStream(socket, ownsSocket: true);
            },
        };

    [Fact]
    public async Task AServerThatIsNotThereIsUnreachable()
    {
        // Read while the server still runs, so that the new client aims at a port that was just
        // given up.
        var address = server.Address;
        await server.DisposeAsync();
        using var gone = new HttpGameService(address);
        Assert.Equal(ServiceError.Unreachable, (await gone.Send(new GetTime(), null)).Error);
        // DisposeAsync disposes whatever server the field holds, so it is given a live one in
        // place of the one already disposed.
        server = await LoopbackServer.Start();
    }

    /// <summary>
    /// Bypasses the typed client, so a test can send unknown names and odd bodies; with no ticket,
    /// no Authorization header is sent.
    /// </summary>
    private Task<HttpResponseMessage> Post(string name, object body, string? ticket = null)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, $"v1/{name}") { Content = JsonContent.Create(body) };
        if (ticket is not null)
            message.Headers.Authorization = new("Bearer", ticket);
        return raw.SendAsync(message);
    }

    /// <summary>
    /// For requests that must succeed: a refusal fails the test with the request's type, error and
    /// reason. Expected refusals call client.Send directly. A null caller sends no ticket.
    /// </summary>
    private async Task<T> Ok<T>(IRequest<T> request, SignedIn? caller)
    {
        var reply = await client.Send(request, caller?.Ticket);
        Assert.True(reply.IsOk, $"{request.GetType().Name} was refused: {reply.Error} {reply.Why}");
        return reply.Value;
    }
}
