using Tablorn.Game.Ai.Search;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Table;

namespace Tablorn.Game.Ai.Behaviour;

/// <summary>One way of acting out a step of a turn. What it has left waiting is dropped when the machine moves on.</summary>
internal abstract class FSMState(BaseCharacter character)
{
    protected static Chance Random => World.Current.Random;

    protected BaseCharacter Character => character;

    protected AICalculationData Plan => character.Plan;

    /// <summary>The table's entry that led here.</summary>
    protected StateData Entry { get; private set; }

    public void enter(StateData entry)
    {
        Entry = entry;
        execute();
    }

    protected abstract void execute();

    /// <summary>Draws how many seconds the state takes this time.</summary>
    protected float DrawDelay() => Random.Range(Entry.min, Entry.max);

    protected void After(float seconds, Action action) => character.Timers.After(seconds, action);

    /// <summary>Turns the cue toward a point, and <paramref name="overshoot"/> degrees past it.</summary>
    protected void TurnToward(Vector3 point, double overshoot, float seconds)
    {
        var sight = character.Sight;
        Facade.Send(NoticeType.PVP_CUE_ROTATE_START);
        CueOrders.Turn(Flat.Turn(sight.CueDirection, TableSpace.Direction(sight.CueBall, point), overshoot), seconds);
    }
}
