namespace Quillory.Service;

/// <summary>
/// A service on the player's own computer, beside the player's files: whoever may read those may take the account, so
/// it hands the account to a new device secret when the game has lost its own.
/// </summary>
public interface IOwnComputerService : IGameService
{
    Reply<Done> TakeBack(string customId, string secret);
}
