/*
 * Checks that limits hold across services that share a store. Limited makes a new StoreService on
 * the test's store with the small numbers of Tight, and From sends it a request as if from a given
 * address. Accounts are mostly set up through the shared helpers, and the limited service then
 * gets the requests that count. Moving Clock ends a limit's period without waiting, because each
 * limited service reads the same clock.
 */
using System.Globalization;
using Quillory.Service;
using static Quillory.Service.Requests;

namespace Quillory.Tests;

// The limits of an address and of an account, counted in the store: every server on it counts together, and a server
// started again remembers.
public abstract partial class StoreRules
{
    private const string Guesser = "203.0.113.7";
    private const string Neighbour = "198.51.100.9";

    /// <summary>
    /// Small enough to reach in a few requests. The limits for an account and for an address are
    /// close together, so the tests vary one while the other still has room.
    /// </summary>
    private static readonly LimitSettings Tight = new()
    {
        FailedSignInsPerMinute = 3,
        FailedTransfersPerHour = 7,
        SignUpsPerHour = 5,
        UploadsPerMinute = 2,
        UploadsPerMinuteFromAddress = 2,
        ReportsPerHour = 1,
        ReportsPerHourFromAddress = 2,
    };

    /// <summary>
    /// Three misses fill the address's minute. The fourth request carries the right secret and is
    /// still refused, by a service that saw none of the misses and by one made afterwards, so the
    /// count must come from the store. 61 seconds later the same request passes.
    /// </summary>
    [SkippableFact]
    public void FailedSignInsTurnTheAddressAwayOnEveryServerUntilTheMinuteIsOver()
    {
        SignIn(OwnerId, OwnerSecret, create: true);
        var (first, second) = (Limited(), Limited());
        for (var miss = 0; miss < 3; miss++)
            Assert.Equal(ServiceError.NotFound, From(first, new SignIn($"CGUESS{miss}", false), Guesser).Error);

        // Another server on the store, or this one started again, turns it away too, even with the right secret.
        var owners = new SignIn(OwnerId, false, Secret: OwnerSecret);
        Assert.Equal(ServiceError.TooMany, From(second, owners, Guesser).Error);
        Assert.Equal(ServiceError.TooMany, From(Limited(), owners, Guesser).Error);
        Assert.True(From(second, owners, Neighbour).IsOk);
        Clock.UtcNow += TimeSpan.FromSeconds(61);
        Assert.True(From(second, owners, Guesser).IsOk);
    }

    [SkippableFact]
    public void TwentySignUpsAtOnceFromOneAddressMakeOnlyAsManyAccountsAsAnHourAllows()
    {
        var service = Limited();

        var replies = AtOnce(Racers, index => From(service, new SignIn($"CNEW{index:D4}", true), Guesser));

        Assert.Equal(5, replies.Count(reply => reply.IsOk));
        Assert.All(replies.Where(reply => !reply.IsOk), reply => Assert.Equal(ServiceError.TooMany, reply.Error));
        // The 15 refused requests must leave no account behind; no other account is made before
        // this count.
        Assert.Equal(5, Stored<long>($"SELECT COUNT(*) FROM players"));
        // An account that is there signs in with the same request, and another address signs up.
        var made = replies.Index().First(each => each.Item.IsOk).Index;
        Assert.True(From(service, new SignIn($"CNEW{made:D4}", true), Guesser).IsOk);
        Assert.True(From(service, new SignIn("CNEWNEIGHBOUR", true), Neighbour).IsOk);
    }

    [SkippableFact]
    public void UploadsAreLimitedForEachAccountAndForEachAddress()
    {
        var service = Limited();
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var other = SignIn("C2222BBBB", VisitorSecret, create: true);

        ServiceError? Begin(SignedIn account, string name, string address) =>
            From(service, new BeginUpload(name), address, account.Ticket).Error;

        // After these two, the owner has used both uploads, one from each address. The third fails
        // on the account's limit, as Neighbour has had only one. The other account's first upload
        // is Guesser's second, so its next one from there fails on the address's limit.
        Assert.Null(Begin(owner, "a.bytes", Guesser));
        Assert.Null(Begin(owner, "b.bytes", Neighbour));
        Assert.Equal(ServiceError.TooMany, Begin(owner, "c.bytes", Neighbour));
        Assert.Null(Begin(other, "a.bytes", Guesser));
        Assert.Equal(ServiceError.TooMany, Begin(other, "b.bytes", Guesser));
        Clock.UtcNow += TimeSpan.FromSeconds(61);
        Assert.Null(Begin(other, "b.bytes", Guesser));
    }

