namespace Quillory.Service;

public enum ServiceError
{
    Unreachable,
    InvalidRequest,
    NotSignedIn,
    NotFound,
    Forbidden,

    /// <summary>An earlier upload of that file was neither finished nor aborted.</summary>
    UploadPending,
}
