using System.Text;
using Quillory.Service;

namespace Quillory.Game.Online;

public sealed partial class ServiceGateway
{
    /// <summary>An upload or download is under way, and starting another would throw.</summary>
    public bool IsFileBusy
    {
        get => Line.IsFileBusy;
        private set => Line.IsFileBusy = value;
    }

    /// <summary>Stores a file in an account, which is signed in to, or made, as needed. Reports once.</summary>
    public void UploadFile(
        string customId,
        string fileName,
        byte[] data,
        Action<bool>? callback,
        string? nameCheck = null
    ) => UploadFiles(customId, () => [new(fileName, data)], callback, nameCheck);

    /// <summary>
    /// Stores files that belong together: each is sent on its own, and all are finished in one request, so that the
    /// service holds all the new ones or all the old. Sent again whole, it finishes the job. Reports once.
    /// </summary>
    /// <param name="makeFiles">Called once signed in, since what the files say may name the account.</param>
    public void UploadFiles(
        string customId,
        Func<IReadOnlyList<KeyValuePair<string, byte[]>>> makeFiles,
        Action<bool>? callback,
        string? nameCheck = null
    )
    {
        var finish = TakeFileLock(callback);
        IReadOnlyList<KeyValuePair<string, byte[]>> files = [];
        ActAs(
            customId,
            createAccount: true,
            nameCheck,
            account =>
            {
                files = makeFiles();
                Upload(account, 0, mayAbort: true);
            },
            () => finish(false)
        );

        void Upload(SignedIn account, int index, bool mayAbort)
        {
            if (index == files.Count)
            {
                Step(account, new Requests.FinishUploads([.. files.Select(file => file.Key)]), () => finish(true));
                return;
            }
            var (fileName, data) = files[index];
            Line.Send(
                new Requests.BeginUpload(fileName),
                begun =>
                {
                    if (begun.IsOk)
                        Step(
                            account,
                            new Requests.PutUpload(begun.Value, data),
                            () => Upload(account, index + 1, mayAbort: true)
                        );
                    // A kill may have left an upload begun: it is only ever finished with the rest of its set.
                    else if (begun.Error == ServiceError.UploadPending && mayAbort)
                        Step(
                            account,
                            new Requests.AbortUpload(fileName),
                            () => Upload(account, index, mayAbort: false)
                        );
                    else
                        finish(false);
                },
                account
            );
        }

        void Step(SignedIn account, IRequest<Done> request, Action next) =>
            Line.Send(request, reply => (reply.IsOk ? next : () => finish(false))(), account);
    }

    /// <summary>Reads any player's file as whoever is signed in. Reports null if it is missing or anything fails.</summary>
    public void LoadEntityFile(string? entityId, string fileName, Action<string?> callback)
    {
        var finish = TakeFileLock(callback);
        Line.Send(new Requests.ListFiles(entityId ?? ""), OnGetFileMeta);

        void OnGetFileMeta(Reply<StoredFile[]> listed)
        {
            if (listed.IsOk && listed.Value.FirstOrDefault(file => file.Name == fileName) is { } found)
                GetActualFile(found);
            else
                finish(null);
        }

        void GetActualFile(StoredFile file) =>
            Line.Send(
                new Requests.Download(file.Link),
                got => finish(got.IsOk ? Encoding.UTF8.GetString(got.Value) : null)
            );
    }

    /// <summary>Deleting a file that is not there succeeds.</summary>
    public void RemoveFile(string playerId, string fileName, Action<bool>? callback) =>
        ActAs(
            playerId,
            createAccount: false,
            nameCheck: null,
            account => Line.Send(new Requests.DeleteFile(fileName), reply => callback?.Invoke(reply.IsOk), account),
            () => callback?.Invoke(false)
        );

    private void ActAs(string customId, bool createAccount, string? nameCheck, Action<SignedIn> act, Action fail)
    {
        if (customId.Length == 0)
            fail();
        else if (loggingCustomId == customId)
            Proceed();
        else
            LogInUser(customId, Proceed, fail, createAccount, nameCheck);

        void Proceed()
        {
            if (Line.Account is { IsOwner: true } account && account.CustomId == customId)
                act(account);
            else
                fail();
        }
    }

    /// <summary>Gives the action that lets go of the lock and reports.</summary>
    private Action<T> TakeFileLock<T>(Action<T>? callback)
    {
        if (IsFileBusy)
        {
            throw new InvalidOperationException(
                "This example overly restricts file operations for safety. Careful consideration must be made when "
                    + "doing multiple file operations in parallel to avoid conflict."
            );
        }
        IsFileBusy = true;
        return result =>
        {
            IsFileBusy = false;
            callback?.Invoke(result);
        };
    }
}
