using Tablorn.Game.Ai.Search;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Table;
using static Tablorn.Game.Ai.Behaviour.LocalStatus;

namespace Tablorn.Game.Ai.Behaviour;

/// <summary>Calls the pocket if the club asks for it, and looks at the table for a while.</summary>
internal sealed class ThinkState(BaseCharacter character) : FSMState(character)
{
    private const string AnyPocket = "PotDownLeft";

    protected override void execute() => After(choosePot() + DrawDelay(), () => Character.changeLocalStep(Step.choose));

    /// <summary>Starts the call, and returns how long it will take.</summary>
    private float choosePot()
    {
        if (!UtilMethod.instance.checkChoosePots())
            return 0;

        var pause = Random.Range(10, 15) * 0.1f;
        After(pause, () => CueOrders.CallPocket(PocketToCall()?.Name ?? AnyPocket));
        return pause;
    }

    /// <summary>The shot's own pocket or, for a safety, one that the ball happens to be sent toward.</summary>
    private Node? PocketToCall()
    {
        if (Plan.chooseData.choosePotObject is { } pocket)
            return pocket;

        var (sight, ball) = (Character.Sight, Plan.chooseData.target.WorldPosition);
        var ahead = sight.Sweep(ball, TableSpace.Direction(sight.CueBall, ball), radiusModulus: 0).obstacle;
        return ahead.IsPocket() ? ahead : null;
    }
}
