/*
 * Sends requests to a StoreService over a store that a derived class opens, and checks the
 * replies, so that the same rules run against different kinds of store. A test usually signs in
 * first and then passes the session's ticket with its later requests. The helpers at the end do
 * this: Ok demands success and returns the value, Refusal and Ask give the error, and Store and
 * Character run the several requests that a file or a character needs. The store, the service and
 * the clock belong to one test instance, and the store opens at the first request. Where a rule
 * cannot be seen through replies, tests read the tables or go through OperatorFiles on the same
 * store.
 */
using Quillory.Service;
using static Quillory.Service.Requests;

namespace Quillory.Tests;

/// <summary>
/// The service's rules, which every kind of store must keep alike. A store that cannot be had here skips them, with its
/// reason: so each is a <c>SkippableFact</c> or a <c>SkippableTheory</c>.
/// </summary>
public abstract partial class StoreRules : IDisposable
{
    /// <summary>
    /// File names in the tests spell this id out as a literal, so a change here has to be made in
    /// them too.
    /// </summary>
    private const string OwnerId = "C1111AAAA";
    /// <summary>
    /// That is 8,388,608 bytes: a file of just this size is taken, and one byte more is refused.
    /// </summary>
    private const int MostBytes = 8 << 20;
    private const string RepairName = "repair_C1111AAAA.bytes";
    /// <summary>
    /// Counted in characters of one value. At 10,001 the request is InvalidRequest, not TooMany as
    /// for a file that is too big.
    /// </summary>
    private const int LongestValue = 10_000;
    private const string OwnerSecret = "0123456789abcdef0123456789abcdef";
    private const string VisitorSecret = "fedcba9876543210fedcba9876543210";

    /// <summary>
    /// Lazy because Open belongs to the derived class, whose constructor has not run yet when this
    /// one does. A failure to open then also arises inside the test, where it can skip it, and Lazy
    /// keeps that exception and throws it again at later reads.
    /// </summary>
    private readonly Lazy<(Store Store, StoreService Service)> opened;

    /// <summary>
    /// Only stores the recipe; nothing is opened until a test first reads the pair.
    /// </summary>
    protected StoreRules() =>
        opened = new(() =>
        {
            // No neighbour pack is passed, unlike in Neighbourly, and the board tests rely on it
            // when they expect an exact number of entries.
            var store = Open();
            return (store, new StoreService(store, Path.Combine(Path.GetTempPath(), "no-content"), Clock));
        });

    /// <summary>
    /// The service and the ones from Neighbourly share this clock, so moving UtcNow in a test moves
    /// time for them all. Each test has its own instance, and the move does not reach the next
    /// test.
    /// </summary>
    protected TestClock Clock { get; } = new();

    /// <summary>
    /// The first read opens the store.
    /// </summary>
    private StoreService Service => opened.Value.Service;

    /// <summary>
    /// The test runner calls this after each test. An override has to call it too, or the store
    /// stays open.
    /// </summary>
    public virtual void Dispose()
    {
        // Without this check, reading Value would open a store just to close it, or throw again
        // the exception of one that could not be opened.
        if (opened.IsValueCreated)
            opened.Value.Store.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Runs at most once for a test and hands the store over to this class, which disposes it. The
    /// store must come without players: tests expect new accounts and count rows from zero.
    /// </summary>
    protected abstract Store Open();

    /// <summary>
    /// Three callers are told apart: the owner, who gave the secret; a visitor, who gave only the
    /// id; and one whose ticket is unknown.
    /// </summary>
    [SkippableFact]
    public void OnlyTheSecretMakesTheOwnerAndAnIdAloneIsAVisitor()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        Assert.True(owner is { IsOwner: true, IsNew: true });
        // A wrong secret is refused outright and does not fall back to a visitor's session, which
        // is what giving no secret leads to in the next step.
        Assert.Equal(ServiceError.Forbidden, Refusal(new SignIn(OwnerId, false, Secret: VisitorSecret)));

        var visitor = SignIn(OwnerId);
        Assert.False(visitor.IsOwner);
        // The visitor must get a session of its own, or knowing the id would be enough to act as
        // the owner.
        Assert.NotEqual(owner.Ticket, visitor.Ticket);
        // These share one array because they all answer with Done; BeginUpload and ArmTransfer
        // answer with a value and are asked on their own below. No file or upload exists yet, so
        // Forbidden rather than NotFound shows that the caller's rights are judged first.
        IRequest<Done>[] ownersOnly =
        [
            new SetDisplayName("Taken over"),
            new SetReadPolicy(false),
            new DeleteFile("player_C1111AAAA.bytes"),
            new FinishUpload("AllRoom_C1111AAAA.bytes"),
            new DisarmTransfer(),
            new SetPlayerStatistic("RestaurantUploadDate", 1),
            new UpdateUserData(new() { ["name"] = "x" }),
            new PurchaseItem("Room", "ZQ", 0),
        ];
        foreach (var request in ownersOnly)
            Assert.Equal(ServiceError.Forbidden, Ask(request, visitor.Ticket).Error);
        Assert.Equal(ServiceError.Forbidden, Ask(new BeginUpload("AllRoom_C1111AAAA.bytes"), visitor.Ticket).Error);
        Assert.Equal(ServiceError.Forbidden, Ask(new ArmTransfer(), visitor.Ticket).Error);
        // Text shaped like a secret is no ticket. NotSignedIn means that there is no session at
        // all, while Forbidden above means a session without the right.
        Assert.Equal(
            ServiceError.NotSignedIn,
            Ask(new SetDisplayName("Nobody"), "0123456789abcdef0123456789abcdef").Error
        );
    }

