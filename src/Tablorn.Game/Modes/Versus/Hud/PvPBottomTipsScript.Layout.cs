namespace Tablorn.Game.Modes.Versus.Hud;

public sealed partial class PvPBottomTipsScript
{
    private const float ShownY = -351;
    private const float SlideDistance = 40;

    /// <summary>A request to call a pocket stands on the rail between two pockets, so that it hides none.</summary>
    private const float PocketCallX = -261;

    private readonly Label _text = new(TextStyle.Heading with { Size = 17 });
    private Widget _plate = null!;

    /// <summary>The banner, to be placed in the root of a table's screen.</summary>
    public static Widget Create(out PvPBottomTipsScript script) => (script = new PvPBottomTipsScript()).Build();

    private Widget Build() =>
        new("TableTips")
        {
            Floating = true,
            Stretch = Axes.Both,
            IgnoresInput = true,
            Children =
            [
                _plate = new TipPlate(Palette.Deep, _text)
                {
                    Height = null,
                    MinHeight = 42,
                    Alpha = 0,
                },
            ],
            Components = [this],
        };

    private void Pose(float presence) => (_plate.Alpha, _plate.Y) = (presence, ShownY - SlideDistance * (1 - presence));
}
