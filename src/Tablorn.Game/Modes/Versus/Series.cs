using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus;

/// <summary>The games won by each side against one opponent. In the all-in club they make a best of three.</summary>
public readonly record struct Series(int Ours, int Theirs)
{
    private const int WinsNeeded = 2;

    public static Series Current
    {
        get => new(Match.ourScore, Match.enemyScore);
        set => Match.KeepScore(value.Ours, value.Theirs);
    }

    public bool IsFirstGame => Ours + Theirs == 0;

    public bool IsDecided => Math.Max(Ours, Theirs) >= WinsNeeded;

    public Series After(Side? winner) =>
        winner switch
        {
            Side.Player => this with { Ours = Ours + 1 },
            Side.Opponent => this with { Theirs = Theirs + 1 },
            _ => this,
        };

    public string Score(string separator) => $"{Ours}{separator}{Theirs}";
}
