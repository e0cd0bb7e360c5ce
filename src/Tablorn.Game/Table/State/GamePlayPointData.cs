using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Saving;

namespace Tablorn.Game.Table.State;

/// <summary>The counters of one game, which the opponent's chat, the result screens and analytics read.</summary>
public sealed class GamePlayPointData : Proxy
{
    /// <summary>The registered counters; new ones when none are.</summary>
    public static GamePlayPointData Current => SharedRecord.Current<GamePlayPointData>();

    /// <summary>The player's shots in a row that handed the turn over.</summary>
    public int playerMiss { get; set; }

    /// <summary>The player's shots that kept the turn.</summary>
    public int playerCombo { get; set; }

    public int opponentCombo { get; set; }

    public int playerHitTimes { get; set; }

    public int opponentHitTimes { get; set; }

    /// <summary>The player's legal shots in a row without a pot.</summary>
    public int playerNoPotedTimes { get; set; }

    /// <summary>The object balls that the player's last shot potted, whoever they belong to.</summary>
    public int playerOneShotPotedCount { get; set; }

    /// <summary>The computer's last shot was a foul.</summary>
    public bool opponentFoul { get; set; }

    /// <summary>The black was hit first while it was no legal target.</summary>
    public bool isBall8PotedEarly { get; set; }

    public bool isPlayerShotBall8Failed { get; set; }

    public bool isOpponentShotBall8Failed { get; set; }

    public int levelId { get; set; }

    /// <summary>Seconds played in this game.</summary>
    public int playTime { get; set; }

    public string gid { get; set; } = "";

    /// <summary>Strokes by either side; 0 until the break has been played.</summary>
    public int allHitTimes { get; set; }

    /// <summary>The game's id, made on first use from the player's id and the time.</summary>
    public string gameId()
    {
        if (gid.Length == 0)
            gid = $"{BaseProxy.Current.userModel?.user_id ?? 0}{World.Current.Clock.LocalNow:yyyyMMddHHmmss}";
        return gid;
    }

    /// <summary>Zeroes the counters, and keeps the level and the game's id.</summary>
    public void resetBaseData()
    {
        playerMiss = playerCombo = opponentCombo = playerHitTimes = opponentHitTimes = 0;
        playerNoPotedTimes = playerOneShotPotedCount = playTime = allHitTimes = 0;
        opponentFoul = isBall8PotedEarly = isPlayerShotBall8Failed = isOpponentShotBall8Failed = false;
    }
}
