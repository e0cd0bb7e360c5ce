using Tablorn.Game.Table.Balls;
using Tablorn.Game.Table.Shots;
using Tablorn.Game.Table.State;

namespace Tablorn.Game.Table.Pockets;

/// <summary>A pocket that only records and sinks a ball, and leaves every decision to the rule check.</summary>
public class BasePotScript : PocketScript
{
    public void removeBall(BallScript ball)
    {
        OnceBowData.Current.intoPots(ball.ballInfo.number, Node.Name);
        if (!ball.IsCueBall)
            GameController.instance.Unregister(ball);
        Sink(ball);
    }

    protected override void Take(BallScript ball) => removeBall(ball);
}

/// <summary>A pocket of the nine-ball table.</summary>
public sealed class PvpNineBallPotScript : BasePotScript;
