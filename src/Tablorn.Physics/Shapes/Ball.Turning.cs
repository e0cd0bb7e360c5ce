using System.Numerics;
using Tablorn.Physics.Dynamics;
using Tablorn.Physics.Maths;

namespace Tablorn.Physics.Shapes;

/// <summary>
/// The ball's orientation, turned only when it is read. Between two strikes only the cloth works on a ball, and the
/// cloth's step depends on nothing but the ball's motion and spin; so the ball keeps the motion and spin that each
/// strike left it with, and the step it came in, and a read plays the cloth over from them to find the spin of every
/// step since. The solvers that play shots out never read it, and pay nothing for it.
/// </summary>
public sealed partial class Ball
{
    /// <summary>Enough for most balls over a whole shot, so that a solver's ball never plays the cloth over.</summary>
    private const int StrikeCapacity = 8;

    private Quaternion _orientation = Quaternion.Identity;

    /// <summary>The states that strikes left the ball in since its orientation was last brought up to date, in order.</summary>
    private readonly Strike[] _strikes = new Strike[StrikeCapacity];

    private int _strikeCount;

    /// <summary>Something other than the cloth changed the ball since the last step began.</summary>
    private bool _struck;

    /// <summary>The simulation whose steps the log counts, and how many it had taken when the ball left it, or -1.</summary>
    private Simulation? _clock;

    private long _leftAt = -1;

    public Quaternion Orientation
    {
        get
        {
            CatchUpTurns();
            return _orientation;
        }
        set
        {
            CatchUpTurns();
            _orientation = value;
            // The turns from here on start from the new orientation.
            _strikeCount = 0;
            NoteStrike();
        }
    }

    /// <summary>
    /// Something other than the cloth changed the ball's motion, spin or state, or is about to: the simulation notes
    /// the state that it starts the next step in.
    /// </summary>
    internal void NoteStrike()
    {
        if (_struck)
            return;
        _struck = true;
        Simulation?.NoteStruck(this);
    }

    /// <summary>
    /// Notes the state that the ball starts step <paramref name="step"/> in, before the cloth works on it; a full log is
    /// played over first.
    /// </summary>
    internal void NoteState(long step)
    {
        _struck = false;
        if (_strikeCount == StrikeCapacity)
            CatchUpTurns(step);
        var state = new Strike(step, Motion, Spin, IsFalling, IsSleeping);
        if (_strikeCount > 0 && _strikes[_strikeCount - 1].Step == step)
            _strikes[_strikeCount - 1] = state;
        else
            _strikes[_strikeCount++] = state;
    }

    /// <summary>
    /// The simulation has taken the ball, or let it go. A ball that leaves keeps its log, counted in the steps of the
    /// one it left, so that potting a ball costs nothing until somebody looks at it.
    /// </summary>
    internal void TurnsMoveTo(Simulation? next)
    {
        if (next is null)
        {
            _leftAt = _clock?.Steps ?? 0;
            return;
        }
        CatchUpTurns();
        (_clock, _leftAt, _strikeCount, _struck) = (next, -1, 0, false);
        NoteStrike();
    }

    /// <summary>Turns the ball through the steps taken since it was last turned.</summary>
    private void CatchUpTurns()
    {
        if (_clock is { } clock)
            CatchUpTurns(_leftAt >= 0 ? _leftAt : clock.Steps);
    }

