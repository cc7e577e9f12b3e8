namespace Quillory.Service;

/// <summary>Who sent a request, as their ticket says.</summary>
/// <param name="Entity">The account that the session is of.</param>
/// <param name="Visitor">The account of a visitor who came from a session of their own.</param>
internal sealed record Caller(string Entity, bool IsOwner, string? Visitor)
{
    public Caller Owner()
    {
        Refusal.Unless(IsOwner, ServiceError.Forbidden, "A visitor's session cannot do that; sign in with the secret.");
        return this;
    }
}
