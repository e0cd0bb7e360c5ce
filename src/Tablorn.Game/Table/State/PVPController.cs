using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Table.State;

/// <summary>
/// The game between two sides on the table, and the few values that outlive it. Player one is the local player. Its
/// values are read anywhere and written only through its operations, which the local table and an online match share.
/// </summary>
public sealed partial class PVPController
{
    private readonly List<Node> _stripes = [];
    private readonly List<Node> _solids = [];
    private readonly Dictionary<int, Node> _onTable = [];
    private readonly Dictionary<int, Node> _potted = [];
    private readonly Dictionary<string, Node> _pockets = [];

    /// <summary>The balls that have gone down on this shot, judged as each drops.</summary>
    private readonly EightBallDrops _drops = new();

    public PVPController()
    {
        (stripedBalls, solidBalls) = (_stripes.AsReadOnly(), _solids.AsReadOnly());
        (mAllSyncBalls, mAllPotedBalls, allPotsDic) = (
            _onTable.AsReadOnly(),
            _potted.AsReadOnly(),
            _pockets.AsReadOnly()
        );
    }

    public static PVPController instance => World.Current.Get<PVPController>();

    /// <summary>The practice table, where two people share the device.</summary>
    public bool isPVPExercise { get; private set; }

    /// <summary>The groups are assigned; until then the table is open.</summary>
    public bool hasRule { get; private set; }

    public bool isPlayerSolid { get; private set; }

    public bool isTurn2Player_1 { get; private set; } = true;

    /// <summary>The side on turn kept the table with its last shot.</summary>
    public bool isConnectPole { get; private set; }

    /// <summary>The base time of one turn, in seconds.</summary>
    public float playTime { get; } = 30;

    public int solidPoted { get; private set; }

    public int stripedPoted { get; private set; }

    /// <summary>The stripes that are still on the table.</summary>
    public IReadOnlyList<Node> stripedBalls { get; }

    /// <summary>The solids that are still on the table.</summary>
    public IReadOnlyList<Node> solidBalls { get; }

    public Node? ball8 { get; private set; }

    /// <summary>In a match over the network, this device racks the balls.</summary>
    public bool isPlayer1RoomMaster { get; private set; }

    /// <summary>The groups came from the shooter's device; the next pot seen here sets them on this table.</summary>
    public bool MSyncRule { get; private set; }

    /// <summary>By number, the balls on this device's table, which a watched shot moves.</summary>
    public IReadOnlyDictionary<int, Node> mAllSyncBalls { get; }

    /// <summary>By number, the balls that went down on this device's table.</summary>
    public IReadOnlyDictionary<int, Node> mAllPotedBalls { get; }

    /// <summary>The six pockets by name.</summary>
    public IReadOnlyDictionary<string, Node> allPotsDic { get; }

    /// <summary>The opponent has yet to praise a new player's first pot.</summary>
    public bool isBallOneGoal { get; private set; } = true;

    /// <summary>The next shot is the break.</summary>
    public bool isFirstPole { get; private set; } = true;

    /// <summary>Solids potted on this shot. A potted cue ball counts here and among the stripes.</summary>
    public int potSolidCountThisTime => _drops.Count(BallGroup.Solids);

    public int potStripedCountThisTime => _drops.Count(BallGroup.Stripes);

    /// <summary>The kind of the ball that was potted last.</summary>
    public kGoalType goalType { get; private set; }

    public kGameResult gameResult { get; private set; } = kGameResult.kNoResult;

    public bool isTimerStop { get; private set; }

    public bool isGameOver { get; private set; }

    /// <summary>The black dropped legally on this shot; a cue ball that follows it turns the result over.</summary>
    public bool isBall8PotVaild => _drops.BlackWon;

    /// <summary>The black dropped on the break and must be respotted.</summary>
    public bool isBall8PotUnRule { get; private set; }

    /// <summary>When the game was suspended, in Unix milliseconds; 0 when it was not.</summary>
    public long timeToBackground { get; private set; }

    /// <summary>The match was entered through the tutorial's forced first club.</summary>
    public bool isForceGuidePVPState { get; private set; }

    /// <summary>Games won by player one in this series.</summary>
    public int ourScore { get; private set; }

