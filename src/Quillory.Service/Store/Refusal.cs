namespace Quillory.Service;

/// <summary>Ends a request with an error, undoing whatever it had changed.</summary>
internal sealed class Refusal(ServiceError error) : Exception(error.ToString())
{
    public ServiceError Error => error;

    public static void Unless(bool holds, ServiceError error)
    {
        if (!holds)
            throw new Refusal(error);
    }
}
