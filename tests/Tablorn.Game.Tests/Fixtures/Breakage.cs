namespace Tablorn.Game.Tests.Fixtures;

/// <summary>The ways in which a server can fail to answer.</summary>
public enum Breakage
{
    Down,
    TimedOut,
    ErrorPage,
    Nonsense,
}