    public int enemyScore { get; private set; }

    /// <summary>The name of the called pocket; empty when none is called.</summary>
    public string choosePot { get; private set; } = "";

    /// <summary>The club makes the shooter call a pocket for the black.</summary>
    public bool choosePotMode { get; private set; }

    /// <summary>The club makes the shooter call a pocket for every shot once the groups are assigned.</summary>
    public bool anyhitChoosePotMode { get; private set; }

    /// <summary>The apex ball of the rack.</summary>
    public Node? _atFrontBall { get; private set; }

    /// <summary>The upper back corner of the rack.</summary>
    public Node? atBehindBallUp { get; private set; }

    /// <summary>The lower back corner of the rack.</summary>
    public Node? atBehindBallDown { get; private set; }

    public bool isInResultPage { get; private set; }

    public int userLvBeforeEnterPvp { get; private set; }

    /// <summary>Shots played by player one in this game.</summary>
    public int poleNum { get; private set; }

    public PlayerPVPEndData pvp_end_Data { get; private set; } = new();

    /// <summary>The local player's record, as an online match shows it.</summary>
    public UserModel? MPlayerInfo { get; private set; }

    /// <summary>The seconds left on the clock of an online turn that resumes after a return; 0 for a full clock.</summary>
    public int ClockResumesWith { get; private set; }

    /// <summary>The share of online matches that the club menu applied last.</summary>
    public float CurrentPvpRate { get; private set; }

    /// <summary>The match was entered by watching a video, so no stake is posted.</summary>
    public bool IsFromRv { get; private set; }

    /// <summary>The computer opponent counts as gone, and takes no rematch.</summary>
    public bool OpponentOffline { get; private set; }

    public CoinsMarketModel? pvpClubModel { get; private set; }

    /// <summary>Whether the side on turn plays with this device's pointer.</summary>
    public bool IsHumanOnTurn => isTurn2Player_1 || isPVPExercise;

    /// <summary>The group of the side on turn. It means nothing while the table is open.</summary>
    public BallGroup ShooterGroup => isTurn2Player_1 == isPlayerSolid ? BallGroup.Solids : BallGroup.Stripes;

    /// <summary>The side on turn, as the judge sees it.</summary>
    public Shooter Shooter =>
        hasRule ? new Shooter { Group = ShooterGroup, GroupCleared = IsCleared(ShooterGroup) } : default;

    /// <summary>Whether the black, dropping now into this pocket with the groups set, wins the game for the shooter.</summary>
    public bool BlackWins(bool cueBallMetBlack, string pocket) =>
        _drops.BlackWins(Shooter, cueBallMetBlack, choosePot, pocket);

    public bool IsCleared(BallGroup group) =>
        (group == BallGroup.Solids ? solidPoted : stripedPoted) == BallNumbers.GroupSize;

    /// <summary>The balls of a group that are still on the table.</summary>
    public IReadOnlyList<Node> BallsOf(BallGroup group) => group == BallGroup.Solids ? solidBalls : stripedBalls;

    /// <summary>What a side of this group aims at: its balls on the table, or the black once they are all down.</summary>
    public IReadOnlyList<Node> TargetsOf(BallGroup group) =>
        BallsOf(group) is { Count: 0 } && ball8 is { } black ? [black] : BallsOf(group);

    /// <summary>Forgets the game. The turn, the series score and the club are kept.</summary>
    public void PvPReset()
    {
        isPVPExercise = hasRule = isPlayerSolid = false;
        solidPoted = stripedPoted = 0;
        _solids.Clear();
        _stripes.Clear();
        isTimerStop = isGameOver = isBall8PotUnRule = false;
        timeToBackground = 0;
        isFirstPole = true;
        _drops.Clear();
        gameResult = kGameResult.kNoResult;
        choosePotMode = anyhitChoosePotMode = isInResultPage = false;
        choosePot = "";
        Saves.initPlayer1RoundTimes();
        userLvBeforeEnterPvp = Saves.GetUserInfo().lv;
        poleNum = 0;
        OpponentOffline = MSyncRule = false;
        _pockets.Clear();
        _onTable.Clear();
        _potted.Clear();
    }
}
