using Tablorn.Game.Ai.Search;
using Tablorn.Game.Table;
using Tablorn.Physics;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Ai;

/// <summary>
/// What every computer player is built on: its view of the table, the waits of its turn, and the break. On its own
/// it plays an older, plainer game, which a developer can put at the table to watch.
/// </summary>
/// <param name="owner">The component whose end also ends the turn.</param>
public partial class SteeringCore(Component owner)
{
    private const float GrazeMargin = 0.965f;

    protected TableSight Sight
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} has been shown no table.");
        private set;
    }

    protected TurnTimers Timers { get; } = new(owner);

    protected static Chance Random => World.Current.Random;

    /// <summary>The ball that the last stroke of the older game was aimed at. It stays that ball until the next stroke.</summary>
    public Node? StruckBall { get; private set; }

    /// <summary>Takes in the table under <paramref name="tableRoot"/>, once a game.</summary>
    public virtual void init(LayerMask layerMask, Node tableRoot) => Sight = new TableSight(layerMask, tableRoot);

    /// <summary>Abandons the turn: nothing that was planned for it happens.</summary>
    public virtual void destroy()
    {
        Timers.CancelAll();
        _isFirstPole = false;
        _isFreeBall = false;
    }

    /// <summary>How many degrees beside a ball's centre the cue can point and still, just, hit it.</summary>
    public float getHitThreshodAngle(Vector3 target) =>
        float.RadiansToDegrees(MathF.Asin(Math.Min(1, 2 * Sight.Radius / Vector3.Distance(Sight.CueBall, target))))
        * GrazeMargin;

    /// <summary>How far the cue must turn anticlockwise to point at <paramref name="requirePoint"/>.</summary>
    protected double getAimAngle(Vector3 requirePoint) =>
        Flat.Turn(Sight.CueDirection, TableSpace.Direction(Sight.CueBall, requirePoint));

    /// <summary>The balls that the side on turn may play.</summary>
    protected static IReadOnlyList<Node> getAIAllBall() => PlayableBalls.Of(Match.ShooterGroup);
}
