namespace Tablorn.Game.Table.Shots;

/// <summary>The moments of a game that the shot recorder is told of.</summary>
public static class AnalysisConst
{
    public const string PVP_START = "pvp_start";
    public const string PVP_END = "pvp_end";

    /// <summary>A stroke. Arguments: the impulse, and the point where it was applied.</summary>
    public const string PVP_ONCE_BOW = "pvp_once_bow";

    /// <summary>A judged shot. Argument: whether it was a foul.</summary>
    public const string PVP_ONCE_STOP = "pvp_once_stop";
    public const string PVP_STEP = "pvp_step";
}
