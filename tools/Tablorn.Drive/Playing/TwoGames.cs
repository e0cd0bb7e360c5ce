using Tablorn.Game.App;
using Tablorn.Game.Table.State;

namespace Tablorn.Drive.Playing;

/// <summary>Two games in one process, each with its own world, that meet over the network in real time.</summary>
public static class TwoGames
{
    /// <summary>Reads or acts in a game's world.</summary>
    public static T In<T>(this GameDriver game, Func<T> read)
    {
        game.World.MakeCurrent();
        return read();
    }

    public static void In(this GameDriver game, Action act) =>
        game.In(() =>
        {
            act();
            return 0;
        });

    /// <summary>
    /// Has two games play every frame together: whichever of them a script or a test steps, the other steps with it, and
    /// the stepped one's world is current again afterwards. Disposing it lets each go alone.
    /// </summary>
    public static IDisposable PlayAlong(this GameDriver lead, GameDriver partner)
    {
        var isFollowing = false;
        Action follow(GameDriver leader, GameDriver follower) =>
            () =>
            {
                if (isFollowing)
                    return;
                isFollowing = true;
                try
                {
                    follower.Step();
                }
                finally
                {
                    isFollowing = false;
                    leader.World.MakeCurrent();
                }
            };
        var (byLead, byPartner) = (follow(lead, partner), follow(partner, lead));
        lead.Stepped += byLead;
        partner.Stepped += byPartner;
        return new Parting(() =>
        {
            lead.Stepped -= byLead;
            partner.Stepped -= byPartner;
        });
    }

    /// <summary>Whether the game stands at the table of a real-time match.</summary>
    public static bool IsAtOnlineTable(this GameDriver game) =>
        game.In(() => GameController.instance.battleModelType == GlobalDef.kBattleModelType.kRealPvp);

    /// <summary>
    /// Plays both sides of an online game, each on its own turn by real pointer input, until it is over or, when given,
    /// until <paramref name="isThere"/> holds.
    /// </summary>
    /// <param name="holdsStroke">Whether a game, ready to strike, keeps its cue back for another frame.</param>
    public static void PlayBoth(
        GameDriver one,
        GameDriver other,
        double seconds = TablePlay.LongestGameSeconds,
        Func<bool>? isThere = null,
        Func<GameDriver, bool>? holdsStroke = null
    )
    {
        var players = new[] { one, other }
            .Select(game =>
                (
                    Game: game,
                    Hands: game.In(() => new Autoplayer(game, holdsStroke is null ? null : () => holdsStroke(game)))
                )
            )
            .ToArray();
        var deadline = one.World.Clock.UnscaledTime + seconds;
        while (!players.All(player => player.Game.In(() => player.Hands.IsOver)))
        {
            if (isThere?.Invoke() == true)
                return;
            if (one.World.Clock.UnscaledTime > deadline)
                throw new DriveException(
                    $"The online game has not ended after {seconds} s: "
                        + string.Join("; ", players.Select(player => player.Game.In(() => Describe(player.Game))))
                );
            foreach (var (game, hands) in players)
                game.In(hands.Act);
        }
    }

    private static string Describe(GameDriver game)
    {
        var match = PVPController.instance;
        return $"{(match.isTurn2Player_1 ? "shooting" : "watching")}, {match.mAllPotedBalls.Count} potted, "
            + (game.CanShoot() ? "can shoot" : "cannot shoot")
            + (GameController.instance.getIsGameOver() ? ", over" : "");
    }

    private sealed class Parting(Action part) : IDisposable
    {
        public void Dispose() => part();
    }

    /// <summary>Plays frames of every game until a condition holds, giving the network real time between them.</summary>
    /// <param name="state">What to say of the games when they do not get there in time.</param>
    public static void Pump(Func<bool> isDone, GameDriver[] games, TimeSpan patience, Func<string>? state = null)
    {
        var deadline = DateTime.UtcNow + patience;
        while (!isDone())
        {
            if (DateTime.UtcNow > deadline)
                throw new DriveException("The games did not get there in time. " + state?.Invoke());
            foreach (var game in games)
                game.Step();
            Thread.Sleep(1);
        }
    }
}
