using Tablorn.Game.App.Messaging;

namespace Tablorn.Game.Table.Shots;

/// <summary>Records a game of nine-ball, whose pots are kept in the record of contacts.</summary>
public sealed class NineBallAnalysisImpl : PVPAnalysisImpl
{
    public override void record(string eventName, object[] args)
    {
        if (eventName != AnalysisConst.PVP_ONCE_STOP)
            base.record(eventName, args);
        else if (Facade.Instance.RetrieveProxy<OnceBowData>() is { } shot)
            AddOutcome(shot.ball2pots, args);
    }
}