    [SkippableFact]
    public void ReportsAreLimitedForEachVisitorAndForEachAddress()
    {
        var service = Limited();
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        string[] rooms = [Character(owner, "Room", "RoomA"), Character(owner, "Room", "RoomB")];
        // Each visitor signs in to an account of its own and then, with that ticket, to the
        // owner's as a guest. Reports are sent with the ticket from the second sign-in.
        var visitors = Enumerable
            .Range(0, 3)
            .Select(index => SignIn($"CREPORTER{index}", VisitorSecret, create: true))
            .Select(own => Ok(new SignIn(OwnerId, false, Visitor: own.Ticket), null))
            .ToArray();

        ServiceError? Report(SignedIn visitor, string room, string address)
        {
            // The value holds two counts with a colon between them. This raises the second by one,
            // from "0:0" to "0:1", and a room without reports counts as "0:0".
            var counts = Ok(new GetCharacterData(owner.EntityId, room), visitor).GetValueOrDefault("ngReports", "0:0");
            var more = $"{counts.Split(':')[0]}:{int.Parse(counts.Split(':')[1], CultureInfo.InvariantCulture) + 1}";
            return From(
                service,
                new UpdateCharacterData(room, new() { ["ngReports"] = more }),
                address,
                visitor.Ticket
            ).Error;
        }

        // The second call fails on the visitor's own limit of one, though room and address are
        // new. The third is Guesser's second report, so the fourth fails on the address. The same
        // visitor then succeeds from Neighbour, which shows that a refused report does not use up
        // the visitor's only one.
        Assert.Null(Report(visitors[0], rooms[0], Guesser));
        Assert.Equal(ServiceError.TooMany, Report(visitors[0], rooms[1], Neighbour));
        Assert.Null(Report(visitors[1], rooms[0], Guesser));
        Assert.Equal(ServiceError.TooMany, Report(visitors[2], rooms[0], Guesser));
        Assert.Null(Report(visitors[2], rooms[0], Neighbour));
        // Three of the five reports were accepted, and only those may change the count.
        Assert.Equal("0:3", Ok(new GetCharacterData(owner.EntityId, rooms[0]), owner)["ngReports"]);
    }

    [SkippableFact]
    public void TransferPasswordsGuessedOverManyArmingsStopAtTheAccountsLimit()
    {
        var service = Limited();
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        for (var miss = 0; miss < 7; miss++)
        {
            // Five misses void a password, so a new one is armed at miss 0 and at miss 5. Arming
            // must not reset the account's count, which reaches its limit of 7 with two misses on
            // the second password.
            if (miss % 5 == 0)
                Ok(new ArmTransfer(), owner);
            // From many addresses, so that only the account's own count stops them.
            From(service, Takeover(VisitorSecret, "WRONG000"), $"192.0.2.{miss}");
        }
        var password = Ok(new ArmTransfer(), owner);
        // The password is right and newly armed, and Neighbour has no misses, so the account's
        // limit is what refuses it. The owner's own secret still works, because the limit covers
        // transfers and not sign-ins.
        Assert.Equal(ServiceError.TooMany, From(service, Takeover(VisitorSecret, password), Neighbour).Error);
        Assert.True(From(service, new SignIn(OwnerId, false, Secret: OwnerSecret), Neighbour).IsOk);
    }

    /// <summary>Another server on the same store, with tight limits.</summary>
    private StoreService Limited() =>
        new(opened.Value.Store, Path.Combine(Path.GetTempPath(), "no-content"), Clock) { Limits = Tight };

    private static Reply<T> From<T>(StoreService service, IRequest<T> request, string address, string? ticket = null) =>
        service.Send(request, ticket, address).Result;
}
