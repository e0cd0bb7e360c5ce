using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.App.Tips;

/// <summary>A hint that stands beside something on the table.</summary>
public sealed class TipsPanelScript : Component
{
    public const string PanelName = "Dialog/TipsPanel";

    /// <summary>Clears the ball, and the hand that holds it.</summary>
    private const float Clearance = 34;

    private readonly Label _text = new(TextStyle.Strong);
    private TipPlate _infoTran = null!;

    /// <summary>Stands to the left of the target, or to its right if the screen ends too soon.</summary>
    public void init(string info, Node target)
    {
        _text.Text = info;
        _infoTran.UpdateLayout();

        var size = _infoTran.ActualSize;
        var point = Camera.Main.WorldToCanvas(target.WorldPosition);
        var room = point.X + Viewport.Current.CanvasSize.X / 2;
        var side = room < size.X + Clearance ? 1 : -1;
        _infoTran.Offset = point + new Vector2(side * (size.X / 2 + Clearance), -size.Y / 4);
    }

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() => new() { IgnoresInput = true, Children = [_infoTran = new TipPlate(Palette.Deep, _text)] };
}
