using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Pockets;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;
using Tablorn.Rules;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.Play;

/// <summary>What every table has in common: it loads the table, builds a list of balls and sees each shot to its end.</summary>
public abstract partial class BasePlayScript : GameScript
{
    private const int HalfTurnDegrees = 180;

    private readonly List<BallScript> _ballScripts = [];

    /// <summary>The table; null until it has loaded.</summary>
    public TableModel? Table { get; private set; }

    /// <summary>Every ball that was built, potted or not.</summary>
    public IReadOnlyList<BallScript> Balls => _ballScripts;

    public BallScript createBalls(StructBallInitInfo info)
    {
        var templates = World.Templates;
        var node = (Sphere)templates.Instantiate(BallScript.TemplatePath, _ballsRoot);
        var ball = node.GetComponent<BallScript>();
        GameController.instance.ballRadius = node.GetComponent<SphereCollider>().Radius * node.Scale.X;

        var isCueBall = info.id == BallNumbers.Cue;
        var turn = isCueBall ? HalfTurnDegrees : World.Random.Range(0, HalfTurnDegrees);
        node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn));
        node.Skin = TableArt.BallSkin(info.number);
        node.Attach(new FakeShadowController())
            .init(
                templates.Instantiate(BallScript.ShadowTemplatePath, _shadowsRoot),
                templates.Instantiate(BallScript.LightTemplatePath, _lightsRoot),
                _tableRoot.WorldPosition
            );
        ball.setBallInfo(info);

        if (isCueBall)
            EquipCueBall(node);
        else
            AddTapTarget(ball);

        GameController.instance.Register(ball);
        _ballScripts.Add(ball);
        return ball;
    }

    /// <summary>Shows the break area, which also keeps the ball in hand behind the head string.</summary>
    public void showWhiteBallLimit(bool isShown) => Table?.WhiteBallLimits.Active = isShown;

    /// <summary>Ends ball in hand.</summary>
    public void cancalFreeBall()
    {
        Facade.Send(TableNotices.PVP_FREEBALL, new CueBallInHand(false));
        showWhiteBallLimit(false);
    }

    /// <summary>Puts every tap target onto its ball.</summary>
    public void refreshClickRange() => _ballScripts.ForEach(ball => ball.refreshClickRange());

    /// <summary>Starts an empty record of what the balls touch.</summary>
    public static void createBowData() => SharedRecord.Renew<OnceBowData>();

    /// <summary>Whether a "cue_bow" really strikes the ball.</summary>
    /// <summary>Loads the table in the club's cloth, and gives each pocket a <typeparamref name="TPocket"/>.</summary>
    protected void loadTable<TPocket>(string path, Action loaded)
        where TPocket : PocketScript, new()
    {
        var load = UtilsLoader.instance.loadGameobject(
            path,
            node =>
            {
                var table = Table = _tableRoot.Add(node).GetComponent<TableModel>();
                table.Cloth.Picture = ClubCloth() ?? table.Cloth.Picture;
                foreach (var pocket in table.Pots.Children)
                    pocket.Attach(new TPocket());
                RegisterPockets();
                loaded();
            }
        );
        Destroyed += load.Dispose;
    }

    protected void RegisterPockets()
    {
        foreach (var pocket in Table?.Pots.Children ?? [])
        {
            GameController.instance.potList.Add(pocket);
            Match.RegisterPocket(pocket);
        }
    }

    /// <summary>Builds the balls, the cue ball first, and hands that to the cue.</summary>
    protected void SetUp(IEnumerable<StructBallInitInfo> balls, Action cueReady)
    {
        foreach (var info in balls)
            createBalls(info);
        loadEnd(cueReady);
    }

    /// <summary>Waits for the balls to stop, makes the table ready for the next shot, and calls back.</summary>
    /// <inheritdoc cref="RestWatch.Begin"/>
    protected void checkStopBalls(float firstLookSeconds, float settleSeconds, Action stopped) =>
        _restWatch.Begin(
            firstLookSeconds,
            settleSeconds,
            () =>
            {
                World.Clock.TimeScale = 1;
                GameController.instance.CueBall?.ResetLayer();
                refreshClickRange();
                Match.BallsAtRest();
                stopped();
            }
        );

    /// <summary>Gives up the shot that is running, if any.</summary>
    public void AbandonShot()
    {
        _restWatch.Cancel();
        World.Clock.TimeScale = 1;
    }

    protected override void OnCreate() => Listen(TableNotices.PVP_FREEBALL_MOVE, move => ShowBreakArea(move.IsHeld));

    protected override void OnDestroy()
    {
        AbandonShot();
        GameController.instance.resetAll();
    }

    private static Picture? ClubCloth() =>
        GameController.instance.IsMatch
            ? ResourcesUtils.GetPvpTable($"{GameController.instance.clubId}", GameController.instance.clubMenu)
            : null;

    private void loadEnd(Action cueReady)
    {
        refreshClickRange();
        var cueBall = _ballScripts[0].Node;
        _cueJoystick.init(cueBall, cueReady);
        Facade.Send(NoticeType.WHITE_BALL_TRAN, cueBall);
    }

    private void ShowBreakArea(bool isBallMoving) =>
        showWhiteBallLimit(isBallMoving && Match.isFirstPole && GameController.instance.IsMatch);

    private void EquipCueBall(Node ball)
    {
        ball.Attach(new WhiteBallProbe());
        var hand = ball.Attach(new FreeBallScript(_clickRoot));
        _freeballClickRoot.Attach(new FreeBallPointCheck()).init(hand, ball);
    }

    private void AddTapTarget(BallScript ball)
    {
        ball.ballCheckPoint = _clickRoot
            .Add(new Node(ball.Node.Name) { Tag = ball.Node.Tag })
            .Attach(new BallCheckPoint());
        ball.ballCheckPoint.init(ball);
    }
}
