using System.Diagnostics.CodeAnalysis;
using Tablorn.Game.App.Offline;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Cues;

/// <summary>
/// A row of cues, whatever list it stands in: the frame, the name with its grade over the cue in its well, the four
/// attributes, and the row's own action on the right, which takes no second tap while its request is out.
/// </summary>
public abstract class CueRow : Widget
{
    private readonly Label _name = CueRowParts.Name();
    private readonly Widget _grade = new();
    private readonly Column _pipColumn;
    private readonly AttributePips[] _pips;
    private bool _isWaiting;

    protected CueRow() => (_pipColumn, _pips) = CueRowParts.Pips();

    /// <summary>The cue that the row shows; null until one is bound.</summary>
    public CueModel? Cue { get; protected set; }

    /// <summary>Force, aim, spin and time, as the row shows them.</summary>
    public IReadOnlyList<AttributePips> Attributes => _pips;

    protected Box Frame { get; } = Surfaces.Backing(CueRowParts.Frame);

    protected Image CueImage { get; } = CueRowParts.CueImage();

    /// <param name="title">What follows the name and the grade on the title line.</param>
    /// <param name="action">The column on the right.</param>
    protected void Lay(Widget title, Widget action) =>
        CueRowParts.Lay(this, Frame, [_name, _grade, title], CueImage, _pipColumn, action);

    public abstract void UpdateItem();

    /// <summary>Binds the row of a shop's list to a cue, names the row and its action after it, and draws it.</summary>
    protected void Bind(CueModel cue, Button action)
    {
        Cue = cue;
        Name = $"cue_{cue.cue_id}";
        action.Name = $"cueBtn_{cue.cue_id}";
        UpdateItem();
    }

    /// <summary>The row's cue, when a tap may act on it: one is bound, no request is out, and the game is online.</summary>
    protected bool MayAct([NotNullWhen(true)] out CueModel? cue)
    {
        cue = _isWaiting ? null : Cue;
        return cue is not null && NetworkGate.Require();
    }

    /// <summary>Sends a request, and takes no tap until it calls back.</summary>
    protected void Wait(Action<Action> request)
    {
        _isWaiting = true;
        request(() => _isWaiting = false);
    }

    /// <summary>Draws what every row shows of a cue: its name, the grade given, its picture and its attributes.</summary>
    protected void ShowCue(CueModel cue, int grade)
    {
        _name.Text = cue.name;
        _grade.DestroyChildren();
        _grade.Add(CueRowParts.Grade(grade));
        CueRowParts.Show(cue, CueImage, _pips);
    }
}
