using Tablorn.Game.App.Effects;

namespace Tablorn.Game.Modes.Versus.Hud;

/// <summary>The place where a few large words drift up over the cloth and fade. A new banner replaces the last.</summary>
public sealed class TableBanner : Widget
{
    private const float DriftSeconds = 4;
    private const float StartY = -100;

    private static readonly Vector2 Destination = new(0, 150);

    public TableBanner() => Floating = IgnoresInput = true;

    public void Hide() => DestroyChildren();

    public Image Show(string picture, float width = 500)
    {
        Hide();
        var banner = Add(
            new Image(picture)
            {
                Floating = true,
                Width = width,
                Y = StartY,
            }
        );
        UtilAnimation.instance.playUIMoveAndHide(banner, DriftSeconds, Destination, banner.Destroy, Ease.Linear);
        return banner;
    }
}
