using System.Net;
using System.Net.Sockets;

namespace Quillory.Server;

/// <summary>Who a limit of an address counts: the client as the server or its trusted proxy saw it.</summary>
internal static class ClientAddress
{
    /// <summary>The part of an IPv6 address that one household or machine is given whole.</summary>
    private const int SiteBytes = 8;

    public static string? HolderOf(IPAddress? address)
    {
        if (address is null)
            return null;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, SiteBytes, bytes.Length - SiteBytes);
        return $"{new IPAddress(bytes)}/{SiteBytes * 8}";
    }
}
