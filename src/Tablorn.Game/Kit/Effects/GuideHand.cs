using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Effects;

/// <summary>A hand that shows where to touch. Its fingertip is at this widget's place, and it takes no room.</summary>
public sealed class GuideHand : Widget
{
    private const float BeatSeconds = 1.2f;
    private const float Lift = 10;

    /// <summary>From the fingertip to the middle of the picture.</summary>
    private const float Drop = -52;

    private static readonly BoxStyle Ripple = new() { Shape = Shape.Circle, Border = new(Palette.Gold, 4) };
    private static readonly Vector2 GloveSize = new(100, 124);

    private readonly Image _glove;

    /// <param name="isTapping">It taps, rather than holding its finger down.</param>
    public GuideHand(bool isTapping)
    {
        var ripple = new Box(Ripple) { Floating = true, Size = new(84) };
        _glove = new Image("Tutorial/hand")
        {
            Floating = true,
            Size = GloveSize,
            Y = Drop,
        };
        var beat = Motion.Loop(
            BeatSeconds,
            t =>
            {
                (ripple.Scale, ripple.Alpha) = (new Vector3(Ease.OutCubic.At(t)), 1 - t);
                _glove.Y = Drop - (isTapping ? Lift * float.SinPi(t) : 0);
            }
        );
        Floating = true;
        IgnoresInput = true;
        Children = [ripple, _glove];
        Components = [beat];
    }

    // A hand often comes some time after its screen has opened, on its own: its picture is made ready as it is built.
    protected override void OnSpawned()
    {
        base.OnSpawned();
        if (_glove.Picture is { } picture && World.Find<Renderer>() is { } renderer)
            renderer.RenderAhead(
                picture,
                _ => picture.Size * MathF.Min(GloveSize.X / picture.Size.X, GloveSize.Y / picture.Size.Y)
            );
    }
}
