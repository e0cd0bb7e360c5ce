using System.Text.Json;
using Tablorn.Game.Ai.Breaks;
using Tablorn.Game.Ai.Search;
using Tablorn.Game.App;
using Tablorn.Game.App.Diagnostics;
using static Tablorn.Game.Ai.Behaviour.LocalStatus;

namespace Tablorn.Game.Ai.Behaviour;

/// <summary>
/// Acts a decided shot out as a person would: thinks, eyes other balls, turns onto the aim, pauses and strikes. How it
/// does each step, and for how long, is drawn from a behaviour table.
/// </summary>
public sealed class BaseCharacter
{
    private const string TableFolder = GlobalConstant.AI_CHARACTER_CONFIG_PATH;

    private readonly Dictionary<Step, List<StateData>> _table;
    private readonly Dictionary<string, FSMState> _states;
    private Action<BreakStyle>? _kickOff;

    public BaseCharacter(TableSight sight, TurnTimers timers, string characterName)
    {
        Sight = sight;
        Timers = timers;
        var json = World.Current.Assets.ReadText(TableFolder + characterName) ?? "{}";
        _table = JsonSerializer.Deserialize<Dictionary<Step, List<StateData>>>(json) ?? [];

        FSMState[] states =
        [
            new ThinkState(this),
            new ClickBallOneTimesState(this),
            new ClickBallTwoTimesState(this),
            new ClickBallThreeTimesState(this),
            new Rotate2BallOneTimesState(this),
            new Rotate2BallTwoTimesState(this),
            new Rotate2BallThreeTimesState(this),
            new QuicklyRotateState(this),
            new SlowlyRotateState(this),
            new ShotPointState(this),
            new PowerState(this),
            new DelayHitState(this),
            new SpecialDelayHitState(this),
            new Move1TimeState(this),
            new Move2TimesState(this),
            new Move3TimesState(this),
        ];
        _states = states.ToDictionary(state => state.GetType().Name);
    }

    internal TableSight Sight { get; }

    /// <summary>The waits of the current state, which end when it is left.</summary>
    internal TurnTimers Timers { get; }

    internal AICalculationData Plan
    {
        get => field ?? throw new InvalidOperationException("No shot has been planned.");
        private set;
    }

    public void play(AICalculationData plan)
    {
        Plan = plan;
        changeLocalStep(Step.think);
    }

    /// <summary>Begins a turn with the ball in hand.</summary>
    public void FreeBallState(AICalculationData plan)
    {
        Plan = plan;
        changeLocalStep(Step.free);
    }

    /// <summary>Hesitates before the break, then tells <paramref name="kickOff"/> which style to play.</summary>
    public void DoFreeAction(Action<BreakStyle> kickOff)
    {
        _kickOff = kickOff;
        changeFSMState(new StartGameState(this));
    }

    public void stop() => Timers.CancelAll();

    internal void KickOffCallback(BreakStyle style) => _kickOff?.Invoke(style);

    /// <summary>Goes on to a step. One that the table does not list ends the turn's acting.</summary>
    /// <param name="step">The next step.</param>
    /// <param name="force">Takes the step's first entry in place of a drawn one.</param>
    internal void changeLocalStep(Step step, bool force = false)
    {
        stop();
        if (Draw(step, force) is not { } entry)
            return;

        if (_states.TryGetValue(entry.state, out var state))
            changeFSMState(state, entry);
        else
            LogUtils.Error($"没有找到行为：{entry.state}");
    }

    internal void changeFSMState(FSMState state, StateData entry = default)
    {
        stop();
        state.enter(entry);
    }

    private StateData? Draw(Step step, bool force)
    {
        var entries = _table.GetValueOrDefault(step, []);
        var draw = force ? 0 : World.Current.Random.Range(0, entries.Sum(entry => entry.weight));
        foreach (var entry in entries)
        {
            draw -= entry.weight;
            if (draw < 0)
                return entry;
        }
        return null;
    }
}
