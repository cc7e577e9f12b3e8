using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillory.Service;

/// <summary>
/// How requests travel as JSON: each under the name of its record, which must never change, and each error under a
/// status.
/// </summary>
public static class Wire
{
    /// <summary>Where the requests are posted, each under its name.</summary>
    public const string Path = "/v1/";

    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Every request of <see cref="Requests"/>, each under its own name, so that none can be left off.</summary>
    private static readonly Dictionary<string, WireOperation> ByName = typeof(Requests)
        .GetNestedTypes()
        .Select(OperationOf)
        .ToDictionary(operation => operation.Name);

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

    private static WireOperation OperationOf(Type request)
    {
        var reply = request
            .GetInterfaces()
            .Single(each => each.IsGenericType && each.GetGenericTypeDefinition() == typeof(IRequest<>))
            .GetGenericArguments()[0];
        var operation = typeof(WireOperation<,>).MakeGenericType(request, reply);
        return (WireOperation)Activator.CreateInstance(operation, request.Name)!;
    }
}
