namespace Quillory.Service;

/// <summary>An account as a sign-in finds it.</summary>
/// <param name="EntityId">Its public name, by which other players ask for its files.</param>
/// <param name="IsNew">This sign-in made it.</param>
public sealed record SignedIn(
    string CustomId,
    string EntityId,
    string Ticket,
    string DisplayName,
    bool SharesFiles,
    bool IsNew
);