    /// <summary>Turns the ball through the steps before step <paramref name="now"/>, and keeps the state that they reach.</summary>
    private void CatchUpTurns(long now)
    {
        if (_strikeCount == 0)
            return;

        var settings = _clock!.Settings;
        const double dt = Simulation.StepSeconds;
        var turns = new TurnSum(_orientation);
        var (motion, spin, falling, asleep) = (Vec2.Zero, Vec3.Zero, false, true);
        for (var n = 0; n < _strikeCount; n++)
        {
            var strike = _strikes[n];
            var end = n + 1 < _strikeCount ? _strikes[n + 1].Step : now;
            (motion, spin, falling, asleep) = (strike.Motion, strike.Spin, strike.Falling, strike.Asleep);
            // A strike may swing the axis all at once.
            turns.Apply();
            for (var step = strike.Step; step < end && !asleep; step++)
            {
                var straight = false;
                if (falling)
                    Cloth.Drag(ref motion, ref spin, this, dt);
                else
                {
                    var rubbed = Cloth.Rub(motion, spin, this, settings, dt);
                    (motion, spin) = (rubbed.Motion, rubbed.Spin);
                    (straight, asleep) = (
                        rubbed.Outcome == Cloth.Outcome.RollsStraight,
                        rubbed.Outcome == Cloth.Outcome.Stops
                    );
                }
                if (!asleep)
                    turns.Add(spin * (dt / 2), straight);
            }
        }
        _orientation = turns.Apply();
        (_strikes[0], _strikeCount) = (new Strike(now, motion, spin, falling, asleep), 1);
    }

    /// <summary>The state that a strike left the ball in, and the step that began in it.</summary>
    private readonly record struct Strike(long Step, Vec2 Motion, Vec3 Spin, bool Falling, bool Asleep);

    /// <summary>
    /// Turns noted step by step and chained into an orientation. A ball rolling straight turns about one axis, so its
    /// turns simply add up; one whose axis swings (sliding, side spin) has its turns chained whenever adding them would
    /// stray from chaining them.
    /// </summary>
    private struct TurnSum(Quaternion orientation)
    {
        /// <summary>How far, in radians, the turns noted together may stray from the same turns made one after another.</summary>
        private const double Tolerance = 1e-5;

        /// <summary>Half the turn of one step at the greatest spin, the most that the tangent's series is used for.</summary>
        private const double LargestStepTurn = 150 * Simulation.StepSeconds / 2;

        private Quaternion _orientation = orientation;

        /// <summary>Half the turn of the steps noted since the last chaining, and how many they were.</summary>
        private Vec3 _half;
        private int _steps;
        private double _stray;

        /// <summary>True while every noted turn is about the one axis of a ball rolling straight, so they add exactly.</summary>
        private bool _onOneAxis = true;

        /// <summary>Notes one step's turn, given as half its turn vector.</summary>
        public void Add(Vec3 half, bool aboutOneAxis)
        {
            if (aboutOneAxis)
            {
                if (!_onOneAxis)
                    Apply();
            }
            else if (_steps > 0)
            {
                // Adding two turns' half vectors instead of chaining them strays by about their cross product.
                _stray += _half.Cross(half).LengthSquared;
                if (_stray > Tolerance * Tolerance)
                    Apply();
            }
            _half += half;
            _steps++;
            _onOneAxis = aboutOneAxis;
        }

        /// <summary>Chains the noted turns onto the orientation, and returns it.</summary>
        public Quaternion Apply()
        {
            if (_steps == 0)
                return _orientation;

            Quaternion turn;
            var square = _half.LengthSquared;
            if (square <= LargestStepTurn * LargestStepTurn)
            {
                // Three terms of the tangent's series: exact to the eye at the greatest spin, and far cheaper than a sine.
                var axis = _half * (1 + square * (1.0 / 3 + square * (2.0 / 15)));
                turn = new Quaternion(axis.ToVector3(), 1);
            }
            else
            {
                // Many steps' turns about nearly one axis: one turn through their sum.
                var half = _half.Length;
                turn =
                    half > 0
                        ? new Quaternion((_half * (Math.Sin(half) / half)).ToVector3(), (float)Math.Cos(half))
                        : Quaternion.Identity;
            }
            _orientation = Quaternion.Normalize(turn * _orientation);
            (_half, _steps, _stray, _onOneAxis) = (Vec3.Zero, 0, 0, true);
            return _orientation;
        }
    }
}
