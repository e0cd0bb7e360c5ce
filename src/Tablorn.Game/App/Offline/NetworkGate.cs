using Tablorn.Game.App.Messaging;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.App.Offline;

/// <summary>The check with which every button that calls the server begins.</summary>
public static class NetworkGate
{
    /// <summary>Whether the game is online. If it is not, the no-network dialog opens.</summary>
    /// <param name="retried">Told, at each Retry in that dialog, whether the network is back.</param>
    public static bool Require(Action<bool>? retried = null)
    {
        if (IsOnline)
            return true;

        Facade.Send(GeneralNoNetworkCommand.NO_NETWORK, new(true, retried));
        return false;
    }
}
