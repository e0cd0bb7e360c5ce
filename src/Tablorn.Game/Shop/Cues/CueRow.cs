using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Cues;

/// <summary>
/// A row of cues, whatever list it stands in: the frame, the name with its grade over the cue in its well, the four
/// attributes, and the row's own action on the right.
/// </summary>
public abstract class CueRow : Widget
{
    private readonly Label _name = CueRowParts.Name();
    private readonly Widget _grade = new();
    private readonly Column _pipColumn;
    private readonly AttributePips[] _pips;

    protected CueRow() => (_pipColumn, _pips) = CueRowParts.Pips();

    /// <summary>Force, aim, spin and time, as the row shows them.</summary>
    public IReadOnlyList<AttributePips> Attributes => _pips;

    protected Box Frame { get; } = Surfaces.Backing(CueRowParts.Frame);

    protected Image CueImage { get; } = CueRowParts.CueImage();

    /// <param name="title">What follows the name and the grade on the title line.</param>
    /// <param name="action">The column on the right.</param>
    protected void Lay(Widget title, Widget action) =>
        CueRowParts.Lay(this, Frame, [_name, _grade, title], CueImage, _pipColumn, action);

    /// <summary>Draws what every row shows of a cue: its name, the grade given, its picture and its attributes.</summary>
    protected void ShowCue(CueModel cue, int grade)
    {
        _name.Text = cue.name;
        _grade.DestroyChildren();
        _grade.Add(CueRowParts.Grade(grade));
        CueRowParts.Show(cue, CueImage, _pips);
    }
}
