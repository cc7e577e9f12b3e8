namespace Quillory.Service;

/// <summary>All that the service can be asked. Everything needs a ticket but signing in and using a link.</summary>
public static class Requests
{
    /// <param name="Tag">Kept with a new account, to say what it is for.</param>
    public sealed record SignIn(string CustomId, bool CreateAccount, string Tag = "") : IRequest<SignedIn>;

    public sealed record SetDisplayName(string Name) : IRequest<Done>
    {
        public const int Shortest = 3;
        public const int Longest = 25;
    }

    /// <summary>An account's files are its own until it says otherwise.</summary>
    public sealed record SetReadPolicy(bool EveryoneMayRead) : IRequest<Done>;

    /// <summary>Gives the link to put the bytes to. The old file stays until the upload is finished.</summary>
    public sealed record BeginUpload(string FileName) : IRequest<string>;

    public sealed record PutUpload(string Link, byte[] Bytes) : IRequest<Done>;

    public sealed record FinishUpload(string FileName) : IRequest<Done>;

    public sealed record AbortUpload(string FileName) : IRequest<Done>;

    public sealed record ListFiles(string EntityId) : IRequest<StoredFile[]>;

    /// <summary>Fetches what a file's or a content link points to.</summary>
    public sealed record Download(string Link) : IRequest<byte[]>;

    public sealed record DeleteFile(string FileName) : IRequest<Done>;

    /// <summary>Gives the time in UTC.</summary>
    public sealed record GetTime : IRequest<DateTime>;

    /// <summary>Gives a link to something that the operator has published for all players.</summary>
    public sealed record GetContentLink(string Key) : IRequest<string>;
}
