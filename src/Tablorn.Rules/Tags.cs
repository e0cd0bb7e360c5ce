namespace Tablorn.Rules;

/// <summary>The names that the table's objects go by, which a shot's record of contacts is written in.</summary>
public static class Tags
{
    public const string CueBall = "WhiteBall";

    /// <summary>An object ball's tag is this followed by its number.</summary>
    public const string Ball = "Ball";

    public const string Cushion = "bumper";
}
