namespace Tablorn.Game.Ai.Levels;

/// <summary>The playing levels, numbered as the developer switch numbers them.</summary>
public enum AILevel
{
    SuperStupid = 1,
    Stupid,
    Normal,
    Great,
    Crazy,
    God,
}
