using System.Data.Common;
using static Quillory.Service.Requests;

namespace Quillory.Service;

/// <summary>The service's rules on a store: each request is one transaction, committed only if it is answered.</summary>
/// <param name="neighbours">Accounts of the service's own, kept in the store; none when null.</param>
public class StoreService(Store store, string contentFolder, TimeProvider clock, NeighbourPack? neighbours = null)
    : IGameService
{
    /// <summary>What the service says of a request that it has no rule for.</summary>
    public const string NoSuchRequest = "The service knows no such request.";

    /// <summary>What a store fault is answered with: the service cannot say more, and the game tries again later.</summary>
    public const string StoreFault = "The store did not answer; try again.";

    /// <summary>How often lapsed sessions, and the counts of limits whose while is over, are forgotten.</summary>
    private static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(10);

    private readonly PublishedContent content = new(contentFolder);
    private readonly Neighbourhood? neighbourhood = neighbours is null ? null : new(neighbours, clock);
    private long nextSweepTicks;

    /// <summary>What an address or an account may do in a while; nothing is limited without them.</summary>
    public LimitSettings? Limits { get; init; }

    /// <summary>Hears of each fault of the store, which the caller only hears of as unreachable.</summary>
    public Action<Exception>? Faulted { get; init; }

    public Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket) => Send(request, ticket, address: null);

    /// <param name="address">Where the request came from, which the limits of an address count.</param>
    public async Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket, string? address)
    {
        try
        {
            if (neighbourhood is not null)
                await neighbourhood.Settle(store);
            using var database = await store.BeginAsync();
            try
            {
                var tally = new Tally(database, Limits, address, clock);
                SweepNowAndThen(database, tally);
                var answer = Answer(database, request, ticket, tally);
                database.Commit();
                return (T)answer;
            }
            catch (Refusal refusal) when (refusal.KeepsChanges)
            {
                database.Commit();
                throw;
            }
        }
        catch (Refusal refusal)
        {
            return new Reply<T>(default, refusal.Error, refusal.Message);
        }
        catch (Exception fault) when (fault is DbException or IOException or UnauthorizedAccessException)
        {
            Faulted?.Invoke(fault);
            return new Reply<T>(default, ServiceError.Unreachable, StoreFault);
        }
    }

    /// <summary>Forgets lapsed sessions and the counts of limits whose while is over, now and then.</summary>
    private void SweepNowAndThen(Database database, Tally tally)
    {
        var (now, due) = (clock.GetUtcNow().UtcTicks, Interlocked.Read(ref nextSweepTicks));
        if (now < due)
            return;
        // One request of the many that find it due does it.
        if (Interlocked.CompareExchange(ref nextSweepTicks, now + SweepInterval.Ticks, due) != due)
            return;
        new Sessions(database, clock).Sweep();
        tally.Sweep();
    }

    private object Answer(Database database, object request, string? ticket, Tally tally)
    {
        var sessions = new Sessions(database, clock);
        var accounts = new Accounts(database, sessions, tally);
        var files = new AccountFiles(database, accounts, tally);
        return request switch
        {
            SignIn signIn => accounts.SignIn(signIn),
            TakeBack takeBack => accounts.TakeBack(takeBack),
            Download download when content.Read(download.Link ?? "") is { } published => published,
            GetTime => clock.GetUtcNow().UtcDateTime,
            GetContentLink link => content.LinkTo(link.Key ?? ""),
            _ => AnswerCaller(database, request, sessions.Of(ticket), accounts, files, tally),
        };
    }

    private CharacterEntry[] Around(
        Database database,
        Characters characters,
        Caller caller,
        GetBoardAroundCharacter request
    )
    {
        neighbourhood?.Stamp(database);
        return characters.BoardAround(caller, request);
    }

    private object AnswerCaller(
        Database database,
        object request,
        Caller caller,
        Accounts accounts,
        AccountFiles files,
        Tally tally
    )
    {
        var characters = new Characters(database, tally);
        return request switch
        {
            SetDisplayName rename => accounts.Rename(caller, rename.Name),
            SetReadPolicy policy => accounts.ShareFiles(caller, policy.EveryoneMayRead),
            ArmTransfer => accounts.ArmTransfer(caller),
            DisarmTransfer => accounts.DisarmTransfer(caller),
            BeginUpload begin => files.Begin(caller, begin.FileName),
            PutUpload put => files.Put(caller, put.Link, put.Bytes),
            FinishUpload finish => files.Finish(caller, [finish.FileName]),
            FinishUploads finish => files.Finish(caller, finish.FileNames),
            AbortUpload abort => files.Abort(caller, abort.FileName),
            DeleteFile delete => files.Delete(caller, delete.FileName),
            ListFiles list => files.List(caller, list.EntityId),
            Download download => files.Read(caller, download.Link),
            SetPlayerStatistic statistic => new PlayerStatistics(database).Set(caller, statistic.Name, statistic.Value),
            GetLeaderboard board => new PlayerStatistics(database).Board(caller, board),
            PurchaseItem purchase => characters.Purchase(caller, purchase),
            GrantCharacter grant => characters.Grant(caller, grant.ItemId, grant.CharacterName),
            ListCharacters list => characters.List(caller, list.EntityId),
            GetCharacterData get => characters.Data(caller, get.EntityId, get.CharacterId),
            UpdateCharacterData update => characters.Update(caller, update.CharacterId, update.Data),
            SetCharacterStatistic set => characters.SetStatistic(caller, set.CharacterId, set.Name, set.Value),
            GetBoardAroundCharacter around => Around(database, characters, caller, around),
            GetUserData get => new UserData(database).Get(caller, get.EntityId),
            UpdateUserData update => new UserData(database).Update(caller, update.Data),
            _ => throw new Refusal(ServiceError.InvalidRequest, NoSuchRequest),
        };
    }
}
