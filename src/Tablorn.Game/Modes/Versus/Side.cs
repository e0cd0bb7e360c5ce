using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus;

/// <summary>One of the two players, valued as the direction from the screen's centre to where they are drawn.</summary>
public enum Side
{
    Player = -1,
    Opponent = 1,
}

public static class Sides
{
    public static Side OnTurn => Match.isTurn2Player_1 ? Side.Player : Side.Opponent;

    /// <summary>Null while the game on the table is undecided.</summary>
    public static Side? Winner =>
        Match.gameResult switch
        {
            kGameResult.kPWin => Side.Player,
            kGameResult.kPLost => Side.Opponent,
            _ => null,
        };

    extension(Side side)
    {
        public Side Other => side == Side.Player ? Side.Opponent : Side.Player;

        /// <summary>The text key of the side's name at the practice table.</summary>
        public string PracticeName => side == Side.Player ? "practice_player_one" : "practice_player_two";

        /// <summary>The point that lies this far out on the side's half of the screen.</summary>
        public Vector2 At(float distance, float y = 0) => new((int)side * distance, y);
    }
}
