using System.Net;

namespace Tablorn.Server.Http;

/// <summary>
/// The address that a request comes from: its peer's, or behind a proxy that the server is told to trust, the one that
/// the proxies forwarded. A forwarded address from any other peer is not read, for anyone can write one.
/// </summary>
internal sealed class ClientAddresses(IReadOnlyList<IPAddress> trustedProxies)
{
    private const string ForwardedFor = "X-Forwarded-For";

    public IPAddress Of(HttpContext http)
    {
        var peer = Plain(http.Connection.RemoteIpAddress ?? IPAddress.None);
        if (!IsTrusted(peer))
            return peer;

        // Each proxy adds the address that it heard from, so the nearest come last: the client is the first from the
        // right that is not a trusted proxy. A hop that does not read ends the walk at the last one that did.
        var hops = string.Join(',', http.Request.Headers[ForwardedFor].ToArray())
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var client = peer;
        for (var hop = hops.Length - 1; hop >= 0; hop--)
        {
            if (!IPAddress.TryParse(hops[hop], out var address))
                break;
            client = Plain(address);
            if (!IsTrusted(client))
                break;
        }
        return client;
    }

    private bool IsTrusted(IPAddress address) => trustedProxies.Contains(address);

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