    /// <summary>
    /// An account may exist before any secret is tied to it; the first secret offered then becomes
    /// its own.
    /// </summary>
    [SkippableFact]
    public void AnAccountWithoutASecretGoesToTheFirstDeviceThatOffersOne()
    {
        // The next sign-in does not ask to create, so it succeeds only if the account was made
        // here without a secret.
        Ask(new SignIn(OwnerId, CreateAccount: true), null);
        Assert.True(SignIn(OwnerId, OwnerSecret).IsOwner);
        // The account is now tied to the first secret. The sign-in after this one shows that the
        // refused attempt did not replace it.
        Assert.Equal(ServiceError.Forbidden, Refusal(new SignIn(OwnerId, false, Secret: VisitorSecret)));
        Assert.True(SignIn(OwnerId, OwnerSecret).IsOwner);
    }

    /// <summary>
    /// Two outsiders are compared: one signed in to an account of its own, and a visitor to the
    /// owner's account.
    /// </summary>
    [SkippableFact]
    public void OthersSeeOnlyTheRoomsFileAndOnlyWhenItIsShared()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        Store(owner, "AllRoom_C1111AAAA.bytes", [1, 2]);
        Store(owner, "transfer_C1111AAAA.bytes", [3]);
        var other = SignIn("C2222BBBB", VisitorSecret, create: true);
        var visitor = SignIn(OwnerId);

