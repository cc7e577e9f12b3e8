using System.Text.Json;
using System.Text.Json.Serialization;
using static Quillory.Service.Requests;

namespace Quillory.Service;

/// <summary>
/// How requests travel as JSON: each under a name of its own, which never changes, and each error under a status.
/// </summary>
public static class Wire
{
    /// <summary>Where the requests are posted, each under its name.</summary>
    public const string Path = "/v1/";

    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly Dictionary<string, WireOperation> ByName = new WireOperation[]
    {
        new WireOperation<SignIn, SignedIn>("SignIn"),
        new WireOperation<SetDisplayName, Done>("SetDisplayName"),
        new WireOperation<SetReadPolicy, Done>("SetReadPolicy"),
        new WireOperation<ArmTransfer, string>("ArmTransfer"),
        new WireOperation<DisarmTransfer, Done>("DisarmTransfer"),
        new WireOperation<BeginUpload, string>("BeginUpload"),
        new WireOperation<PutUpload, Done>("PutUpload"),
        new WireOperation<FinishUpload, Done>("FinishUpload"),
        new WireOperation<AbortUpload, Done>("AbortUpload"),
        new WireOperation<ListFiles, StoredFile[]>("ListFiles"),
        new WireOperation<Download, byte[]>("Download"),
        new WireOperation<DeleteFile, Done>("DeleteFile"),
        new WireOperation<SetPlayerStatistic, Done>("SetPlayerStatistic"),
        new WireOperation<GetLeaderboard, PlayerEntry[]>("GetLeaderboard"),
        new WireOperation<PurchaseItem, Done>("PurchaseItem"),
        new WireOperation<GrantCharacter, string>("GrantCharacter"),
        new WireOperation<ListCharacters, Character[]>("ListCharacters"),
        new WireOperation<GetCharacterData, Dictionary<string, string>>("GetCharacterData"),
        new WireOperation<UpdateCharacterData, Done>("UpdateCharacterData"),
        new WireOperation<SetCharacterStatistic, Done>("SetCharacterStatistic"),
        new WireOperation<GetBoardAroundCharacter, CharacterEntry[]>("GetBoardAroundCharacter"),
        new WireOperation<GetUserData, Dictionary<string, string>>("GetUserData"),
        new WireOperation<UpdateUserData, Done>("UpdateUserData"),
        new WireOperation<GetTime, DateTime>("GetTime"),
        new WireOperation<GetContentLink, string>("GetContentLink"),
    }.ToDictionary(operation => operation.Name);

    private static readonly Dictionary<Type, WireOperation> ByType = ByName.Values.ToDictionary(each =>
        each.RequestType
    );

    private static readonly Dictionary<ServiceError, int> Statuses = new()
    {
        [ServiceError.Unreachable] = 503,
        [ServiceError.InvalidRequest] = 400,
        [ServiceError.NotSignedIn] = 401,
        [ServiceError.Forbidden] = 403,
        [ServiceError.NotFound] = 404,
        [ServiceError.CharacterNotFound] = 404,
        [ServiceError.UploadPending] = 409,
        [ServiceError.TooMany] = 429,
    };

    public static IEnumerable<WireOperation> Operations => ByName.Values;

    public static WireOperation? Named(string name) => ByName.GetValueOrDefault(name);

    public static WireOperation Of(object request) => ByType[request.GetType()];

    public static int StatusOf(ServiceError error) => Statuses[error];
}
