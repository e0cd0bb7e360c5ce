/*
 * Draws a ring at each given ball's place on the canvas, where it grows and fades in loops and
 * then destroys itself.
 */
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>Rings that ripple a few times around the balls that the player may aim at.</summary>
public sealed class BallMarkers : Widget
{
    private const float RippleSeconds = .9f;
    private const int Ripples = 3;
    private const float Growth = .6f;

    private static readonly BoxStyle Ring = new() { Shape = Shape.Circle, Border = new(Palette.BrassLight, 2.5f) };

    public BallMarkers() => Floating = IgnoresInput = true;

    public void Show(IEnumerable<Node> balls)
    {
        // Clears rings that are still rippling, so repeated calls do not stack them.
        Hide();
        foreach (var ball in balls)
        {
            var marker = Add(
                new Box(Ring)
                {
                    Floating = true,
                    Size = new(40),
                    Offset = Camera.Main.WorldToCanvas(ball.WorldPosition),
                }
            );
            // Halfway through a ripple the scale is 1.3 and the alpha .75. Each ripple ends at
            // alpha 0, which hides the jump back to the start; three take 2.7 seconds.
            World
                .Tweens.Progress(
                    marker,
                    RippleSeconds,
                    t => (marker.Scale, marker.Alpha) = (new(1 + Growth * t), 1 - t * t)
                )
                .Unscaled()
                .Looped(Ripples)
                .OnComplete(marker.Destroy);
        }
    }

    public void Hide() => DestroyChildren();
}
