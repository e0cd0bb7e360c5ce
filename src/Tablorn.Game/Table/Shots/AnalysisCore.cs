namespace Tablorn.Game.Table.Shots;

/// <summary>The door to the recorder of the game under way. Without one, every call is ignored.</summary>
public sealed class AnalysisCore
{
    private IAnalysis? _analysis;

    public enum ANALYSISTYPE
    {
        PVP_PLAY,
        PVE_PLAY,
        CHAMPION_PLAY,
        NINEBALL,
    }

    public static AnalysisCore instance => World.Current.Get<AnalysisCore>();

    /// <summary>Chooses the recorder. A kind of game that has none of its own keeps the last one.</summary>
    public void initalize(ANALYSISTYPE type) =>
        _analysis = type switch
        {
            ANALYSISTYPE.PVP_PLAY => new PVPAnalysisImpl(),
            ANALYSISTYPE.NINEBALL => new NineBallAnalysisImpl(),
            _ => _analysis,
        };

    public void record(string eventName, params object[] args) => _analysis?.record(eventName, args);

    public void upload() => _analysis?.upLoad();

    public void clear() => _analysis?.clear();
}
