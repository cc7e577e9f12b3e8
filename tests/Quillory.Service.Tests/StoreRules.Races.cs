/*
 * Checks that what may happen once, or only so many times, still does when many threads ask at the
 * same moment. AtOnce lines up the threads and returns their replies by index. The tests compare
 * those replies with what later requests show and, through Stored, with the rows themselves.
 * Counting replies alone would miss a request that was refused but still left something in the
 * store.
 */
using System.Globalization;
using Quillory.Service;
using static Quillory.Service.Requests;

namespace Quillory.Tests;

// What spends or counts once, asked for many times at the same moment, as by many servers on one store.
public abstract partial class StoreRules
{
    /// <summary>
    /// MostAtOnce follows from this and sizes the PostgreSQL connection pool, so a test that fires
    /// more than 40 requests at once needs a larger MostAtOnce too.
    /// </summary>
    private const int Racers = 20;

    /// <summary>The most requests that a test fires at once, each with a connection of its own.</summary>
    protected const int MostAtOnce = 2 * Racers;

    [SkippableFact]
    public void TwentyTakeoversAtOnceWithOnePasswordMakeOneOwner()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var password = Ok(new ArmTransfer(), owner);
        // The first two characters become the index, so the secrets differ but keep their length,
        // and the one that works afterwards tells who won.
        var secrets = Enumerable.Range(0, Racers).Select(index => $"{index:D2}{VisitorSecret[2..]}").ToArray();

        var replies = AtOnce(Racers, index => Ask(Takeover(secrets[index], password), null));

