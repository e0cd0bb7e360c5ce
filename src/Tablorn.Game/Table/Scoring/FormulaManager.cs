namespace Tablorn.Game.Table.Scoring;

/// <summary>The scores of a level, each a whole number that the scoring script works out.</summary>
public static class FormulaManager
{
    /// <summary>The score of x balls potted.</summary>
    public static int getBallpScore(int x) => Call("get_ball_score", x);

    /// <summary>The score of z steps of a potting streak; the rules always ask for one.</summary>
    public static int getcomboScore(int z) => Call("get_combo_score", z);

    /// <summary>The score of h cues, or half-minutes, left at the end.</summary>
    public static int getHpScore(int h) => Call("get_final_score", h);

    /// <summary>The most that a level of x balls and n cues, or half-minutes, can score.</summary>
    public static int getFullScores(int x, int n) => Call("get_full_scores", x, n);

    public static int getLevelStars(int n, int m, int y) => Call("get_level_stars", n, m, y);

    private static int Call(string name, params ReadOnlySpan<int> args) =>
        LuaLoader.ReadWhole(name, LuaLoader.instance.getFunction(name, args));
}
