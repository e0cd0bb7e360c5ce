namespace Tablorn.Game.Ai.Breaks;

/// <summary>What a break asks of the libraries.</summary>
public enum E_openBallType
{
    PUTBALL_SELECTANGLE,
    NOT_PUTBALL_SELECTANGLE,
    NOT_PUTBALL_NOTSELECTANGLE,
}
