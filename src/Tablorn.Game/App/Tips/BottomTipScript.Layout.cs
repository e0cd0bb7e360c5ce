namespace Tablorn.Game.App.Tips;

public sealed partial class BottomTipScript
{
    private readonly Label _normalText = new(TextStyle.Heading);
    private readonly Label _warningText = new(TextStyle.Heading);
    private Widget _normalBox = null!;
    private Widget _warningBox = null!;

    /// <summary>The tips, to be placed in a screen's root.</summary>
    public static Widget Create() => new BottomTipScript().Build();

    // As tall as the canvas is designed and standing on its foot, so the boxes slide over that edge in any window.
    private Widget Build() =>
        new("BottomTips")
        {
            Height = Viewport.DesignHeight,
            Anchor = Anchor.Bottom,
            Floating = true,
            IgnoresInput = true,
            Children =
            [
                _normalBox = Plate(Palette.Deep, _normalText),
                _warningBox = Plate(Palette.Danger, new Icon(Icons.Warning, 30), _warningText),
            ],
            Components = [this],
        };

    private static TipPlate Plate(Color color, params Widget[] content) =>
        new(color, content) { Y = _aniFrom, Active = false };
}
