using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Tablorn.Server.Rooms;

/// <summary>A host and a port as "HOST:PORT". Port 0 asks for a free one.</summary>
public sealed record RoomEndpoint(string Host, int Port)
{
    public static RoomEndpoint Parse(string text)
    {
        var colon = text.LastIndexOf(':');
        if (
            colon <= 0
            || !int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            || port > IPEndPoint.MaxPort
        )
            throw new FormatException($"\"{text}\" is not HOST:PORT.");
        return new(text[..colon], port);
    }

    /// <summary>Where rooms listen by default: the host of the first HTTP address, and the port after its own.</summary>
    public static RoomEndpoint BesideHttp(string urls)
    {
        var first = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[0];
        var host = first[(first.IndexOf("://", StringComparison.Ordinal) + 3)..].Split('/')[0];
        var colon = host.LastIndexOf(':');
        var fallback = first.StartsWith("https:", StringComparison.OrdinalIgnoreCase) ? 443 : 80;
        var port =
            colon > 0 && int.TryParse(host.AsSpan(colon + 1), CultureInfo.InvariantCulture, out var p) ? p : fallback;
        var name = colon > 0 ? host[..colon] : host;
        return new(name, port == 0 ? 0 : port + 1);
    }

    /// <summary>The IPv4 address to listen on: any for a wildcard, the first IPv4 address of a name.</summary>
    internal IPAddress ListenAddress()
    {
        if (Host is "*" or "+" or "0.0.0.0")
            return IPAddress.Any;
        if (IPAddress.TryParse(Host, out var address))
            return address.AddressFamily == AddressFamily.InterNetwork
                ? address
                : throw new FormatException($"Rooms listen on IPv4, and \"{Host}\" is not such an address.");
        return Dns.GetHostAddresses(Host).FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork)
            ?? throw new FormatException($"\"{Host}\" has no IPv4 address.");
    }

    public override string ToString() => $"{Host}:{Port}";
}
