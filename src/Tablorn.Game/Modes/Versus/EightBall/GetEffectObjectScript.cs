using Tablorn.Game.App;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>An event's gift, which floats over one pocket and counts the items that the player pots there.</summary>
public sealed class GetEffectObjectScript : Component
{
    public const string TemplatePath = GlobalConstant.EFFECT_PATH + "Gift_voucher";

    private readonly Label _number = new(
        TextStyle.Prize with
        {
            Size = 22,
            Capitals = false,
            Outline = new(Palette.Ink, 3),
        }
    )
    {
        Offset = new(24, -18),
    };
    private Widget _marker = null!;
    private int _itemCount;

    /// <summary>The name of the marked pocket; empty while the marker is hidden.</summary>
    public string _define { get; set; } = "";

    /// <summary>The items earned so far in this game.</summary>
    public int _defineNum { get; private set; }

    public void display(bool show)
    {
        _marker.Active = show;
        if (show)
            _marker.Pop();
        else
            _define = "";
    }

    public void getPlay()
    {
        _defineNum += _itemCount;
        _marker.Stamp();
    }

    public void setData(int number, string format) => (_itemCount, _number.Text) = (number, format + number);

    public void setData(int number, Vector2 position, string format)
    {
        setData(number, format);
        _marker.Offset = position;
    }

    public void reset() => display(false);

    [Template(TemplatePath)]
    private Node Build() =>
        new Widget
        {
            Floating = true,
            IgnoresInput = true,
            Children =
            [
                _marker = new Widget
                {
                    Active = false,
                    Children = [new Glow(Palette.Gold, 110), new Icon(Icons.Gift, 54), _number],
                },
            ],
        };
}
