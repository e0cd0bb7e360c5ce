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

    /// <param name="isTapping">It taps, rather than holding its finger down.</param>
    public GuideHand(bool isTapping)
    {
        var ripple = new Box(Ripple) { Floating = true, Size = new(84) };
        var glove = new Image("Tutorial/hand")
        {
            Floating = true,
            Size = new(100, 124),
            Y = Drop,
        };
        var beat = Motion.Loop(
            BeatSeconds,
            t =>
            {
                (ripple.Scale, ripple.Alpha) = (new Vector3(Ease.OutCubic.At(t)), 1 - t);
                glove.Y = Drop - (isTapping ? Lift * float.SinPi(t) : 0);
            }
        );
        Floating = true;
        IgnoresInput = true;
        Children = [ripple, glove];
        Components = [beat];
    }
}
