namespace Quillory.Service;

/// <summary>
/// The service inside the game's own process, on a SQLite file that several copies of the game may share. Each request
/// is one transaction, run before the call returns, so that a seeded run goes the same way on any machine.
/// </summary>
public sealed class EmbeddedService : StoreService, IOwnComputerService
{
    public EmbeddedService(string folder, TimeProvider clock, NeighbourPack? neighbours = null)
        : this(ServiceFile.Open(folder), folder, clock, neighbours) { }

    private EmbeddedService(ServiceFile file, string folder, TimeProvider clock, NeighbourPack? neighbours)
        : base(file.Store, Path.Combine(folder, "content"), clock, neighbours) => SetAside = file.SetAside;

    /// <summary>Where the file went that was damaged or not ours, when this service had to begin a new one.</summary>
    public string? SetAside { get; }

    /// <summary>
    /// Hands the account to a new device secret, for a game on this computer that lost its own: the service and the
    /// player's files are on the same computer, so whoever may read the one may take the other.
    /// </summary>
    public Reply<Done> TakeBack(string customId, string secret) => Send(new TakeBack(customId, secret), null).Result;
}
