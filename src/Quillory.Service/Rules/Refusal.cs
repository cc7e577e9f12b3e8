namespace Quillory.Service;

/// <summary>Ends a request with an error, undoing whatever it had changed unless it says otherwise.</summary>
/// <param name="why">For whoever made the request by hand; the game shows its own texts.</param>
/// <param name="keepsChanges">What was written stands, as a count of wrong guesses must.</param>
internal sealed class Refusal(ServiceError error, string? why = null, bool keepsChanges = false)
    : Exception(why ?? error.ToString())
{
    public ServiceError Error => error;

    public bool KeepsChanges => keepsChanges;

    public static void Unless(bool holds, ServiceError error, string? why = null)
    {
        if (!holds)
            throw new Refusal(error, why);
    }
}
