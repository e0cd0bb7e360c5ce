/*
 * Tapping or turning the cue, sometimes past decoys, leads to the plan's chosen ball. Moves that
 * must wait go through After, and each state ends in nextAction, which picks the final rotation
 * step. That step change cancels whatever still waits, so nextAction has to come last. Decoys are
 * removed from the plan's own lists.
 */
using Tablorn.Game.Ai.Search;
using static Tablorn.Game.Ai.Behaviour.LocalStatus;

namespace Tablorn.Game.Ai.Behaviour;

/// <summary>Brings the cue roughly onto the chosen ball, by taps or by turns, perhaps by way of other balls.</summary>
internal abstract class AimState(BaseCharacter character) : FSMState(character)
{
    /// <summary>A thinner cut than this takes more care over the final turn.</summary>
    private const float EasyCut = 60;

    protected Node Chosen => Plan.chooseData.target;

    protected static void Tap(Node ball) => CueOrders.PointAt(ball.WorldPosition);

    /// <summary>A whole percentage from <paramref name="least"/> to <paramref name="most"/>, as a fraction.</summary>
    protected static float DrawShare(int least, int most) => Random.Range(least, most + 1) / 100f;

    /// <summary>Another ball to be seen considering, the more playable the better. None is offered twice.</summary>
    protected Node? PickDecoy()
    {
        // Order is preference: the first non-empty list supplies the decoy, even when a later one
        // holds more.
        List<BallChooseData>[] kinds =
        [
            Plan.canbeHitChooseDatas,
            Plan.nearPotChooseDatas,
            Plan.angle2LongDistanceChooseDatas,
        ];
        if (Array.Find(kinds, kind => kind.Count > 0) is { } shots)
            return TakeAny(shots).target;
        // The last ball in allBall stays there, so callers get null at one or none and need a
        // fallback.
        return Plan.allBall.Count > 1 ? TakeAny(Plan.allBall) : null;
    }

    /// <summary>Turns toward a ball as a hand does, a few degrees out.</summary>
    protected void rotateAim(Node ball, float seconds) => TurnToward(ball.WorldPosition, Random.Range(-5, 5), seconds);

    protected void TapChosenAndGoOn()
    {
        Tap(Chosen);
        nextAction();
    }

    /// <summary>
    /// A requireAngle of 60 or less leads to bigAngleRotate, 61 to smallAngleRotate.
    /// </summary>
    protected void nextAction() =>
        Character.changeLocalStep(
            Plan.chooseData.requireAngle <= EasyCut ? Step.bigAngleRotate : Step.smallAngleRotate
        );

    private static T TakeAny<T>(List<T> items)
    {
        var item = Random.Pick(items);
        items.Remove(item);
        return item;
    }
}

internal sealed class ClickBallOneTimesState(BaseCharacter character) : AimState(character)
{
    protected override void execute()
    {
        Tap(Chosen);
        After(DrawDelay(), nextAction);
    }
}

internal sealed class ClickBallTwoTimesState(BaseCharacter character) : AimState(character)
{
    protected override void execute()
    {
        var decoy = PickDecoy();
        if (decoy is not null)
            Tap(decoy);
        // Without a decoy the wait is 0, and no delay is drawn.
        After(decoy is null ? 0 : DrawDelay(), TapChosenAndGoOn);
    }
}

internal sealed class ClickBallThreeTimesState(BaseCharacter character) : AimState(character)
{
    protected override void execute()
    {
        if (PickDecoy() is not { } decoy)
        {
            TapChosenAndGoOn();
            return;
        }

        var total = DrawDelay();
        Tap(decoy);
        // Picks the second decoy only when this fires, and taps the first again if none is left.
        // With total 2 and a share of 0.3, taps fall at 0, 0.6 and 2 seconds.
        After(total * DrawShare(10, 60), () => Tap(PickDecoy() ?? decoy));
        After(total, TapChosenAndGoOn);
    }
}

internal sealed class Rotate2BallOneTimesState(BaseCharacter character) : AimState(character)
{
    protected override void execute()
    {
        var total = DrawDelay();
        rotateAim(Chosen, total);
        After(total, nextAction);
    }
}

internal sealed class Rotate2BallTwoTimesState(BaseCharacter character) : AimState(character)
{
    protected override void execute()
    {
        var total = DrawDelay();
        // With total 2 and a share of 0.3, the turns start at 0 and 0.6 seconds, and the cue rests
        // from 1.2.
        var each = total * DrawShare(20, 60);
        var decoy = PickDecoy();
        rotateAim(decoy ?? Chosen, each);
        if (decoy is not null)
            After(each, () => rotateAim(Chosen, each));
        After(total, nextAction);
    }
}

internal sealed class Rotate2BallThreeTimesState(BaseCharacter character) : AimState(character)
{
    protected override void execute()
    {
        var total = DrawDelay();
        var first = total * DrawShare(15, 30);
        // Both shares together reach at most 0.7, which leaves the last turn at least 0.3 of the
        // total.
        var second = total * DrawShare(15, 40);
        rotateAim(PickDecoy() ?? Chosen, first);

        // Picked before its turn starts, because its absence decides whether a third turn is
        // queued.
        var secondDecoy = PickDecoy();
        After(first, () => rotateAim(secondDecoy ?? Chosen, second));
        if (secondDecoy is not null)
            After(first + second, () => rotateAim(Chosen, total - first - second));
        After(total, nextAction);
    }
}
