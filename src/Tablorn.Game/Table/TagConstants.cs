using Tablorn.Rules;

namespace Tablorn.Game.Table;

/// <summary>Tags of the table's objects. A ball's tag is <see cref="BALL"/> followed by its number.</summary>
public static class TagConstants
{
    public const string WHITE_BALL = Tags.CueBall;
    public const string BALL = Tags.Ball;
    public const string BALLS = "Balls";
    public const string TABLE = "Table";
    public const string BUMPER = Tags.Cushion;
    public const string POT = "Pot";
    public const string POT_1 = "Pot1";
    public const string POT_2 = "Pot2";
    public const string POT_3 = "Pot3";
    public const string POT_4 = "Pot4";
    public const string POT_5 = "Pot5";
    public const string POT_6 = "Pot6";
}
