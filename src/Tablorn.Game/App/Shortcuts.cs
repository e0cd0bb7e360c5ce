using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Saving;

namespace Tablorn.Game.App;

/// <summary>What nearly every script asks of the running game. These names are in scope everywhere.</summary>
public static class Shortcuts
{
    /// <summary>All that is kept across launches.</summary>
    public static SaveManager Saves => SaveManager.Instance;

    /// <summary>Asks quietly. A button uses <see cref="Offline.NetworkGate"/>, which also tells the player.</summary>
    public static bool IsOnline => Connectivity.Instance.IsOnline;
}
