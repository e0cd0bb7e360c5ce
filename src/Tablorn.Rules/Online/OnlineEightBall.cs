using System.Numerics;
using Tablorn.Rules.Tables;

namespace Tablorn.Rules.Online;

/// <summary>How a shot of a real-time game came out, in the codes that its verdict carries.</summary>
/// <param name="Result">0 the game goes on, 1 the shooter has won it, 2 the shooter has lost it.</param>
/// <param name="KeepsTurn">The shooter plays again; always so when the game is decided.</param>
public readonly record struct OnlineOutcome(OnlineTip Tip, int Result, bool KeepsTurn);

/// <summary>
/// A real-time game of eight-ball as the room keeps it: the table, the groups and the balls down, shot after shot.
/// The groups are those of the room master; the other player has the other.
/// </summary>
public sealed class OnlineEightBall
{
    public const int PlayOn = 0;
    public const int ShooterWon = 1;
    public const int ShooterLost = 2;

    /// <summary>A black respotted after an early drop stands this far, in radii, from every other ball.</summary>
    private const float RespotClearRadii = 2.2f;

    private readonly HashSet<int> _potted = [];

    public RefereeTable Table { get; } = new();

    /// <summary>The room master's group; null while the table is open.</summary>
    public BallGroup? MasterGroup { get; private set; }

    /// <summary>The break is still to come.</summary>
    public bool IsBreak { get; private set; } = true;

    /// <summary>The object balls that have gone down, in number order.</summary>
    public IEnumerable<int> Potted => _potted.Order();

    /// <summary>Whether this object ball has gone down.</summary>
    public bool IsPotted(int number) => _potted.Contains(number);

    private readonly List<int> _lastPots = [];

    /// <summary>The balls that dropped on the last shot, the cue ball included; the next shot writes over them.</summary>
    public IReadOnlyList<int> LastPots => _lastPots;

    /// <summary>The next shooter may place the cue ball: a foul, the clock, or a stroke that was refused.</summary>
    public bool BallInHand { get; private set; }

    /// <summary>The game was decided on the table.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Racks the balls as the room master's game laid them out, the cue ball on its spot for the break.</summary>
    /// <param name="balls">Each ball's number and place, in the wire's finest units.</param>
    public void Rack(IEnumerable<(int Number, int X, int Y)> balls)
    {
        Table.Clear();
        _potted.Clear();
        MasterGroup = null;
        IsBreak = true;
        BallInHand = IsOver = false;
        Table.Place(BallNumbers.Cue, TableFrame.BreakSpot);
        foreach (var (number, x, y) in balls)
        {
            if (number is > BallNumbers.Cue and <= BallNumbers.Highest)
                Table.Place(number, (x, y));
        }
    }

    /// <summary>The turn passes without a shot: the next shooter has the cue ball in hand.</summary>
    public void TurnLost()
    {
        BallInHand = true;
        if (IsBreak)
            IsBreak = false;
    }

    /// <summary>Whether the cue ball may be put here by the player who has it in hand.</summary>
    public bool MayPlaceCueBall(Vector2 local) =>
        BallInHand && TableFrame.IsOnCloth(local, IsBreak) && Table.IsClear(local, except: BallNumbers.Cue);

    public void PlaceCueBall(Vector2 local) => Table.Place(BallNumbers.Cue, local);

    /// <summary>Plays a stroke out and judges it, as the shooter's own table does.</summary>
    /// <param name="calledPocket">The pocket called this turn; null or empty when none was.</param>
    public OnlineOutcome Play(CueStroke stroke, bool shooterIsMaster, string? calledPocket)
    {
        var record = Table.Play(stroke);
        Table.CutToWire();
        _lastPots.Clear();
        for (var i = 0; i < record.Pots.Count; i++)
            _lastPots.Add(record.Pots[i].Ball);
        var wasBreak = IsBreak;
        IsBreak = false;
        var groupIsNew = false;
        var blackEarly = false;
        var drops = new EightBallDrops();

        foreach (var pot in record.Pots)
        {
            if (pot.Ball == BallNumbers.Cue)
            {
                drops.CueBall();
                continue;
            }

            var group = BallNumbers.GroupOf(pot.Ball);
            if (MasterGroup is null && !wasBreak)
            {
                var shooterGroup = EightBallDrops.GroupGiven(group);
                MasterGroup = shooterIsMaster ? shooterGroup : shooterGroup.Other();
                groupIsNew = true;
            }

            if (group is { } inGroup)
            {
                if (_potted.Add(pot.Ball))
                    drops.GroupBall(inGroup);
            }
            else if (MasterGroup is not null)
                drops.Black(
                    drops.BlackWins(ShooterOf(shooterIsMaster), pot.CueBallMetBlack, calledPocket ?? "", pot.Pocket)
                );
            else
                blackEarly = true;
        }

        var judged = ShooterOf(shooterIsMaster) with { GroupIsNew = groupIsNew };
        var call = OnlineRuleCheck.Judge(record.Shot, record.Drops, judged, calledPocket);

        if (record.Shot.CueBallPotted)
            Table.Place(BallNumbers.Cue, TableFrame.BreakSpot);
        if (blackEarly && drops.ShooterWins is null)
            RespotBlack();

        if (drops.ShooterWins is { } won)
        {
            IsOver = true;
            return new OnlineOutcome(call.Tip, won ? ShooterWon : ShooterLost, KeepsTurn: true);
        }
        BallInHand = call.Tip > OnlineTip.PlainTurn;
        return new OnlineOutcome(call.Tip, PlayOn, call.KeepsTurn);
    }

    /// <summary>The group of the room master, or of the other player, as the verdict's group codes give it.</summary>
    public int GroupCode(bool master) =>
        (master ? MasterGroup : MasterGroup?.Other()) switch
        {
            BallGroup.Solids => 1,
            BallGroup.Stripes => 2,
            _ => 0,
        };

    private Shooter ShooterOf(bool isMaster)
    {
        if (MasterGroup is not { } master)
            return default;
        var group = isMaster ? master : master.Other();
        var down = 0;
        foreach (var ball in _potted)
        {
            if (BallNumbers.GroupOf(ball) == group)
                down++;
        }
        return new Shooter { Group = group, GroupCleared = down == BallNumbers.GroupSize };
    }

    private void RespotBlack()
    {
        var others = Table.Numbers.Where(ball => ball != BallNumbers.Black).Select(Table.PositionOf);
        Table.Place(BallNumbers.Black, FreeSpot.Find(Vector2.Zero, -Vector2.UnitY, RespotClearRadii, others));
    }
}
