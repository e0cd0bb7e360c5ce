/*
 * Builds one card that holds both faces of the lucky shot, free and golden, in the same body, and
 * keeps hold of the parts that the rest of the class changes later. Build fills every field
 * declared null!, so it has to run before ShowFace, Sweep or the filling of the prize cells. The
 * card starts on the free face with its buttons and lines transparent. ShowFace then picks the
 * face, and Reveal starts the sweep of light and fades in the parts listed in _revealed.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;

namespace Tablorn.Game.Modes.Single.LuckyShot;

public sealed partial class LuckyShotStartDialog
{
    private const int SparkleCount = 60;
    private const float RingsSize = 170;
    private const float SweepSeconds = 0.9f;
    private const float SweepWidth = 700;

    private readonly Label _title = new(TextStyle.Title, "LUCKY SHOT");
    private readonly RedDot _redPayDot = new() { Active = false };
    private readonly RoundButton _closeObj = RoundButton.Close();
    private readonly Glow _sweep = new(Palette.BrassLight.WithAlpha(.55f), 240) { Alpha = 0 };
    private DialogCard _card = null!;
    private Button _playBtn = null!;
    private Button _playPayBtn = null!;
    private Widget _freeGroup = null!;
    private Widget _payGroup = null!;
    private RingPicture _freeRings = null!;
    private RingPicture _payRings = null!;
    private RingPrizeCell[] _freeCells = [];
    private RingPrizeCell[] _payCells = [];
    private Particles _sparkles = null!;
    private Widget[] _revealed = [];

    [Template(UILayer.Folder + PanelName)]
    private DialogFrame Build()
    {
        _closeObj.OnClick(() => Leave(play: false));
        var playFree = _playBtn = Button.Primary("Play Free").Named("playBtn").OnClick(Play);
        var playGolden = _playPayBtn = Button.Primary("Play").Named("playPayBtn").OnClick(Play);
        // The dot sits on the golden button only, since ReadCaches turns it on for golden shots
        // and gives it the count of those left.
        playGolden.Add(_redPayDot);
        var freeLine = new Label(TextStyle.Body, "Stop the ball inside the rings!");
        var goldenLine = new Label(TextStyle.Body, "Bigger prizes in every ring!");
        (_freeGroup, _freeRings, _freeCells) = Face("freeGroup", freeLine, playFree);
        (_payGroup, _payRings, _payCells) = Face("payGroup", goldenLine, playGolden);
        _payGroup.Active = false;
        // Reveal fades in exactly these parts, on both faces, whichever face is active. A part
        // made transparent in some other way would stay unseen, as nothing else raises its alpha.
        _revealed = [_closeObj, playFree, playGolden, freeLine, goldenLine];
        foreach (var part in _revealed)
            part.Alpha = 0;

        var frame = new DialogFrame(DialogSize.Small)
        {
            SortingOrder = SortingOrders.Dialog,
            Title = _title,
            Body = new Widget { Children = [_freeGroup, _payGroup] },
            CloseButton = _closeObj,
            ScrimClicked = () => Leave(play: false),
            Behind = _sparkles =
                new Particles(Confetti.Slips with { Colors = [Palette.Gold, Palette.BrassLight] }) { Floating = true },
        };
        _card = frame.Card;
        // The band of light lies inside a layer clipped to the card's outline, because its path is
        // wider than the band needs to be seen and would otherwise show beyond the rounded edge.
        _card.Add(
            new Widget
            {
                Floating = true,
                Stretch = Axes.Both,
                Clip = CardShape.Grand.Outline,
                Children = [_sweep],
            }
        );
        return frame;
    }

    /// <summary>A face of the card: its line, the rings beside the prize of each, and its play button.</summary>
    private static (Widget, RingPicture, RingPrizeCell[]) Face(string name, Label line, Button play)
    {
        var rings = new RingPicture(RingsSize);
        // FillCells finds a cell's prize and ring by the cell's own Result, so the order of the
        // cells decides only how they are stacked.
        var cells = RingPrizeCell.CentreFirst();
        var face = new Column(Spacing.Medium)
        {
            Name = name,
            Children =
            [
                line,
                new Row(Spacing.Wide) { Children = [rings, new Column(Spacing.Small) { Children = cells }] },
                play,
            ],
        };
        return (face, rings, cells);
    }

    /// <summary>
    /// Keeps exactly one face active, with the title and hue to match. Flip calls it while the card
    /// is scaled to zero width, so the change is not seen.
    /// </summary>
    private void ShowFace(bool golden)
    {
        (_freeGroup.Active, _payGroup.Active) = (!golden, golden);
        _title.Text = golden ? "GOLDEN SHOT" : "LUCKY SHOT";
        _card.Hue = golden ? Hue.Amber : Hue.Teal;
    }

    /// <summary>A band of light crosses the card.</summary>
    private void Sweep()
    {
        _sweep.Alpha = 1;
        // With a width of 700, X runs from -350 at t = 0 through 0 at the middle to 350 at t = 1.
        // The alpha drops to 0 at the end, so the band does not stay lit where it stops.
        World
            .Tweens.Progress(_sweep, SweepSeconds, t => _sweep.X = (t - .5f) * SweepWidth)
            .Eased(Ease.InOutQuad)
            .OnComplete(() => _sweep.Alpha = 0);
    }
}
