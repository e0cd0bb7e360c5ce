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

public static class AILevels
{
    /// <summary>A player of this level, whose turns end with <paramref name="owner"/>.</summary>
    public static God NewPlayer(this AILevel level, Component owner) =>
        level switch
        {
            AILevel.SuperStupid => new SuperStupid(owner),
            AILevel.Stupid => new Stupid(owner),
            AILevel.Normal => new Normal(owner),
            AILevel.Great => new Great(owner),
            AILevel.Crazy => new Crazy(owner),
            _ => new God(owner),
        };
}