        var winner = Assert.Single(replies.Index(), each => each.Item.Value is { IsOwner: true }).Index;
        Assert.All(
            replies.Where((_, index) => index != winner),
            reply => Assert.Equal(ServiceError.Forbidden, reply.Error)
        );
        // The replies alone could hide a loser whose secret was stored over the winner's. Trying
        // each secret shows that only the winner's opens the account, and the old owner's must be
        // refused as well.
        Assert.Equal(
            [winner],
            secrets
                .Index()
                .Where(each => Ask(new SignIn(OwnerId, false, Secret: each.Item), null).IsOk)
                .Select(each => each.Index)
        );
        Assert.Equal(ServiceError.Forbidden, Refusal(new SignIn(OwnerId, false, Secret: OwnerSecret)));
    }

    [SkippableFact]
    public void FortyWrongGuessesAtOnceAreFiveMissesAndVoidThePassword()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var password = Ok(new ArmTransfer(), owner);

        var replies = AtOnce(MostAtOnce, _ => Ask(Takeover(VisitorSecret, "WRONG000"), null));

        Assert.All(replies, reply => Assert.Equal(ServiceError.Forbidden, reply.Error));
        // The count stops at five, not 40, because the fifth miss voids the password and later
        // guesses have nothing left to miss. The right password is then refused too.
        Assert.Equal(5, Stored<int>($"SELECT transfer_misses FROM players WHERE custom_id = {OwnerId}"));
        Assert.Equal(ServiceError.Forbidden, Refusal(Takeover(VisitorSecret, password)));
    }

    [SkippableFact]
    public void ARightGuessThatCameDuringTheFifthMissIsTooLate()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var password = Ok(new ArmTransfer(), owner);
        // Four misses leave the password valid with one to go, so only the fifth, written by hand
        // below, can void it.
        for (var miss = 0; miss < 4; miss++)
            Refusal(Takeover(VisitorSecret, "WRONG000"));

        Reply<SignedIn>? late = null;
        var guess = new Thread(() => late = Ask(Takeover(VisitorSecret, password), null));
        // This transaction plays the part of a fifth miss that has been written but not committed.
        // The guess must wait for it: if it went by the four misses and the password from before,
        // it would take over the account.
        using (var fifth = opened.Value.Store.Begin())
        {
            fifth.Run($"UPDATE players SET transfer_misses = 5, transfer_password = NULL WHERE custom_id = {OwnerId}");
            guess.Start();
            // Long enough for the guess to have read the account, had nothing held it.
            Assert.False(guess.Join(TimeSpan.FromMilliseconds(300)));
            fifth.Commit();
        }
        // The join also makes it right to read late here, since the other thread sets it before it
        // ends.
        guess.Join();

        Assert.Equal(ServiceError.Forbidden, late!.Error);
        Assert.True(SignIn(OwnerId, OwnerSecret).IsOwner);
    }

    [SkippableFact]
    public void TwentyVisitorsReportingARoomAtOnceAreEachCountedOnce()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var room = Character(owner, "Room", "K7XD2RM9A");
        // Each visitor has an account of its own behind the ticket, so the store can tell the 20
        // apart. ToArray runs the sign-ins once, before the race.
        var visitors = Enumerable
            .Range(0, Racers)
            .Select(index => SignIn($"CVISITOR{index:D2}", VisitorSecret, create: true))
            .Select(own => Ok(new SignIn(OwnerId, false, Visitor: own.Ticket), null))
            .ToArray();

        // Each reads the count and writes one more; one that read a count that has moved since reads it again.
        var accepted = AtOnce(Racers, index => Report(visitors[index], owner.EntityId, room, attempts: 4 * Racers));
        // Every visitor has been counted by now. The number no longer moves, so a single attempt
        // is enough, and its refusal comes from the repeat and not from a race.
        var again = AtOnce(Racers, index => Report(visitors[index], owner.EntityId, room, attempts: 1));

        Assert.All(accepted, Assert.True);
        Assert.All(again, Assert.False);
        // The sum and the rows must agree: 20 in the first count, and one row for each visitor.
        Assert.Equal($"{Racers}:0", Ok(new GetCharacterData(owner.EntityId, room), owner)["ngReports"]);
        Assert.Equal(Racers, Stored<long>($"SELECT COUNT(*) FROM room_reports WHERE character = {room}"));
    }

    [SkippableFact]
    public void PurchasesAndGrantsAtOnceSpendEachItemOnceAndKeepTheCaps()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);

        // All purchases are done before the grants begin, so each race is judged alone. Of 20
        // purchases 8 pass and the rest meet the cap. Of 20 grants 8 find an item, and the rest
        // are told that there is none left.
        var bought = AtOnce(Racers, _ => Ask(new PurchaseItem("Room", "ZQ", 0), owner.Ticket));
        var granted = AtOnce(Racers, index => Ask(new GrantCharacter("Room", $"Room{index}"), owner.Ticket));

        Assert.Equal(8, bought.Count(reply => reply.IsOk));
        Assert.All(bought.Where(reply => !reply.IsOk), reply => Assert.Equal(ServiceError.TooMany, reply.Error));
        Assert.Equal(8, granted.Count(reply => reply.IsOk));
        Assert.All(granted.Where(reply => !reply.IsOk), reply => Assert.Equal(ServiceError.NotFound, reply.Error));
        Assert.Equal(8, Ok(new ListCharacters(owner.EntityId), owner).Length);
        // Eight different values of made show that no two grants racing each other were given the
        // same one.
        Assert.Equal(8, Stored<long>($"SELECT COUNT(DISTINCT made) FROM characters"));
        Assert.Equal(0, Stored<long>($"SELECT COUNT(*) FROM items"));
    }

    [SkippableFact]
    public void AnUploadPutAndFinishedTwentyTimesAtOnceReplacesTheFileOnceAndLeavesNoBytesBehind()
    {
        const string file = "AllRoom_C1111AAAA.bytes";
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        // A first upload leaves a file with the single byte 1, so the race below replaces a file
        // instead of making one. That is what could leave old bytes behind.
        Ok(new PutUpload(Ok(new BeginUpload(file), owner), [1]), owner);
        Ok(new FinishUpload(file), owner);
        var link = Ok(new BeginUpload(file), owner);

        // Every put goes to the same link with a different byte, 10 to 29. All must succeed, and
        // so must all the finishes, so finishing an upload that is already finished counts as
        // success.
        var put = AtOnce(Racers, index => Ask(new PutUpload(link, [(byte)(index + 10)]), owner.Ticket));
        var finished = AtOnce(Racers, _ => Ask(new FinishUpload(file), owner.Ticket));

        Assert.All([.. put, .. finished], reply => Assert.True(reply.IsOk, $"{reply.Error}: {reply.Why}"));
        var bytes = Ok(new Download(Assert.Single(Ok(new ListFiles(owner.EntityId), owner)).Link), owner);
        // Any of the racing puts may win, so the test asks only for one whole byte from their
        // range; 1 would mean that the old file had stayed.
        Assert.InRange(Assert.Single(bytes), 10, 10 + Racers - 1);
        // No pending row may be unfinished or still hold contents. In the query after this one,
        // the inner IS NOT NULL matters: NOT IN is never true against a list with a NULL in it, so
        // the count would be 0 whatever was left behind.
        Assert.Equal(
            0,
            Stored<long>($"SELECT COUNT(*) FROM pending_uploads WHERE NOT finished OR contents IS NOT NULL")
        );
        // Neither the file's old bytes nor a put that was replaced by another are kept by nobody.
        Assert.Equal(
            0,
            Stored<long>(
                $"""
                SELECT COUNT(*) FROM file_contents WHERE id NOT IN (SELECT contents FROM stored_files)
                AND id NOT IN (SELECT contents FROM pending_uploads WHERE contents IS NOT NULL)
                """
            )
        );
    }

    private static SignIn Takeover(string secret, string password) =>
        new(OwnerId, false, Secret: secret, TransferPassword: password);

    /// <summary>Reads the room's count and writes one more, reading again when it moved meanwhile.</summary>
    private bool Report(SignedIn visitor, string owner, string room, int attempts)
    {
        // A refusal may mean that another report came first, so the count is read afresh on each
        // attempt. This raises the first count: "4:0" becomes "5:0". With 20 visitors the others
        // can move it at most 19 times, well below the 80 attempts allowed in the race.
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var counts = Ok(new GetCharacterData(owner, room), visitor)
                .GetValueOrDefault("ngReports", "0:0")
                .Split(':');
            var more = $"{int.Parse(counts[0], CultureInfo.InvariantCulture) + 1}:{counts[1]}";
            if (Ask(new UpdateCharacterData(room, new() { ["ngReports"] = more }), visitor.Ticket).IsOk)
                return true;
        }
        return false;
    }

    /// <summary>Straight from the store, as nobody who asks the service can see it.</summary>
    private T Stored<T>(FormattableString query)
    {
        // The query runs in a transaction that is never committed, as it only reads. The
        // interpolated string stays a FormattableString, which keeps its values apart from the SQL
        // text until the store gets them.
        using var database = opened.Value.Store.Begin();
        return database.Find<T>(query)!;
    }

    /// <summary>
    /// Each on a thread of its own, all let go at the same moment, when each has had a connection to the store opened for
    /// it, so that none waits for one.
    /// </summary>
    private T[] AtOnce<T>(int count, Func<int, T> work)
    {
        var results = new T[count];
        // The barrier opens when count threads have arrived, so it must be made for exactly as
        // many as are started below.
        using var start = new Barrier(count);
        var threads = Enumerable
            .Range(0, count)
            .Select(index => new Thread(() =>
            {
                // The time request makes each thread use the store once before the barrier, so
                // that opening a connection does not spread out the race.
                Ask(new GetTime(), null);
                start.SignalAndWait();
                // Each thread writes only its own slot, so the array needs no lock, and the joins
                // below make sure that all slots are filled before it is returned.
                results[index] = work(index);
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return results;
    }
}