        // Nothing is shared until the owner sets the read policy, so the same request is refused
        // here and answered below.
        Assert.Equal(ServiceError.Forbidden, Ask(new ListFiles(owner.EntityId), other.Ticket).Error);
        Ok(new SetReadPolicy(true), owner);
        foreach (var reader in new[] { other, visitor })
            Assert.Equal(["AllRoom_C1111AAAA.bytes"], Names(Ok(new ListFiles(owner.EntityId), reader)));
        // The owner still sees both files, so the transfer file was hidden from the others and not
        // missing.
        Assert.Equal(2, Ok(new ListFiles(owner.EntityId), owner).Length);
        // A visitor's session reaches the account it visits and no other.
        Assert.Equal(ServiceError.Forbidden, Ask(new ListFiles(other.EntityId), visitor.Ticket).Error);
    }

    /// <summary>
    /// The old bytes stay readable while a new upload is open, and the switch happens at the
    /// finish.
    /// </summary>
    [SkippableFact]
    public void AnUploadReplacesTheFileWholeOrNotAtAll()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        Store(owner, "AllRoom_C1111AAAA.bytes", [1]);
        // Taken before the second upload, to see what becomes of an old link once the file is
        // replaced.
        var oldLink = Assert.Single(Ok(new ListFiles(owner.EntityId), owner)).Link;
        var link = Ok(new BeginUpload("AllRoom_C1111AAAA.bytes"), owner);
        // One file has at most one open upload; a second begin is refused and leaves the first one
        // usable, as the put below shows.
        Assert.Equal(ServiceError.UploadPending, Ask(new BeginUpload("AllRoom_C1111AAAA.bytes"), owner.Ticket).Error);
        Assert.Equal([1], Ok(new Download(oldLink), owner));

        Ok(new PutUpload(link, [2, 2]), owner);
        Ok(new FinishUpload("AllRoom_C1111AAAA.bytes"), owner);
        var stored = Assert.Single(Ok(new ListFiles(owner.EntityId), owner));
        Assert.Equal([2, 2], Ok(new Download(stored.Link), owner));
        // A finish gives the file a new link and ends the old one, so a link stands for one
        // content and not for the name.
        Assert.Equal(ServiceError.NotFound, Ask(new Download(oldLink), owner.Ticket).Error);
    }

    /// <summary>
    /// A game that never heard the answer to its finish asks again, and must hear that it is done; only a new upload of
    /// the file starts over.
    /// </summary>
    [SkippableFact]
    public void AFinishAskedAgainIsDoneAndChangesNothingUntilTheNextUpload()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        const string Name = "AllRoom_C1111AAAA.bytes";
        var link = Ok(new BeginUpload(Name), owner);
        Ok(new PutUpload(link, [1]), owner);
        Ok(new FinishUpload(Name), owner);
        // Kept whole, link included, so that a repeated finish that stored the file anew would
        // show in the comparison.
        var finished = Assert.Single(Ok(new ListFiles(owner.EntityId), owner));

        Ok(new FinishUpload(Name), owner);
        Assert.Equal(finished, Assert.Single(Ok(new ListFiles(owner.EntityId), owner)));
        // The upload link ends with the finish, so bytes that arrive late cannot change the stored
        // file.
        Assert.Equal(ServiceError.NotFound, Ask(new PutUpload(link, [6]), owner.Ticket).Error);

        var next = Ok(new BeginUpload(Name), owner);
        // The new begin clears the earlier success: without bytes the finish is now NotFound,
        // where a moment ago the same request was answered as done.
        Assert.Equal(ServiceError.NotFound, Ask(new FinishUpload(Name), owner.Ticket).Error);
        Ok(new PutUpload(next, [2]), owner);
        Ok(new FinishUpload(Name), owner);
        Assert.Equal([2], Ok(new Download(Assert.Single(Ok(new ListFiles(owner.EntityId), owner)).Link), owner));
        // A file that was never uploaded gets no such answer; only a real earlier finish is
        // confirmed again.
        Assert.Equal(ServiceError.NotFound, Ask(new FinishUpload("player_C1111AAAA.bytes"), owner.Ticket).Error);
    }

    /// <summary>Files finished together are all replaced, or, if one of them has no bytes yet, none is.</summary>
    [SkippableFact]
    public void UploadsFinishedTogetherReplaceEveryFileOrNone()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        string[] names = ["AllRoom_C1111AAAA.bytes", "player_C1111AAAA.bytes"];
        // The checks read through the operator because the owner's listing leaves out player_
        // files.
        var desk = new OperatorFiles(opened.Value.Store);
        foreach (var name in names)
            Store(owner, name, [1]);
        // Only the first file gets its new bytes; the second has an open upload with nothing in
        // it, which makes the joint finish fail.
        Ok(new PutUpload(Ok(new BeginUpload(names[0]), owner), [2]), owner);
        var player = Ok(new BeginUpload(names[1]), owner);

        Assert.Equal(ServiceError.NotFound, Ask(new FinishUploads(names), owner.Ticket).Error);
        // The first file was ready, yet it too still holds its old byte: the refusal undid or held
        // back the whole group.
        Assert.All(names, name => Assert.Equal([1], desk.Get(OwnerId, name)));

        // The refused finish left both uploads open, so the same link still takes the missing
        // bytes and the first file need not be sent again.
        Ok(new PutUpload(player, [2]), owner);
        Ok(new FinishUploads(names), owner);
        Assert.All(names, name => Assert.Equal([2], desk.Get(OwnerId, name)));
        // Asked again, a joint finish is confirmed like a single one and changes nothing.
        Ok(new FinishUploads(names), owner);
        Assert.All(names, name => Assert.Equal([2], desk.Get(OwnerId, name)));
        // The same name twice in one finish is malformed, even though that file could be finished
        // alone.
        Assert.Equal(ServiceError.InvalidRequest, Ask(new FinishUploads([names[0], names[0]]), owner.Ticket).Error);
    }

    /// <summary>
    /// A link is checked against the session that uses it, both for reading and for writing.
    /// </summary>
    [SkippableFact]
    public void ALinkThatLeakedIsWorthNothingToAnotherSession()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        // With sharing on, the refusals below come from the kind of file and the session, not from
        // a closed account.
        Ok(new SetReadPolicy(true), owner);
        Store(owner, "transfer_C1111AAAA.bytes", [1]);
        Store(owner, "AllRoom_C1111AAAA.bytes", [2]);
        var links = Ok(new ListFiles(owner.EntityId), owner).ToDictionary(file => file.Name, file => file.Link);
        var open = Ok(new BeginUpload("transfer_C1111AAAA.bytes"), owner);
        var stranger = SignIn("C2222BBBB", VisitorSecret, create: true);
        var visitor = SignIn(OwnerId);

        // The three are no session, another account's session and a visitor to this very account.
        // Only the refusal is checked, as its reason may differ between them.
        foreach (var ticket in new[] { null, stranger.Ticket, visitor.Ticket })
        {
            Assert.False(Ask(new Download(links["transfer_C1111AAAA.bytes"]), ticket).IsOk);
            Assert.False(Ask(new PutUpload(open, [6, 6, 6]), ticket).IsOk);
        }
        // The room's file is the shared one, so here the visitor's download must still work.
        Assert.Equal([2], Ok(new Download(links["AllRoom_C1111AAAA.bytes"]), visitor));
        // NotFound proves that none of the refused puts left bytes in the open upload; had one
        // been kept, this finish would succeed.
        Assert.Equal(ServiceError.NotFound, Ask(new FinishUpload("transfer_C1111AAAA.bytes"), owner.Ticket).Error);
        Assert.Equal([1], Ok(new Download(links["transfer_C1111AAAA.bytes"]), owner));
    }

    [SkippableFact]
    public void OnlyTheOperatorWritesRepairFilesAndReadsTheCopiesForSupport()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        // Even the owner may not upload a file of this name; it is for the operator to put there.
        Assert.Equal(ServiceError.Forbidden, Ask(new BeginUpload("repair_C1111AAAA.bytes"), owner.Ticket).Error);
        Store(owner, "player_C1111AAAA.bytes", [1]);
        Store(owner, "inquiry_PlayerData.bytes", [2, 2]);
        Store(owner, "repairFinish_C1111AAAA.bytes", [3]);
        // Three files are stored, but the player_ and inquiry_ copies are left out of the owner's
        // own listing.
        Assert.Equal(["repairFinish_C1111AAAA.bytes"], Names(Ok(new ListFiles(owner.EntityId), owner)));
        // The listing does not give these links, so they are read from the table. Knowing the link
        // does not help: the answer is NotFound, as if the file were not there.
        foreach (var copy in new[] { "player_C1111AAAA.bytes", "inquiry_PlayerData.bytes" })
            Assert.Equal(
                ServiceError.NotFound,
                Ask(
                    new Download(Stored<string>($"SELECT link FROM stored_files WHERE name = {copy}")),
                    owner.Ticket
                ).Error
            );

        var desk = new OperatorFiles(opened.Value.Store);
        // The operator sees all three with their sizes, sorted by name: inquiry_ comes first
        // although it was stored second.
        Assert.Equal(
            [("inquiry_PlayerData.bytes", 2), ("player_C1111AAAA.bytes", 1), ("repairFinish_C1111AAAA.bytes", 1)],
            desk.List(OwnerId)
        );
        Assert.Equal([2, 2], desk.Get(OwnerId, "inquiry_PlayerData.bytes"));
        desk.Put(OwnerId, "repair_C1111AAAA.bytes", [4]);
        // A second put replaces the first without any upload being begun or finished, and the
        // owner reads the later bytes.
        desk.Put(OwnerId, "repair_C1111AAAA.bytes", [5, 5]);
        var repair = Ok(new ListFiles(owner.EntityId), owner)
            .Single(file => file.Name.StartsWith("repair_", StringComparison.Ordinal));
        Assert.Equal([5, 5], Ok(new Download(repair.Link), owner));
        // A missing file gives null, but an unknown account or a malformed name throws
        // ArgumentException, as the next two checks show.
        Assert.Null(desk.Get(OwnerId, "repair_C2222BBBB.bytes"));
        Assert.Throws<ArgumentException>(() => desk.List("C2222BBBB"));
        Assert.Throws<ArgumentException>(() => desk.Put(OwnerId, "../repair.bytes", [1]));
    }

    /// <summary>
    /// Each name is tried as a file, as a statistic and as an account id, since all three must keep
    /// to a pattern.
    /// </summary>
    [SkippableTheory]
    [InlineData("../player.bytes")]
    [InlineData(".hidden")]
    [InlineData("a/b")]
    [InlineData("x'; DROP TABLE players;--")]
    [InlineData("")]
    public void ANameOffItsPatternIsRefusedAndChangesNothing(string name)
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        Assert.Equal(ServiceError.InvalidRequest, Ask(new BeginUpload(name), owner.Ticket).Error);
        Assert.Equal(ServiceError.InvalidRequest, Ask(new SetPlayerStatistic(name, 1), owner.Ticket).Error);
        Assert.Equal(ServiceError.InvalidRequest, Refusal(new SignIn(name, CreateAccount: true)));
        // After the refusals there is no file, and the sign-in that follows shows that the players
        // table and the account are still in place.
        Assert.Empty(Ok(new ListFiles(owner.EntityId), owner));
        Assert.True(SignIn(OwnerId, OwnerSecret).IsOwner);
    }

    [SkippableFact]
    public void WhatAnAccountKeepsIsCapped()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var link = Ok(new BeginUpload("big.bytes"), owner);
        // One byte over the limit, 8,388,609 in all, is refused when the bytes are put, not later
        // at the finish.
        Assert.Equal(ServiceError.TooMany, Ask(new PutUpload(link, new byte[(8 << 20) + 1]), owner.Ticket).Error);
        var room = Character(owner, "Room", "K7XD2RM9A");
        // Seventeen keys in a single request, one over the 16 that a character may keep; the count
        // holds for one large update as well as for many small ones.
        var many = Enumerable.Range(0, 17).ToDictionary(index => $"key{index}", index => "v");
        Assert.Equal(ServiceError.TooMany, Ask(new UpdateCharacterData(room, many), owner.Ticket).Error);
        // One room exists already, so making 15 more brings the account to 16 characters.
        for (var made = 1; made < 16; made++)
            Character(owner, "Room", $"Room{made}");
        // Buying still works at the limit. The item is needed because a grant without one is
        // NotFound, which would hide the TooMany being tested.
        Ok(new PurchaseItem("Room", "ZQ", 0), owner);
        Assert.Equal(ServiceError.TooMany, Ask(new GrantCharacter("Room", "OneTooMany"), owner.Ticket).Error);
    }

    /// <summary>
    /// Characters come in two steps: an item is bought at price 0 and then turned into a named
    /// character.
    /// </summary>
    [SkippableFact]
    public void CharactersAreBoughtForNothingAndMergeTheirData()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        // A price other than the item's is malformed, an item that is not for sale is not found,
        // and a grant with nothing bought is not found either.
        Assert.Equal(ServiceError.InvalidRequest, Ask(new PurchaseItem("Room", "ZQ", 5), owner.Ticket).Error);
        Assert.Equal(ServiceError.NotFound, Ask(new PurchaseItem("Castle", "ZQ", 0), owner.Ticket).Error);
        Assert.Equal(ServiceError.NotFound, Ask(new GrantCharacter("Room", "K7XD2RM9A"), owner.Ticket).Error);
        var room = Character(owner, "Room", "K7XD2RM9A");
        var ticket = Character(owner, "Ticket", "Ticket");

        Ok(new UpdateCharacterData(room, new() { ["roomName"] = "Momo's", ["ngReports"] = "1:0" }), owner);
        // Sends one key only: roomName is overwritten and ngReports stays, as the merged data
        // below shows. The accented letter must also survive storage.
        Ok(new UpdateCharacterData(room, new() { ["roomName"] = "Momo's café" }), owner);
        // The owner never shared anything, and still this player may read the characters and their
        // data; the read policy tested above governs files.
        var stranger = SignIn("C2222BBBB", VisitorSecret, create: true);
        Assert.Equal(
            new Dictionary<string, string> { ["ngReports"] = "1:0", ["roomName"] = "Momo's café" },
            Ok(new GetCharacterData(owner.EntityId, room), stranger)
        );
        Assert.Equal(
            [("K7XD2RM9A", "Room"), ("Ticket", "Ticket")],
            Ok(new ListCharacters(owner.EntityId), stranger).Select(each => (each.Name, each.Type))
        );
        // To a writer who does not own it, the character is reported as not found and not as
        // forbidden.
        Assert.Equal(
            ServiceError.CharacterNotFound,
            Ask(new UpdateCharacterData(ticket, new() { ["a"] = "b" }), stranger.Ticket).Error
        );
        Assert.Equal(
            ServiceError.CharacterNotFound,
            Ask(new SetCharacterStatistic(room, "ticketPriority", 1), stranger.Ticket).Error
        );
    }

    /// <summary>
    /// The value of ngReports holds two counts as "a:b". A visitor may raise one of them by one, a
    /// single time for each reporting player, and touch nothing else.
    /// </summary>
    [SkippableFact]
    public void AVisitorReportsARoomOnceAndOnlyByOne()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var room = Character(owner, "Room", "K7XD2RM9A");
        Ok(new UpdateCharacterData(room, new() { ["roomName"] = "Mine" }), owner);
        var reporter = SignIn("C2222BBBB", VisitorSecret, create: true);
        var anonymous = SignIn(OwnerId);
        // This visitor's session also carries the reporter's own ticket, which tells the service
        // who is reporting; the anonymous one lacks it.
        var visitor = Ok(new SignIn(OwnerId, false, Visitor: reporter.Ticket), null);

        // The room has no reports yet, which counts as 0:0. The rows add nothing, add two, add one
        // to both counts, change the name beside a valid report, and change the name alone.
        Dictionary<string, string>[] refused =
        [
            new() { ["ngReports"] = "0:0" },
            new() { ["ngReports"] = "2:0" },
            new() { ["ngReports"] = "1:1" },
            new() { ["ngReports"] = "1:0", ["roomName"] = "Rude" },
            new() { ["roomName"] = "Rude" },
        ];
        foreach (var data in refused)
            Assert.Equal(ServiceError.Forbidden, Ask(new UpdateCharacterData(room, data), visitor.Ticket).Error);
        var report = new UpdateCharacterData(room, new() { ["ngReports"] = "0:1" });
        // The same report that is taken from the visitor in the next step is refused here, because
        // nobody stands behind it.
        Assert.Equal(ServiceError.Forbidden, Ask(report, anonymous.Ticket).Error);
        Ok(report, visitor);
        // A fresh session for the same reporter. 0:2 would be a valid step from 0:1, so the
        // refusal is due to the player, who cannot get round the rule by signing in again.
        var again = Ok(new SignIn(OwnerId, false, Visitor: reporter.Ticket), null);
        Assert.Equal(
            ServiceError.Forbidden,
            Ask(new UpdateCharacterData(room, new() { ["ngReports"] = "0:2" }), again.Ticket).Error
        );
        Assert.Equal(
            new Dictionary<string, string> { ["ngReports"] = "0:1", ["roomName"] = "Mine" },
            Ok(new GetCharacterData(owner.EntityId, room), owner)
        );

        // Later reporters count on from what the room holds, in either count.
        foreach (var (id, counts) in new[] { ("C3333CCCC", "1:1"), ("C4444DDDD", "2:1"), ("C5555EEEE", "2:2") })
        {
            // Padding the id gives each reporter a different secret of 32 characters, the length
            // of the constants above. Each sends the total after its own report: 0:1 becomes 1:1,
            // then 2:1, then 2:2.
            var other = SignIn(id, id.PadRight(32, '0'), create: true);
            var update = new UpdateCharacterData(room, new() { ["ngReports"] = counts });
            Ok(update, Ok(new SignIn(OwnerId, false, Visitor: other.Ticket), null));
        }
        Assert.Equal("2:2", Ok(new GetCharacterData(owner.EntityId, room), owner)["ngReports"]);
    }

    /// <summary>Each of an account's limits takes its last and refuses one more.</summary>
    [SkippableTheory]
    [InlineData("files", 32)]
    [InlineData("items", 8)]
    [InlineData("keys of the account", 32)]
    [InlineData("keys of a character", 16)]
    public void EachLimitOfAnAccountTakesItsLastAndRefusesOneMore(string limit, int most)
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        // Made only for the case that needs it; for the other limits the room stays empty and is
        // not used.
        var room = limit == "keys of a character" ? Character(owner, "Room", "K7XD2RM9A") : "";
        // Adds the i-th thing of the chosen kind and gives null when it is taken. Each call uses a
        // new key or file name, since repeating one would replace it and never reach the limit.
        ServiceError? Add(int i) =>
            limit switch
            {
                "files" => Upload($"file{i}.bytes"),
                "items" => Ask(new PurchaseItem("Room", "ZQ", 0), owner.Ticket).Error,
                "keys of the account" => Ask(new UpdateUserData(new() { [$"key{i}"] = "x" }), owner.Ticket).Error,
                _ => Ask(new UpdateCharacterData(room, new() { [$"key{i}"] = "x" }), owner.Ticket).Error,
            };
        ServiceError? Upload(string name)
        {
            // A refusal at the begin is returned and not asserted, so the test holds whether the
            // limit on files is met at the begin or at the finish.
            var begun = Ask(new BeginUpload(name), owner.Ticket);
            if (!begun.IsOk)
                return begun.Error;
            Ok(new PutUpload(begun.Value, [1]), owner);
            return Ask(new FinishUpload(name), owner.Ticket).Error;
        }

        // For files, file1 to file32 must each be taken, and file33 is the one refused.
        for (var i = 1; i <= most; i++)
            Assert.Null(Add(i));
        Assert.Equal(ServiceError.TooMany, Add(most + 1));
    }

    /// <summary>What is not well formed, not there or not the caller's is refused, each for its own reason.</summary>
    [SkippableFact]
    public void EachRequestThatIsMalformedOrNotTheCallersIsRefusedForItsReason()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var other = SignIn("C2222BBBB", VisitorSecret, create: true);
        // The other account is shared, so a visitor's Forbidden below cannot come from a closed
        // read policy.
        Ok(new SetReadPolicy(true), other);
        var visitor = SignIn(OwnerId);
        // This room never gets a ticketPriority value, which is why the board around it is
        // NotFound below, and not CharacterNotFound as for someone else's character.
        var room = Character(owner, "Room", "K7XD2RM9A");
        var othersRoom = Character(other, "Room", "K7XD2RM9B");
        // A valid open link, so that the missing bytes are the only thing wrong in the case that
        // uses it.
        var link = Ok(new BeginUpload("AllRoom_C1111AAAA.bytes"), owner);
        (ServiceError Expected, Func<ServiceError?> Asked)[] cases =
        [
            (ServiceError.InvalidRequest, () => Ask(new PutUpload("not a link", [1]), owner.Ticket).Error),
            (ServiceError.InvalidRequest, () => Ask(new PutUpload(link, null!), owner.Ticket).Error),
            (ServiceError.NotFound, () => Ask(new FinishUpload("never-begun.bytes"), owner.Ticket).Error),
            (ServiceError.InvalidRequest, () => Ask(new ListFiles("not an entity"), owner.Ticket).Error),
            (ServiceError.Forbidden, () => Ask(new ListFiles(other.EntityId), visitor.Ticket).Error),
            (ServiceError.InvalidRequest, () => Ask(new GrantCharacter("Room", "a name!"), owner.Ticket).Error),
            (ServiceError.Forbidden, () => Ask(new ListCharacters(other.EntityId), visitor.Ticket).Error),
            (ServiceError.Forbidden, () => Ask(new GetCharacterData(other.EntityId, othersRoom), visitor.Ticket).Error),
            (
                ServiceError.CharacterNotFound,
                () => Ask(new UpdateCharacterData(othersRoom, new() { ["a"] = "b" }), owner.Ticket).Error
            ),
            (
                ServiceError.NotFound,
                () => Ask(new GetBoardAroundCharacter("ticketPriority", room, 5), owner.Ticket).Error
            ),
            (ServiceError.Forbidden, () => Ask(new GetLeaderboard("RestaurantUploadDate", 0, 5), visitor.Ticket).Error),
            (ServiceError.Forbidden, () => Ask(new GetUserData(other.EntityId), visitor.Ticket).Error),
        ];

        // The requests are sent here, one after another, and a failing case does not keep the rest
        // from being checked.
        Assert.All(cases, each => Assert.Equal(each.Expected, each.Asked()));
    }

    /// <summary>A player's name and the tag of a new account are taken from their shortest to their longest only.</summary>
    [SkippableTheory]
    [InlineData(SetDisplayName.Shortest - 1, 41, false)]
    [InlineData(SetDisplayName.Shortest, 0, true)]
    [InlineData(SetDisplayName.Longest, 40, true)]
    [InlineData(SetDisplayName.Longest + 1, 41, false)]
    public void ANameAndATagAreTakenOnlyAtTheirLengths(int nameLength, int tagLength, bool isTaken)
    {
        // Each row tests a name and a tag with one expected outcome. A tag may be empty and so has
        // no length that is too short; the row with the too short name therefore uses a tag of 41,
        // one over its longest.
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        // The tag is given when an account is made, so this needs an id that does not exist yet.
        var tagged = Ask(new SignIn("C2222BBBB", true, Tag: new string('t', tagLength), Secret: VisitorSecret), null);

        Assert.Equal(
            (isTaken, isTaken),
            (Ask(new SetDisplayName(new string('n', nameLength)), owner.Ticket).IsOk, tagged.IsOk)
        );
    }

    /// <summary>A file, the operator's too, and a value of data are taken up to their greatest length and not one past.</summary>
    [SkippableTheory]
    [InlineData(0, null)]
    [InlineData(1, ServiceError.TooMany)]
    public void AFileAndAValueAreTakenUpToTheirLengthAndNotOnePast(int over, ServiceError? refusal)
    {
        // With over at 0 each thing is exactly at its limit and taken; with 1 each is one past it
        // and refused.
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var link = Ok(new BeginUpload("big.bytes"), owner);
        var value = new string('x', LongestValue + over);

        Assert.Equal(refusal, Ask(new PutUpload(link, new byte[MostBytes + over]), owner.Ticket).Error);
        var repair = new byte[MostBytes + over];
        // The operator's put refuses by throwing and not with a ServiceError. Record.Exception
        // gives null when nothing was thrown.
        var put = Record.Exception(() => new OperatorFiles(opened.Value.Store).Put(OwnerId, RepairName, repair));
        Assert.Equal(over > 0, put is ArgumentException);
        // The expected error is worked out here because it differs from the file's: a value that
        // is too long is InvalidRequest, not TooMany.
        Assert.Equal(
            over == 0 ? null : ServiceError.InvalidRequest,
            Ask(new UpdateUserData(new() { ["long"] = value }), owner.Ticket).Error
        );
    }

    /// <summary>
    /// The password moves the account from one secret to another, and the former device loses both
    /// its secret and its open session.
    /// </summary>
    [SkippableFact]
    public void ATransferPasswordHandsTheAccountOverOnce()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var password = Ok(new ArmTransfer(), owner);
        // Eight characters from the digits and 21 capitals, without C, I, O, P and V. WRONG000,
        // used as a wrong password, contains an O and so can never match by chance.
        Assert.Matches("^[0-9ABDEFGHJKLMNQRSTUWXYZ]{8}$", password);
        // Without a new secret there is nothing to tie the account to, so the request is
        // malformed. It does not use the password up, which still works below.
        Assert.Equal(ServiceError.InvalidRequest, Refusal(new SignIn(OwnerId, false, TransferPassword: password)));
        Assert.Equal(
            ServiceError.Forbidden,
            Refusal(new SignIn(OwnerId, false, Secret: VisitorSecret, TransferPassword: "WRONG000"))
        );

        // As a person might type it: K7XD2RM9 would become k7xd-2RM9. Case and the hyphen must not
        // matter.
        var typed = $"{password[..4].ToLowerInvariant()}-{password[4..]}";
        var moved = Ok(new SignIn(OwnerId, false, Secret: VisitorSecret, TransferPassword: typed), null);
        Assert.True(moved.IsOwner);
        // Asked again by the device that it went to, as when the answer was lost, it is that device's sign-in.
        Assert.True(Ok(new SignIn(OwnerId, false, Secret: VisitorSecret, TransferPassword: typed), null).IsOwner);
        Assert.Equal(ServiceError.Forbidden, Refusal(new SignIn(OwnerId, false, Secret: OwnerSecret)));
        // The old ticket ends with the transfer; otherwise the former device could go on writing
        // until its session ran out.
        Assert.Equal(ServiceError.NotSignedIn, Ask(new SetDisplayName("Old device"), owner.Ticket).Error);
        // A password that has been used cannot bring the account back to the former secret.
        Assert.Equal(
            ServiceError.Forbidden,
            Refusal(new SignIn(OwnerId, false, Secret: OwnerSecret, TransferPassword: password))
        );
        Assert.True(SignIn(OwnerId, VisitorSecret).IsOwner);
    }

    /// <summary>
    /// Five wrong passwords are the limit; after them the right one is refused too, so it cannot be
    /// found by trying.
    /// </summary>
    [SkippableFact]
    public void WrongTransferPasswordsDisarmTheTransfer()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var password = Ok(new ArmTransfer(), owner);
        for (var miss = 0; miss < 5; miss++)
            Assert.Equal(
                ServiceError.Forbidden,
                Refusal(new SignIn(OwnerId, false, Secret: VisitorSecret, TransferPassword: "WRONG000"))
            );
        Assert.Equal(
            ServiceError.Forbidden,
            Refusal(new SignIn(OwnerId, false, Secret: VisitorSecret, TransferPassword: password))
        );
        // Only the transfer is lost: the owner still signs in with the secret and could arm a new
        // one.
        Assert.True(SignIn(OwnerId, OwnerSecret).IsOwner);
    }

    [SkippableFact]
    public async Task TheIslandsOwnNeighboursAreSettledOnceAndRankedWithinTheLastDayEveryDay()
    {
        // The same pack that Neighbourly passes to its services, so the number of rooms can be
        // checked against it.
        var pack = NeighbourPack.BuiltIn;
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var ticket = Character(owner, "Ticket", "Ticket");
        for (var day = 0; day < 2; day++)
        {
            // Two servers on one store settle the same accounts.
            foreach (var server in new[] { Neighbourly(), Neighbourly() })
            {
                // Read before the requests and used for both bounds, so that they belong to the
                // moment at which the server ranked the rooms.
                var now = Clock.GetUtcNow();
                var set = await server.Send(new SetCharacterStatistic(ticket, "ticketPriority", 0), owner.Ticket);
                var around = await server.Send(
                    new GetBoardAroundCharacter("ticketPriority", ticket, 100),
                    owner.Ticket
                );
                Assert.True(set.IsOk);
                // The owner has a Ticket and no Room, so the rooms on the board are the pack's.
                // Had the second server or the second day settled them again, there would be more
                // than the pack holds.
                var board = around.Value!;
                var rooms = board.Where(entry => entry.Type == "Room").ToList();
                Assert.Equal(pack.Owners.Sum(each => each.Rooms.Count), rooms.Count);
                Assert.All(rooms, room => Assert.InRange(room.Value, DateNumber(now.AddHours(-24)), DateNumber(now)));
            }
            // Thirty hours is more than the 24 that are allowed, so values left from the first
            // round would now be too old, and the rooms must have been ranked anew.
            Clock.UtcNow += TimeSpan.FromHours(30);
        }

        // An ordinary account without a secret takes the first one offered, but a neighbour's must
        // refuse it, or a player could take it over. Visiting it still works.
        var neighbour = pack.Owners[0].CustomId;
        Assert.Equal(ServiceError.Forbidden, Refusal(new SignIn(neighbour, false, Secret: VisitorSecret)));
        var visitor = SignIn(neighbour);
        Assert.Single(Ok(new ListFiles(visitor.EntityId), visitor));
    }

    /// <summary>
    /// The board holds up to the number asked for, the character itself included, with as many
    /// above it as below where there are enough.
    /// </summary>
    [SkippableFact]
    public void TheBoardAroundACharacterIsItsNeighboursHighestFirst()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        var others = SignIn("C2222BBBB", VisitorSecret, create: true);
        // Gives twelve rooms the values -30, -20 and so on up to 80.
        for (var room = 0; room < 12; room++)
            Ok(
                new SetCharacterStatistic(Character(others, "Room", $"R{room}"), "ticketPriority", room * 10 - 30),
                others
            );
        var ticket = Character(owner, "Ticket", "Ticket");

        // Moves the ticket to the value first, then reads the board around it, so each check below
        // starts from a new place among the same rooms.
        int[] Around(int value, int most)
        {
            Ok(new SetCharacterStatistic(ticket, "ticketPriority", value), owner);
            return
            [
                .. Ok(new GetBoardAroundCharacter("ticketPriority", ticket, most), owner).Select(entry => entry.Value),
            ];
        }

        // Seven entries around 5 are three above, itself and three below.
        Assert.Equal([30, 20, 10, 5, 0, -10, -20], Around(5, 7));
        // Nothing stands above 1000, so the places left over go to the next ones below; the check
        // after it shows the same at the lower end.
        Assert.Equal([1000, 80, 70, 60, 50], Around(1000, 5));
        Assert.Equal([-10, -20, -30, -1000], Around(-1000, 4));
        // Asking for more than there are gives all: twelve rooms and the ticket. The ticket's 0
        // equals one room's value, and both are listed.
        Assert.Equal(13, Around(0, 100).Length);
        Assert.Equal(
            ServiceError.CharacterNotFound,
            Ask(new GetBoardAroundCharacter("ticketPriority", ticket, 5), others.Ticket).Error
        );
    }

    [SkippableFact]
    public void PlayersAreRankedByAStatisticFromAPosition()
    {
        var players = Enumerable
            .Range(0, 5)
            .Select(index => SignIn($"CPLAYER{index}", OwnerSecret, create: true))
            .ToList();
        // Player 0 gets 0 and player 4 gets 400, so the order of the board is the reverse of the
        // order of sign-in.
        foreach (var (index, player) in players.Index())
            Ok(new SetPlayerStatistic("RestaurantUploadDate", index * 100), player);
        var board = Ok(new GetLeaderboard("RestaurantUploadDate", 1, 3), players[0]);
        // Positions count from 0, so starting at 1 leaves out the 400 of player 4 and begins with
        // the 300 of player 3.
        Assert.Equal([(300, 1), (200, 2), (100, 3)], board.Select(entry => (entry.Value, entry.Position)));
        Assert.Equal(players[3].EntityId, board[0].EntityId);
    }

    /// <summary>
    /// The second update sends only b, so a must be kept. The reader is a visitor, and the owner
    /// never set a read policy.
    /// </summary>
    [SkippableFact]
    public void PublicDataMergesAndEveryoneMayReadIt()
    {
        var owner = SignIn(OwnerId, OwnerSecret, create: true);
        Ok(new UpdateUserData(new() { ["a"] = "1", ["b"] = "2" }), owner);
        Ok(new UpdateUserData(new() { ["b"] = "3" }), owner);
        var visitor = SignIn(OwnerId);
        Assert.Equal(
            new Dictionary<string, string> { ["a"] = "1", ["b"] = "3" },
            Ok(new GetUserData(owner.EntityId), visitor)
        );
    }

    private static string[] Names(StoredFile[] files) => [.. files.Select(file => file.Name)];

    /// <summary>The game's date number of a moment, on the island's clock.</summary>
    private static int DateNumber(DateTimeOffset moment)
    {
        // UtcDateTime first drops the moment's own offset, so the result does not depend on it.
        // The added 8 hours can move it into the next day or year.
        var island = moment.UtcDateTime.AddHours(8);
        // Two digits of the year, the day of the year and the minute of the day, side by side. Day
        // 32 of a year ending in 24, at 21:05, gives 240,000,000 + 320,000 + 1,265 = 240,321,265.
        // Minutes stay below 10,000 and days below 1,000, so the parts never overlap, and within a
        // century a later minute gives a larger number.
        return island.Year % 100 * 10_000_000 + island.DayOfYear * 10_000 + island.Hour * 60 + island.Minute;
    }

    /// <summary>
    /// Each call makes a new service, so two of them share nothing but the store and the clock,
    /// like two servers.
    /// </summary>
    private StoreService Neighbourly() =>
        new(opened.Value.Store, Path.Combine(Path.GetTempPath(), "no-content"), Clock, NeighbourPack.BuiltIn);

    /// <summary>
    /// Fails the test if the sign-in is refused; use Refusal where that is expected. Without a
    /// secret the result is a visitor's session.
    /// </summary>
    private SignedIn SignIn(string id, string? secret = null, bool create = false) =>
        Ok(new SignIn(id, create, Secret: secret), null);

    /// <summary>
    /// Buys first because a grant uses a bought item. Returns the id that the grant gives, which
    /// later requests use in place of the name.
    /// </summary>
    private string Character(SignedIn owner, string type, string name)
    {
        Ok(new PurchaseItem(type, "ZQ", 0), owner);
        return Ok(new GrantCharacter(type, name), owner);
    }

    /// <summary>
    /// Begins, puts and finishes in one go, so no upload of the same name may be open beforehand.
    /// </summary>
    private void Store(SignedIn owner, string name, byte[] bytes)
    {
        Ok(new PutUpload(Ok(new BeginUpload(name), owner), bytes), owner);
        Ok(new FinishUpload(name), owner);
    }

    /// <summary>
    /// Sends without a ticket, which suits sign-ins. Gives null when the request was accepted, so a
    /// comparison with an expected error then fails.
    /// </summary>
    private ServiceError? Refusal<T>(IRequest<T> request) => Ask(request, null).Error;

    /// <summary>
    /// For steps that must succeed: a refusal fails the test here, with its error and reason, and
    /// not later on a missing value. A null caller sends no ticket.
    /// </summary>
    private T Ok<T>(IRequest<T> request, SignedIn? caller)
    {
        var reply = Ask(request, caller?.Ticket);
        Assert.True(reply.IsOk, $"{request.GetType().Name} was refused: {reply.Error} {reply.Why}");
        return reply.Value;
    }

    /// <summary>
    /// Blocks until the answer is there, so tests can be written without await. A refusal comes
    /// back inside the reply, while an exception in Send surfaces wrapped in an AggregateException.
    /// </summary>
    private Reply<T> Ask<T>(IRequest<T> request, string? ticket) => Service.Send(request, ticket).Result;
}
