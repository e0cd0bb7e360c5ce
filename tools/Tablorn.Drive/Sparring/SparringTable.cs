using System.Numerics;
using Tablorn.Engine;
using Tablorn.Engine.Bodies;
using Tablorn.Game.Ai;
using Tablorn.Game.Ai.Breaks;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;
using Tablorn.Rules;

namespace Tablorn.Drive.Sparring;

/// <summary>The game's own eight-ball table and cue with no screen or server round them, for playing many shots quickly.</summary>
public sealed class SparringTable : ShellDriver
{
    private const int LongestShotSeconds = 60;
    private const double SettleSeconds = 0.5;
    private const int LeastBallsOnRail = 4;

    private readonly Scorer _scorer;

    public SparringTable(int seed)
        : base(seed)
    {
        Facade.Instance.RegisterProxy(new BaseProxy());
        _scorer = World.Scene.Spawn(nameof(Scorer), new Scorer());
    }

    /// <summary>The balls that the last shot potted, by number.</summary>
    public IReadOnlyList<int> Potted => _scorer.Potted;

    /// <summary>Sets up a new table, with the computer to play.</summary>
    public GamePlayScript Rack()
    {
        Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
        Step();

        GamePlayScript? table = null;
        TableLoader.EightBall(
            new CoinsMarketModel { id = ClubIds.First },
            PvpMenuController.instance.pvpType,
            loaded: _ => PVPController.instance.StartGame(playerBreaks: false),
            ready: script => table = script
        );
        while (table is null)
            Step();
        Wait(SettleSeconds);
        return table;
    }

    /// <summary>Steps until a shot has been played and its balls have stopped.</summary>
    public void AwaitShot()
    {
        var stops = _scorer.Stops;
        Until(() => _scorer.Stops > stops, "a shot to be played", LongestShotSeconds);
    }

    /// <summary>
    /// Plays a recorded break on a new rack, exactly as hard as it says. It is legal when the cue ball stays up and a
    /// ball drops or four reach a cushion.
    /// </summary>
    public bool IsLegalBreak(OpenBall recorded)
    {
        var balls = Rack().Balls;
        var onRail = new HashSet<BallScript>();
        foreach (var ball in balls.Skip(1))
            ball.Node.GetComponent<Collider>().ContactEntered += contact =>
            {
                if (contact.Other.Node.Tag == TagConstants.BUMPER)
                    onRail.Add(ball);
            };

        // The cue varies the power of a table's first shot by itself.
        PVPController.instance.BallsAtRest();
        balls[0].Node.WorldPosition = TableSpace.OnBed(recorded.m_CueBallPoint.AsVector2());
        Wait(SettleSeconds);
        CueOrders.PointAt(recorded.m_ObjectBallPoint);
        Facade.Send(NoticeType.CUE_CHANGE_HIT_POINT, recorded.m_BargingPoint);
        CueOrders.Strike((float)recorded.m_Force);
        AwaitShot();

        var potted = _scorer.Potted;
        return !potted.Contains(BallNumbers.Cue) && (potted.Count > 0 || onRail.Count >= LeastBallsOnRail);
    }

    /// <summary>Notes what each shot has potted before the rules put anything back.</summary>
    private sealed class Scorer : GameScript
    {
        public int Stops { get; private set; }

        public List<int> Potted { get; private set; } = [];

        protected override void OnCreate() => Listen(NoticeType.CUE_ALL_STOP, NoteStop);

        private void NoteStop()
        {
            Stops++;
            Potted =
            [
                .. GameController
                    .instance.allBallScripts.Values.Where(ball => ball.IsPotted)
                    .Select(ball => ball.ballInfo.number),
            ];
        }
    }
}
