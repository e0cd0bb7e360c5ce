using Tablorn.Game.App.Messaging;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.Championship;

/// <summary>One championship: its club, its bracket, and how the player's latest game went. It is never saved.</summary>
public sealed class ChampionShipData : Proxy
{
    public const string Name = "CHAMPION_SHIP_PROXY";

    public ChampionShipData()
    {
        championShipRoom = new ChampionShipRoom(this);
        championShipBroadcast = new ChampionShipBroadcast(championShipRoom);
    }

    /// <summary>The registered championship; an empty one when none is.</summary>
    public static ChampionShipData GetChampionShipData() =>
        Facade.Instance.RetrieveProxy(Name) as ChampionShipData ?? Begin(new());

    public override string ProxyName => Name;

    public ChampionShipRoom championShipRoom { get; }

    public ChampionShipBroadcast championShipBroadcast { get; }

    public CoinsMarketModel mMarketModel { get; private init; } = new();

    /// <summary>The seconds of the game clock that the player has used.</summary>
    public int playerTime { get; set; }

    public int opponentTime { get; set; }

    /// <summary>The settlement of the player's last game.</summary>
    public CoinsMarketExpendModel? mRewardModel { get; set; }

    public int mRewardExp { get; set; }

    public long mRewardCoins { get; set; }

    public int mRewardCash { get; set; }

    /// <summary>The final's winner has been entered.</summary>
    public bool closeRoom { get; set; }

    /// <summary>The player won the last game.</summary>
    public bool isWin { get; set; }

    /// <summary>The stage of the player's next or present game.</summary>
    public ChampionShipRoomType Stage => championShipRoom.currentRoom?.roomType ?? ChampionShipRoomType.GroupStage;

    /// <summary>Registers a new championship in place of the last one. Its bracket is still empty.</summary>
    public static ChampionShipData Begin(CoinsMarketModel club)
    {
        var championship = new ChampionShipData { mMarketModel = club };
        Facade.Instance.RegisterProxy(championship);
        return championship;
    }

    /// <summary>Forgets the last game's clocks, gains and outcome.</summary>
    public void clear()
    {
        (playerTime, opponentTime) = (0, 0);
        (mRewardExp, mRewardCoins, mRewardCash) = (0, 0, 0);
        (closeRoom, isWin) = (false, false);
    }
}
