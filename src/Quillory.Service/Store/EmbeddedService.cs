/*
 * Answers a game's requests in its own process, and turns each failure it expects into an error
 * reply. Send wraps the finished result of Serve in a task, so nothing runs after it returns.
 * Serve opens a database for the one request, lets Answer pick the rule by the request's type, and
 * commits only if no rule threw.
 */
using Microsoft.Data.Sqlite;
using static Quillory.Service.Requests;

namespace Quillory.Service;

/// <summary>
/// The service inside the game's own process, on a SQLite file that several copies of the game may share. Each request
/// is one transaction, run before the call returns, so that a seeded run goes the same way on any machine.
/// </summary>
public sealed class EmbeddedService(string folder, TimeProvider clock) : IGameService
{
    private readonly PublishedContent content = new(Path.Combine(folder, "content"));

    public Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket) => Task.FromResult(Serve(request, ticket));

    private Reply<T> Serve<T>(IRequest<T> request, string? ticket)
    {
        try
        {
            using var database = new Database(folder);
            var answer = Answer(database, request, ticket);
            // A Refusal thrown in Answer skips this line, so the using disposes the database with
            // nothing committed.
            database.Commit();
            // Answer gives an object because one switch serves requests with different reply
            // types; the value must be exactly the T that the request declares, or the cast
            // throws.
            return (T)answer;
        }
        catch (Refusal refusal)
        {
            return refusal.Error;
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            return ServiceError.Unreachable;
        }
    }

    private object Answer(Database database, object request, string? ticket)
    {
        var accounts = new Accounts(database);
        var files = new AccountFiles(database);
        // Sign-ins, uploads and downloads are answered without the ticket. The last arm resolves
        // it to an entity before AnswerPlayer looks at the request's type. A download tries the
        // published content first, and the players' files only when that gives null.
        return request switch
        {
            SignIn signIn => accounts.SignIn(signIn),
            PutUpload put => files.Put(put.Link, put.Bytes),
            Download download => content.Read(download.Link) ?? files.Read(download.Link),
            _ => AnswerPlayer(accounts.EntityOf(ticket)),
        };

        object AnswerPlayer(string caller) =>
            request switch
            {
                SetDisplayName rename => accounts.Rename(caller, rename.Name),
                SetReadPolicy policy => accounts.ShareFiles(caller, policy.EveryoneMayRead),
                BeginUpload begin => files.Begin(caller, begin.FileName),
                FinishUpload finish => files.Finish(caller, finish.FileName),
                AbortUpload abort => files.Abort(caller, abort.FileName),
                DeleteFile delete => files.Delete(caller, delete.FileName),
                ListFiles list when list.EntityId == caller || accounts.SharesFiles(list.EntityId) => files.List(
                    list.EntityId
                ),
                ListFiles => throw new Refusal(ServiceError.Forbidden),
                GetTime => clock.GetUtcNow().UtcDateTime,
                GetContentLink link => content.LinkTo(link.Key),
                _ => throw new Refusal(ServiceError.InvalidRequest),
            };
    }
}
