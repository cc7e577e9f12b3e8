namespace Quillory.Service;

/// <summary>What a host was told to play on: a folder for the service in its own process, or a server's address.</summary>
public static class ServiceAddress
{
    public static bool IsServer(string where) =>
        Uri.TryCreate(where, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>The service of the island's own neighbours comes with the one in the host's process.</summary>
    public static IGameService Open(string where, TimeProvider clock) =>
        IsServer(where)
            ? new HttpGameService(new Uri(where.TrimEnd('/') + "/"))
            : new EmbeddedService(where, clock, NeighbourPack.BuiltIn);
}
