namespace Quillory.Service;

/// <summary>An account as a sign-in finds it.</summary>
/// <param name="EntityId">Its public name, by which other players ask for its files and characters.</param>
/// <param name="Ticket">The session, to be sent with every request and shown to nobody.</param>
/// <param name="IsOwner">The session may change the account, not only visit it.</param>
/// <param name="IsNew">This sign-in made it.</param>
public sealed record SignedIn(
    string CustomId,
    string EntityId,
    string Ticket,
    string DisplayName,
    bool SharesFiles,
    bool IsOwner,
    bool IsNew
);
