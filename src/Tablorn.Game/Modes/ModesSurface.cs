using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Modes.Versus.Stage;

namespace Tablorn.Game.Modes;

/// <summary>What the developer panel may read and do of the modes: the online link, and the clubs' and stage's tests.</summary>
public static class ModesSurface
{
    /// <summary>The online link as the developer panel shows it; each reading is null while what it reads is absent.</summary>
    public static OnlineLink ReadOnlineLink()
    {
        var sockets = World.Current.Find<SocketManager>();
        var service = PVPService.Instance;
        return new(
            sockets?.Heart?.delayTime,
            sockets?.PerSend,
            sockets?.PerReceive,
            service?.uid,
            service?.OpponentInfo?.UserID,
            World.Current.Find<PVPRoomServer>()?._roomUrl,
            PVPConstants.Instance.receivePushLocalFrame
        );
    }

    /// <summary>Drops the link of the match in play, as a lost connection would.</summary>
    public static void DropOnlineLink() => SocketManager.Instance.DisconnectPVP();

    /// <summary>Whether a versus or result screen shows, on which coins can fly.</summary>
    public static bool StageShows => GoldFlyTest.Stage is not null;

    /// <summary>Flies coins into the pot from the player's stake (an index below 0) or the opponent's.</summary>
    /// <returns>Whether a screen was showing to fly them on.</returns>
    public static bool FlyCoins(int index) => GoldFlyTest.Fly(index);

    /// <summary>Enters the coin club whose prize reads as given, on the clubs' menu.</summary>
    /// <returns>Null while the menu does not show, else whether such a club was there.</returns>
    public static bool? EnterClubOfPrize(string prize)
    {
        if (UILayer.instance.Find<PvpMenuPanel>(PvpMenuPanel.PanelName) is not { Node.IsActiveInScene: true } menu)
            return null;
        if (
            menu.Node.SelfAndDescendants().OfType<PvpMenuItemScript>().FirstOrDefault(c => c.Prize == prize)
            is not { } card
        )
            return false;
        card.Enter();
        return true;
    }

    /// <summary>The eight-ball table's screen, while it is there.</summary>
    public static Node? EightBallScreen => UILayer.instance.Find<PVPPanelScript>(PVPPanelScript.PanelName)?.Node;
}

/// <summary>The readings of the online link, each null while what it reads is absent.</summary>
public readonly record struct OnlineLink(
    int? Ping,
    int? PerSend,
    int? PerReceive,
    string? Uid,
    string? OpponentId,
    string? RoomUrl,
    int PushedFrames
);
