using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.Championship.Result;

/// <summary>A cup in a pool of light.</summary>
public sealed class Trophy : Widget
{
    private const float DropScale = 2.6f;

    private static ParticleStyle Glitter =>
        new()
        {
            Pictures = [Picture.Load(Art.Sparkle)],
            Colors = [Palette.Gold, Palette.BrassLight, Color.White],
            Size = (14, 34),
            Speed = (0, 24),
            Spin = (-40, 40),
            Twinkles = true,
        };

    private readonly Widget _light;
    private readonly Image _cup;

    /// <param name="shines">Whether it stands in golden, glittering light.</param>
    public Trophy(string picture, bool shines) =>
        Children = [
            _light = new Glow((shines ? Palette.Gold : Palette.Mist).WithAlpha(shines ? .6f : .3f), 560),
            _cup = new Image(picture) { Height = 296 },
            new Particles(Glitter)
            {
                Floating = true,
                Size = new(320, 280),
                Rate = shines ? 7 : 0,
            },
        ];

    /// <summary>Falls into place from in front of the screen, and lights up as it lands.</summary>
    public void Land(float seconds)
    {
        _cup.Alpha = 0;
        World
            .Tweens.Progress(_cup, seconds, t => (_cup.Alpha, _cup.Scale) = (t, new(float.Lerp(DropScale, 1, t))))
            .Eased(Ease.InCubic);
        _light.Pop(seconds);
    }
}
