/*
 * Draws a fixed set of sockets with one icon in each. Setting Numbers changes only the pictures,
 * so the widgets built in the constructor stay for the life of the row.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Table;
using Tablorn.Rules;

namespace Tablorn.Game.Modes.Versus.Hud;

/// <summary>The balls that a player has yet to pot, in a groove of seven sockets. They gather at the avatar's end.</summary>
public sealed class BallRow : Row
{
    private const float BallSize = 31;

    private static readonly BoxStyle Socket = Surfaces.Groove with { Border = new(Palette.Rim.WithAlpha(.14f)) };

    private readonly Side _side;
    private readonly Icon[] _balls;

    public BallRow(Side side)
        : base(5)
    {
        _side = side;
        _balls = [.. Enumerable.Range(0, BallNumbers.GroupSize).Select(_ => new Icon(null, BallSize))];
        Height = 40;
        Padding = new(6, 0);
        Add(Surfaces.Backing(Surfaces.Groove));
        AddAll(_balls.Select(ball => new Widget { Children = [new Box(Socket) { Size = new(BallSize - 3) }, ball] }));
    }

    public IReadOnlyList<int> Numbers
    {
        get;
        set
        {
            field = [.. value];
            // The player's balls are pushed to the far end and the opponent's start at 0. With
            // three balls left the player fills sockets 4 to 6 and the opponent 0 to 2; the other
            // sockets lose their picture.
            var first = _side == Side.Player ? _balls.Length - field.Count : 0;
            foreach (var (slot, ball) in _balls.Index())
                ball.Picture =
                    slot >= first && slot - first < field.Count
                        ? Picture.Load(TableArt.BallIcon(field[slot - first]))
                        : null;
        }
    } = [];
}
