using System.Numerics;
using Tablorn.Engine.Rendering.Stage;
using Tablorn.Engine.Scenes;
using Tablorn.Game.Table;
using Tablorn.Game.Table.BallInHand;
using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.State;
using Tablorn.Rules;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Drive.Playing;

/// <summary>Takes the local player's turns at one table with the pointer, until its game is over.</summary>
internal sealed class Autoplayer
{
    private const double StallSeconds = 120;
    private const double PauseSeconds = 0.5;

    private readonly GameDriver _game;
    private readonly BallScript _cueBall;
    private readonly Adviser _adviser;
    private readonly Func<bool>? _holdsStroke;
    private double _lastStroke;
    private bool _hasPlacedBall;

    /// <param name="holdsStroke">Whether the player, ready to strike, keeps the cue back for another frame.</param>
    public Autoplayer(GameDriver game, Func<bool>? holdsStroke = null)
    {
        (_game, _holdsStroke) = (game, holdsStroke);
        game.Until(() => Table.CueBall is not null, "a table");
        _cueBall = Table.ballsScripts[BallNumbers.Cue];
        _adviser = new Adviser(game.Cue().Parent ?? throw game.Failure("The cue is on no table."));
        _lastStroke = Now;
    }

    private static GameController Table => GameController.instance;

    private static bool IsBreak => Table.IsMatch && GamePlayPointData.Current.allHitTimes == 0;

    private double Now => _game.World.Clock.UnscaledTime;

    public bool IsOver => Table.CueBall != _cueBall || Table.getIsGameOver();

    /// <summary>A called pocket keeps its button; only while one is asked for do others show too.</summary>
    private bool MustCallPocket =>
        PVPController.instance
            is { isTurn2Player_1: true }
                and ({ choosePotMode: true } or { anyhitChoosePotMode: true })
        && TableSpace.PocketNames.All(name => _game.Screen.Shows(name));

    /// <summary>The tutorial keeps its controls back until the cue has been pointed at a ball.</summary>
    private bool MustPointAtBall =>
        Table.battleModelType == kBattleModelType.kGuid && _game.Cue().Stick.Active && Table.ObjectBalls.Any();

    private bool MayPlaceBall =>
        !_hasPlacedBall && !IsBreak && _cueBall.Node.GetComponent<FreeBallScript>().freeModeOpear;

    public void Play(double seconds, Func<bool>? isThere = null)
    {
        for (var deadline = Now + seconds; !IsOver; Act())
        {
            if (isThere?.Invoke() == true)
                return;
            if (Now > deadline)
                throw _game.Failure($"The game has not ended after {seconds} s.");
            if (Now - _lastStroke > StallSeconds)
                throw _game.Failure($"No shot has been played for {StallSeconds} s.");
        }
    }

    private static Vector2 PixelOf(Node node) => Camera.Main.WorldToPixel(node.WorldPosition);

    /// <summary>Does the one thing that the table is waiting for, or lets a frame pass.</summary>
    public void Act()
    {
        if (_cueBall.isActive)
        {
            (_lastStroke, _hasPlacedBall) = (Now, false);
            _game.Step();
        }
        else if (MayPlaceBall && (MustCallPocket || _game.CanShoot()))
            PlaceBall();
        else if (MustCallPocket)
            _game.CallPocket(_adviser.Shot().choosePotObject?.Name ?? TableSpace.PocketNames[0]);
        else if (_game.CanShoot() && _holdsStroke?.Invoke() != true)
            Shoot();
        else if (MustPointAtBall)
            PointAtBall();
        else
            _game.Step();
    }

    private void PlaceBall()
    {
        _hasPlacedBall = true;
        if (_adviser.Spot is { } spot)
            _game.Drag(PixelOf(_cueBall.Node), Camera.Main.WorldToPixel(spot));
    }

    private void PointAtBall()
    {
        _game.Tap(PixelOf(_adviser.Shot().target));
        _game.Wait(PauseSeconds);
    }

    private void Shoot()
    {
        var shot = _adviser.Shot();
        _game.AimAt(IsBreak ? TableSpace.OnBed(TableSpace.FootSpot) : shot.requirePoint);
        if (_game.CanShoot())
            _game.Shoot(IsBreak ? TableHands.FullPower : _adviser.PowerFor(shot));
    }
}
