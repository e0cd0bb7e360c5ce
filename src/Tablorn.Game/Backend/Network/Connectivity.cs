using System.Net.NetworkInformation;

namespace Tablorn.Game.Backend.Network;

/// <summary>Whether there is a way to the server: always when it is local, else when the machine has a network.</summary>
public sealed class Connectivity
{
    public static Connectivity Instance => World.Current.Get<Connectivity>();

    /// <summary>Pulls the plug, whatever the machine says.</summary>
    public bool Unplugged { get; set; }

    /// <summary>Holds each reply back for this long, as a distant server would.</summary>
    public float LagSeconds { get; set; }

    public bool IsOnline =>
        !Unplugged
        && World.Current.Find<BackendSettings>() is { } backend
        && (backend.IsLocal || NetworkInterface.GetIsNetworkAvailable());
}
