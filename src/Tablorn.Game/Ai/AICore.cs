using Tablorn.Game.Ai.Hints;
using Tablorn.Game.Ai.Levels;
using Tablorn.Game.App;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.Setup;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Ai;

/// <summary>
/// The computer opponent of an eight-ball table, on the table's root node. It follows the turns and hands each of its
/// own to one of six playing levels.
/// </summary>
public sealed class AICore : GameScript
{
    private readonly Dictionary<AILevel, God> _levels;

    /// <summary>The older, plainer game of the levels' base, which a developer can set to play every turn.</summary>
    private readonly SteeringCore _steering;
    private LevelChooser? _chooser;

    /// <summary>The level that plays, or last played, a turn.</summary>
    private SteeringCore? _sc;

    /// <summary>The next ball in hand is the break.</summary>
    private bool _isFirstPol;
    private bool _hasNetWork = true;

    /// <summary>A turn came while the game was offline, and waits for the network.</summary>
    private bool _isTurnWithheld;

    public AICore()
    {
        _levels = Enum.GetValues<AILevel>().ToDictionary(level => level, level => level.NewPlayer(this));
        // It breaks from the library, as the top level does: its other breaks go in off too often.
        _steering = new SteeringCore(this) { IsTopLevel = true };
    }

    private static bool IsOnTurn => !Match.isTurn2Player_1;

    /// <summary>Puts the computer, and the hints for the player, on a table that is ready, and tells it the club.</summary>
    public static void TakeSeat(GamePlayScript table, CoinsMarketModel club)
    {
        table.Node.Attach(new AICore());
        table.Node.Attach(new CalculateBallUtil()).init();
        Facade.Send(NoticeType.PVP_GAME_INIT_FINISH, club);
    }

    protected override void OnCreate()
    {
        Listen(NoticeType.PVP_GAME_INIT_FINISH, club => init(club ?? new CoinsMarketModel()));
        Listen<bool>(NoticeType.PVP_TURN_2_AI, OnTurn);
        Listen<bool>(NoticeType.NETWORK_REAL_TIME, OnNetwork);
        Listen(TableNotices.PVP_FREEBALL, hand => OnBallInHand(hand.IsInHand));
        Listen(NoticeType.PVP_AI_SHOT_AFTER_FREEBALL, () => _sc?.shotFreeBallTarget());
        Listen(TableNotices.PVP_PLAYER_SWITCH, OnPlayerSwitch);
        Listen(RemoveGamePlayCommand.REMOVE_GAME_PLAY, AbandonTurn);
    }

    // A game can end on time while the computer is still lining up its shot.
    protected override void OnUpdate()
    {
        if (!Match.isGameOver || _sc is null)
            return;

        AbandonTurn();
        _sc = null;
    }

    private void init(CoinsMarketModel club)
    {
        _isFirstPol = false;
        _chooser = new LevelChooser(club);
        foreach (var level in _levels.Values)
            level.init(TableLayers.Opponent, Node);
        _steering.init(TableLayers.Opponent, Node);
        Facade.Send(NoticeType.PVP_AI_COW);
    }

    private void OnTurn(bool isBreak)
    {
        _isFirstPol = isBreak;
        if (isBreak)
            return;

        if (_hasNetWork)
            playExe();
        else
            _isTurnWithheld = true;
    }

    private void OnNetwork(bool isOnline)
    {
        _hasNetWork = isOnline;
        if (isOnline && _isTurnWithheld && IsOnTurn)
            playExe();
    }

    private void OnBallInHand(bool isGranted)
    {
        if (isGranted && IsOnTurn)
            doFreeBall();
    }

    private void OnPlayerSwitch(TimeOutReason? reason)
    {
        // A developer's restored table takes the turn back as well.
        if (reason is TimeOutReason.OpponentClock or TimeOutReason.ShotTakenBack)
            AbandonTurn();
    }

    private void playExe() => AI_IQ_SWITCH()?.playExeOpt();

    private void doFreeBall()
    {
        AI_IQ_SWITCH()?.doFreeBall(_isFirstPol);
        _isFirstPol = false;
    }

    /// <summary>Chooses the level for a new turn; none before the table is ready or after the game is over.</summary>
    private SteeringCore? AI_IQ_SWITCH()
    {
        AbandonTurn();
        if (_chooser is null || Match.isGameOver)
            return null;
        if (GMController.instance.isSteeringCore)
            return _sc = _steering;

        _chooser.Choose(World.Random.Range(1, LevelChooser.MAX_NUM + 1));
        _sc = _levels[_chooser.Level];
        _sc.IsTopLevel = _chooser.IS_CURRENT_TOP_AI;
        Facade.Send(NoticeType.PVP_TEST_AI_LV, _chooser.Level.ToString());
        return _sc;
    }

    private void AbandonTurn()
    {
        _isTurnWithheld = false;
        _sc?.destroy();
    }
}
