using System.Text.Json;

namespace Quillory.Service;

/// <summary>One kind of request as it travels.</summary>
public abstract class WireOperation(string name, Type requestType, Type replyType)
{
    public string Name => name;

    public Type RequestType => requestType;

    public Type ReplyType => replyType;

    /// <summary>Null if the text is no such request.</summary>
    public object? Read(ReadOnlySpan<byte> json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, requestType, Wire.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Has a service answer a request of this kind.</summary>
    public abstract Task<(object? Value, ServiceError? Error, string? Why)> Serve(
        IGameService service,
        object request,
        string? ticket
    );
}

/// <inheritdoc />
public sealed class WireOperation<TRequest, TReply>(string name) : WireOperation(name, typeof(TRequest), typeof(TReply))
    where TRequest : IRequest<TReply>
{
    public override async Task<(object? Value, ServiceError? Error, string? Why)> Serve(
        IGameService service,
        object request,
        string? ticket
    )
    {
        var reply = await service.Send((TRequest)request, ticket);
        return (reply.Value, reply.Error, reply.Why);
    }
}
