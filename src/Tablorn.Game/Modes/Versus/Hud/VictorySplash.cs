/*
 * Holds a victory scene that is built in full but inactive, and starts its effects together in
 * Play. The shade is listed first and the words last, so that each layer lies over the one before
 * it. Nothing in the class hides the scene again; the callback tells the caller when the glow has
 * risen.
 */
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Hud;

/// <summary>The trophy that bursts over the table when the player has won.</summary>
public sealed class VictorySplash : Widget
{
    private const float GlowSeconds = 1;

    private readonly Scrim _shade = new(.55f);
    private readonly Confetti _confetti = new();
    private readonly Widget _glow;
    /// <summary>
    /// Groups laurels, cup and sparkles so that one Pop moves them all.
    /// </summary>
    private readonly Widget _trophy;
    private readonly Label _words = new(
        TextStyle.Hero with
        {
            Fill = Brushes.Prize,
            Outline = new(Palette.Engraving, 4),
        },
        "You win!"
    )
    {
        Y = -124,
    };

    public VictorySplash()
    {
        Name = "gameOver";
        Floating = true;
        Stretch = Axes.Both;
        Active = false;
        Children =
        [
            _shade,
            _confetti,
            _glow = new Widget { Y = 40, Children = [new Glow(Palette.Gold.WithAlpha(.6f), 620), new Rays(680, .7f)] },
            _trophy = new Widget
            {
                Y = 60,
                Children =
                [
                    new Image(VersusArt.Laurels) { Width = 400, Y = -8 },
                    new Icon(Icons.Trophy, 220),
                    new Sparkle(44) { Offset = new(-84, 92) },
                    new Sparkle(30) { Offset = new(92, 56) },
                ],
            },
            _words,
        ];
    }

    /// <param name="finished">Runs once the glow is at its brightest.</param>
    public void Play(Action? finished = null)
    {
        Active = true;
        _shade.FadeIn();
        _trophy.Pop();
        _words.Stamp();
        _confetti.Fire();
        // The tween starts from the current alpha, so without this a second call would begin at
        // the 1 the first one left.
        _glow.Alpha = 0;
        // Unscaled time lets the callback come after one real second even if game time is slowed.
        _glow.TweenAlpha(1, GlowSeconds).Unscaled().OnComplete(() => finished?.Invoke());
    }
}
