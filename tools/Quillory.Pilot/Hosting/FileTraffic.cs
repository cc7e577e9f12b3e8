using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>
/// Tells the journal what the game does to its files on the service and to its account, a line as each step is sent
/// and another when its answer reaches the game, so that a kill can be aimed between the two: "sending NAME", "putting
/// NAME DIGEST", "sent NAME", "deleting NAME", "deleted NAME", "taking over ID", "took over ID", "arming a transfer",
/// "armed a transfer", "disarming a transfer" and "disarmed a transfer"; and what it does to its rooms' public
/// records: "making a record NAME", "made a record NAME", "recording ID" and "recorded ID".
/// </summary>
public sealed class FileTraffic(Action<string> write)
{
    private readonly Dictionary<string, string> namesByLink = [];

    public void Sending(object request)
    {
        switch (request)
        {
            case Requests.BeginUpload begin:
                write($"sending {begin.FileName}");
                break;
            case Requests.PutUpload put:
                write($"putting {namesByLink.GetValueOrDefault(put.Link, "?")} {StoredFiles.Digest(put.Bytes)}");
                break;
            case Requests.DeleteFile delete:
                write($"deleting {delete.FileName}");
                break;
            case Requests.SignIn { TransferPassword: not null } takeOver:
                write($"taking over {takeOver.CustomId}");
                break;
            case Requests.ArmTransfer:
                write("arming a transfer");
                break;
            case Requests.DisarmTransfer:
                write("disarming a transfer");
                break;
            case Requests.GrantCharacter grant:
                write($"making a record {grant.CharacterName}");
                break;
            case Requests.UpdateCharacterData update:
                write($"recording {update.CharacterId}");
                break;
        }
    }

    public void Answered<T>(object request, Reply<T> reply)
    {
        if (!reply.IsOk)
            return;
        switch (request)
        {
            case Requests.BeginUpload begin when reply.Value is string link:
                namesByLink[link] = begin.FileName;
                break;
            case Requests.FinishUpload finish:
                write($"sent {finish.FileName}");
                break;
            case Requests.FinishUploads finish:
                foreach (var name in finish.FileNames)
                    write($"sent {name}");
                break;
            case Requests.DeleteFile delete:
                write($"deleted {delete.FileName}");
                break;
            case Requests.SignIn { TransferPassword: not null } takeOver:
                write($"took over {takeOver.CustomId}");
                break;
            case Requests.ArmTransfer:
                write("armed a transfer");
                break;
            case Requests.DisarmTransfer:
                write("disarmed a transfer");
                break;
            case Requests.GrantCharacter grant:
                write($"made a record {grant.CharacterName}");
                break;
            case Requests.UpdateCharacterData update:
                write($"recorded {update.CharacterId}");
                break;
        }
    }
}
