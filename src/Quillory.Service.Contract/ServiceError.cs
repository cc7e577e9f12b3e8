namespace Quillory.Service;

public enum ServiceError
{
    /// <summary>No answer came: the line is down, or the time ran out.</summary>
    Unreachable,
    InvalidRequest,
    NotSignedIn,
    NotFound,

    /// <summary>The session may not do that, or the secret or password was wrong.</summary>
    Forbidden,

    /// <summary>An earlier upload of that file was neither finished nor aborted.</summary>
    UploadPending,

    /// <summary>The character is not one of the caller's, or no longer exists.</summary>
    CharacterNotFound,

    /// <summary>Too much at once: too many attempts, or more than an account may keep.</summary>
    TooMany,
}
