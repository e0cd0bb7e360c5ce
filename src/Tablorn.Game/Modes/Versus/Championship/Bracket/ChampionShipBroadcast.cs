/*
 * Simulates games by countdown and chance, keyed by room. InitBroadcast queues a game and
 * BeginBroadcast starts the timer, whose ticks run ExecuteBroadcast. Each tick takes a second off
 * every queued game, and at zero the shooter pots a ball or tries the black. Lines go out as
 * notices, and a potted black reports the winner to the bracket. Stopping the timer keeps the
 * queue; CleanBroadcastList empties it.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Timing;
using static Tablorn.Game.Modes.Versus.Championship.Bracket.ChampionShipBroadcastModel;

namespace Tablorn.Game.Modes.Versus.Championship.Bracket;

/// <summary>
/// Plays out the games between generated opponents, a second at a time, as the lines that their players say. It has no
/// table: only turns, shot timers, streaks and counts of balls.
/// </summary>
public sealed class ChampionShipBroadcast(ChampionShipRoom bracket)
{
    private const string broadcast_msg_firstplay = "It's my break";
    /// <summary>
    /// X is a placeholder that LineFor fills in. This line serves four balls and more.
    /// </summary>
    private const string broadcast_msg_morethan4 = "I’m down to X balls";
    private const string broadcast_msg_lessthan3 = "I only have X balls left";
    private const string broadcast_msg_left1 = "I only have 1 ball left";
    private const string broadcast_msg_changeplayer = "I lost my turn";
    private const string broadcast_msg_left8 = "I only need to pot the black now";
    private const string broadcast_msg_miss8 = "I missed my shot on the black";

    private const double PotsTheBlack = 0.9;
    private const double HasAStreak = 0.9;
    private const double IsWellUnderWay = 0.95;
    private const int WellUnderWayBalls = 5;

    private readonly Dictionary<int, ChampionShipBroadcastModel> broadcastList = [];
    private CountDownBase? broadcastTimer;

    private static Chance Random => World.Current.Random;

    public void CleanBroadcastList() => broadcastList.Clear();

    /// <summary>
    /// A game already queued for the room is replaced.
    /// </summary>
    public void JoinToBroadcastList(int roomId, ChampionShipBroadcastModel model) => broadcastList[roomId] = model;

    public void RemoveToBroadcastList(int roomId) => broadcastList.Remove(roomId);

    public bool ContainInBroadcastList(int roomId) => broadcastList.ContainsKey(roomId);

    /// <summary>Queues a room that is still undecided.</summary>
    public void InitBroadcast(int roomId, BroadcastStart initType)
    {
        if (!IsOpen(roomId))
            return;

        var game = new ChampionShipBroadcastModel { roomId = roomId };
        BeginTurn(game, Seat.Drawn());
        if (initType == BroadcastStart.MidGame)
            (game.user1RemainBall, game.user2RemainBall) = DrawStanding();
        JoinToBroadcastList(roomId, game);
    }

    /// <summary>Lets the queued games run, until <see cref="StopBroadcast"/>.</summary>
    public void BeginBroadcast() =>
        broadcastTimer ??= CountDownBase.instance.action(ExecuteBroadcast, "Default-CountDown");

    public void StopBroadcast()
    {
        broadcastTimer?.stop();
        // Null again, so that the next BeginBroadcast makes a new timer.
        broadcastTimer = null;
    }

    /// <summary>Plays one second of every queued game.</summary>
    public void ExecuteBroadcast()
    {
        // Loops over a copy, because a game that ends leaves broadcastList during the loop.
        foreach (var game in broadcastList.Values.ToArray())
            BeginBroadcastRoom(game);
    }

    public void ShowBroadcast(int roomId, Seat user, string msg) =>
        Facade.Send(ModeNotices.PVP_CHAMPION_SHOW_USER_TOAST, new UIBroadcastModel(roomId, user, msg));

    private static (int, int) DrawStanding()
    {
        // In 95 of 100 draws the weaker side too has few balls left.
        var trailing = Random.Happens(IsWellUnderWay)
            ? Random.Range(0, WellUnderWayBalls)
            : Random.Range(WellUnderWayBalls, GroupSize + 1);
        // The leader has at most as many balls as the other side. With trailing 3 and a draw of 5,
        // the -2 is raised to 0 and the leader is on the black.
        var leading = Math.Max(trailing - Random.Range(0, GroupSize + 1), 0);
        return Seat.Drawn() == Seat.First ? (leading, trailing) : (trailing, leading);
    }

    private static int DrawShotSeconds() => Random.Range(5, 11);

    private static void BeginTurn(ChampionShipBroadcastModel game, Seat shooter)
    {
        game.currentUser = shooter;
        game.currentCostTime = DrawShotSeconds();
        // Counts the pots that follow the first one of the turn. At 0 the shooter still pots one
        // ball and then loses the turn; at 2 it pots three, if it has that many.
        game.currentContinuousHit = Random.Happens(HasAStreak) ? Random.Range(1, 4) : 0;
    }

    /// <summary>
    /// The exact counts stand before the range that would also match them. So 1 has its own line, 2
    /// and 3 share one, and 0 means that only the black is left.
    /// </summary>
    private static string LineFor(int ballsLeft) =>
        ballsLeft switch
        {
            0 => broadcast_msg_left8,
            1 => broadcast_msg_left1,
            <= 3 => broadcast_msg_lessthan3.Replace("X", $"{ballsLeft}"),
            _ => broadcast_msg_morethan4.Replace("X", $"{ballsLeft}"),
        };

    /// <summary>
    /// False for a room that the bracket does not know, as well as for a finished one.
    /// </summary>
    private bool IsOpen(int roomId) => bracket.GetRoom(roomId) is { roomStatus: not ChampionShipRoomStatus.Finish };

    private void BeginBroadcastRoom(ChampionShipBroadcastModel game)
    {
        // Checked on every tick, since the room may have been decided elsewhere after it was
        // queued.
        if (!IsOpen(game.roomId) || game.winner is not null)
        {
            RemoveToBroadcastList(game.roomId);
            return;
        }

        // Said once, on the first tick of a game in which nobody has potted yet.
        if (game is { kickOff: false, user1RemainBall: GroupSize, user2RemainBall: GroupSize })
        {
            game.kickOff = true;
            Say(game, broadcast_msg_firstplay);
        }

        // A shot time of 5 falls due on the fifth tick.
        if (--game.currentCostTime > 0)
            return;

        if (game.ShooterBalls == 0)
            ShootAtTheBlack(game);
        else
            Pot(game);
    }

    private void ShootAtTheBlack(ChampionShipBroadcastModel game)
    {
        if (!Random.Happens(PotsTheBlack))
        {
            LoseTurn(game, broadcast_msg_miss8);
            return;
        }

        // The game is closed and off the queue before the bracket hears of the winner, so whatever
        // follows from AIQualify finds it finished.
        game.winner = game.currentUser;
        RemoveToBroadcastList(game.roomId);
        bracket.AIQualify(game.roomId, game.currentUser);
    }

    private void Pot(ChampionShipBroadcastModel game)
    {
        // Takes the ball off first and speaks of what remains: from 4 the line says 3. The caller
        // has made sure that the count is not 0.
        Say(game, LineFor(--game.ShooterBalls));
        if (game.currentContinuousHit == 0)
        {
            LoseTurn(game, broadcast_msg_changeplayer);
            return;
        }

        game.currentContinuousHit--;
        game.currentCostTime = DrawShotSeconds();
    }

    private void LoseTurn(ChampionShipBroadcastModel game, string line)
    {
        // Has to come before BeginTurn, which changes currentUser; the other way round the
        // opponent would say the line.
        Say(game, line);
        BeginTurn(game, game.currentUser.Other);
    }

    private void Say(ChampionShipBroadcastModel game, string line) =>
        ShowBroadcast(game.roomId, game.currentUser, line);
}
