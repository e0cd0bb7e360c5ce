using System.Diagnostics;
using System.Numerics;
using Tablorn.Drive.Sparring;
using Tablorn.Engine;
using Tablorn.Engine.Scenes;
using Tablorn.Game.Ai;
using Tablorn.Game.Ai.Levels;
using Tablorn.Game.Ai.Older;
using Tablorn.Game.Ai.Search;
using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.State;
using Tablorn.Physics.Tables;
using Tablorn.Rules;

namespace Tablorn.Bench;

/// <summary>How well each level pots and how long the best one thinks, on the same random layouts of a full table.</summary>
internal sealed class OpponentBenchmark : IBenchmark
{
    private const int Layouts = 600;

    public string Name => "opponent";

    public IEnumerable<Figure> Run()
    {
        foreach (var level in Enum.GetValues<AILevel>())
            yield return new($"pot_rate_{(int)level}", PotRate(level));
        yield return new("pot_rate_steering", PotRate(SteeringShot));
        yield return new("pot_rate_controller", PotRate(ControllerShot));
        yield return new("search_ms_p99", SearchTimes().Percentile(99));
    }

    /// <summary>Of the turns with a direct pot on, the share in which that ball went down.</summary>
    private static double PotRate(AILevel level) =>
        PotRate(play =>
        {
            var player = level.NewPlayer(play);
            player.init(TableLayers.Opponent, play.Node);
            player.playExeOpt();
            return () => AICalculationData.Latest?.chooseData.target;
        });

    /// <summary>The older game that the levels are built on, played by their plain base.</summary>
    private static Func<Node?> SteeringShot(GamePlayScript play)
    {
        var steering = new SteeringCore(play);
        steering.init(TableLayers.Opponent, play.Node);
        steering.playExeOpt();
        return () => steering.StruckBall;
    }

    /// <summary>The older opponent, seated alone at the table and told that its turn has come.</summary>
    private static Func<Node?> ControllerShot(GamePlayScript play)
    {
        var controller = play.Node.Attach(new AIController());
        Facade.Send(NoticeType.PVP_GAME_INIT_FINISH, null);
        Facade.Send(NoticeType.PVP_TURN_2_AI, false);
        return () => controller.StruckBall;
    }

    /// <param name="shoot">Starts a turn, and tells which ball it meant to pot.</param>
    private static double PotRate(Func<GamePlayScript, Func<Node?>> shoot)
    {
        using var table = new SparringTable(seed: 1);
        var (tried, made) = (0, 0);
        for (var layout = 0; layout < Layouts; layout++)
        {
            var play = Scatter(table, layout);
            if (!Search(play, canEscape: false).chooseData.ReachesPocket)
                continue;

            var target = shoot(play);
            table.AwaitShot();
            tried++;
            made += table.Potted.Any(number => BallNumbers.NameOf(number) == target()?.Name) ? 1 : 0;
        }
        return (double)made / tried;
    }

    private static List<double> SearchTimes()
    {
        using var table = new SparringTable(seed: 1);
        var times = new List<double>();
        for (var layout = 0; layout < Layouts; layout++)
        {
            var play = Scatter(table, layout);
            var start = Stopwatch.GetTimestamp();
            Search(play, canEscape: true);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    private static AICalculationData Search(GamePlayScript play, bool canEscape) =>
        ShotSearch.Run(
            new TableSight(TableLayers.Opponent, play.Node),
            PlayableBalls.Of(PVPController.instance.ShooterGroup),
            canPolyline: canEscape,
            canPassBall: canEscape
        );

    /// <summary>A new table in mid-game, with the groups assigned and all sixteen balls anywhere.</summary>
    private static GamePlayScript Scatter(SparringTable table, int seed)
    {
        var play = table.Rack();
        var random = new Chance(seed);
        var reach = TableGeometry.Standard.HalfSize - new Vector2(1.5f * TableGeometry.BallRadius);
        var taken = new List<Vector2>();
        foreach (var ball in play.Balls.OrderBy(ball => ball.ballInfo.number))
        {
            Vector2 spot;
            do spot = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f)) * reach;
            while (taken.Exists(other => Vector2.Distance(other, spot) < 2 * TableGeometry.BallRadius));
            taken.Add(spot);
            ball.Node.WorldPosition = TableSpace.OnBed(spot + TableSpace.Centre);
        }

        PVPController.instance.SetGroups(PVPController.instance.isPlayerSolid ? BallGroup.Solids : BallGroup.Stripes);
        PVPController.instance.BallsAtRest();
        Facade.Send(NoticeType.CUE_SET_POS);
        table.Step(1);
        return play;
    }
}
