using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Kit.Frames;

/// <summary>The hall behind a screen. It stops the pointer from reaching what lies beneath.</summary>
public sealed class Backdrop : Widget
{
    /// <summary>Wide enough for 21:9 and tall enough for 4:3, so that the hall keeps its scale in any such window.</summary>
    public static readonly Vector2 HallSize = new(1844, 1024);

    /// <summary>Has a picture rendered ahead at the size at which a backdrop shows the hall, or another screen its own.</summary>
    public static void RenderAhead(Renderer renderer, Picture picture) =>
        renderer.RenderAhead(picture, viewport => picture.Covering(Vector2.Max(viewport.CanvasSize, HallSize)));

    public Backdrop()
    {
        Floating = true;
        Stretch = Axes.Both;
        BlocksInput = true;
        Children =
        [
            new Image(Art.Hall)
            {
                Floating = true,
                Stretch = Axes.Both,
                MinWidth = HallSize.X,
                MinHeight = HallSize.Y,
                Fit = ImageFit.Cover,
            },
        ];
    }
}
