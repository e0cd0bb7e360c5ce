using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Stage;

// What the stage shows while a search runs: the hall lit in the two players' colours, the prize at stake, and a tip.
public sealed partial class DuelStage
{
    private const float SunburstSize = 1700;
    private const float GlowSize = 1100;
    private const float GlowDistance = 430;
    private const float PrizeY = -108;
    private const float TipFromBottom = 10;

    private readonly Widget _sunburst = new()
    {
        Floating = true,
        IgnoresInput = true,
        Active = false,
        Children =
        [
            new Glow(Palette.Teal.WithAlpha(.75f), GlowSize) { X = -GlowDistance },
            new Glow(Palette.Ember.WithAlpha(.6f), GlowSize) { X = GlowDistance },
            new Rays(SunburstSize, .2f),
        ],
    };
    private readonly CountingLabel _prizeAmount = new(TextStyle.Prize with { Size = 44 }) { Name = "searchPrize" };
    private readonly Label _prizeTerms = new(TextStyle.Quiet) { Name = "searchTerms" };
    private readonly Label _tip = new(TextStyle.Quiet with { Size = 14 })
    {
        Name = "searchTip",
        Anchor = Anchor.Bottom,
        Y = TipFromBottom,
        MaxWidth = 900,
        Overflow = TextOverflow.Shrink,
        Active = false,
    };
    private Column? _prize;

    /// <summary>Lights the hall behind the cards, with a tip under them, until the search ends.</summary>
    public void ShowSearch(string tip)
    {
        _sunburst.Active = true;
        (_tip.Text, _tip.Active) = (tip, tip.Length > 0);
        Opponent.IsSearching = true;
    }

    /// <summary>Puts up what the game is played for, until the search ends.</summary>
    /// <param name="terms">The entry fee and the game, in a line.</param>
    public void ShowPrize(long prize, string terms)
    {
        _prize ??= Arena.Add(
            new Column(Spacing.Tiny)
            {
                Name = "searchPlaque",
                Y = PrizeY,
                Children =
                [
                    new Label(TextStyle.Label, "Prize"),
                    new Row(Spacing.Small) { Children = [new Icon(Icons.Coin, 40), _prizeAmount] },
                    _prizeTerms,
                ],
            }
        );
        _prize.Active = true;
        _prizeAmount.Value = prize;
        _prizeTerms.Text = terms;
    }

    /// <summary>The search is over: the pot takes the prize's place.</summary>
    public void EndSearch()
    {
        if (_prize is not null)
            _prize.Active = false;
        _tip.Active = false;
        Opponent.IsSearching = false;
    }
}
