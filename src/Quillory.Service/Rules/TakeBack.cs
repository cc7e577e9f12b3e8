namespace Quillory.Service;

/// <summary>
/// Gives an account a new device secret in place of one that its computer lost. Only the service on the player's own
/// computer answers it: it is not among the requests that come over the wire.
/// </summary>
internal sealed record TakeBack(string CustomId, string Secret) : IRequest<Done>;
