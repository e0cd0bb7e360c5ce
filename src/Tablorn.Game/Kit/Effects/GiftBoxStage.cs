using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Effects;

/// <summary>
/// Where a gift box's run plays over its screen: the flying card above the box, the rays and glow behind it, and the
/// row of what it gave beneath. It takes no room, and lets taps through.
/// </summary>
public sealed class GiftBoxStage : Widget
{
    private const float RaysSize = 420;
    private const float GlowSize = 320;
    private const float ShadeOpacity = .8f;

    public GiftBoxStage()
    {
        var rays = new Rays(RaysSize, .45f);
        var glow = new Glow(Palette.Gold, GlowSize);
        // Under the show, what the screen shows steps back.
        var shade = new Box(
            new BoxStyle { Shape = Shape.Rounded(Radii.Panel), Fill = Palette.Ink.WithAlpha(ShadeOpacity) }
        )
        {
            Floating = true,
            Stretch = Axes.Both,
        };
        Floating = true;
        Stretch = Axes.Both;
        IgnoresInput = true;
        Children =
        [
            shade,
            new Column(Spacing.Medium)
            {
                Children =
                [
                    View.Flying,
                    new Widget { Size = View.Box.Size, Children = [rays, glow, View.Box] },
                    new Row(Spacing.Large) { Children = [.. View.ResultCards.Values] },
                ],
            },
        ];
        // The light shines only while the box shows.
        Components =
        [
            Script = new GiftBoxAnimScript(View),
            new Follower(() => rays.Active = glow.Active = shade.Active = View.Box.Active),
        ];
    }

    public GiftBoxView View { get; } = new();

    public GiftBoxAnimScript Script { get; }

    /// <summary>Whether a run is on.</summary>
    public bool IsRunning => View.Box.Active;

    private sealed class Follower(Action follow) : Component
    {
        protected override void OnUpdate() => follow();
    }
}
