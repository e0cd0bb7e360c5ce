using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;

namespace Tablorn.Game.Table.Cues.Looks;

/// <summary>The overlay that shows a cue with effects in the place of the table's flat picture.</summary>
public sealed class CueControllerPanelScript : GameScript
{
    public const string PanelName = UIPageNameConstant.PL_CUE_CTRL;

    private const float TableScale = 0.71f;

    private readonly Dictionary<string, EffectCue> _cues = [];
    private readonly Widget _rectTransform = new();

    // Like the flat picture, the cue shows over the table only, and never beside the HUD's controls.
    private readonly Widget _table;

    public CueControllerPanelScript() => _table = new() { Clip = Shape.Rectangle, Children = [_rectTransform] };

    private EffectCue? _currentCue;
    private Node? _target;
    private bool _isChoosePot;

    /// <summary>Takes a cue in, hidden.</summary>
    /// <param name="target">The picture on the table that the cue stands in for.</param>
    public void init(EffectCue cue, Node? target)
    {
        _target = target ?? _target;
        if (!_cues.TryAdd(cue.Name, cue))
            return;

        changeCueScale(cue);
        _rectTransform.Add(cue.Hidden());
    }

    /// <summary>Selects the cue of that name, if it was handed in.</summary>
    public bool changeCues(string style)
    {
        var cue = _cues.GetValueOrDefault(style);
        if (cue != _currentCue)
            _currentCue?.Active = false;
        _currentCue = cue;
        return cue is not null;
    }

    public void isShow(bool isShown)
    {
        setPos();
        if (!_isChoosePot)
            _currentCue?.Active = isShown;
    }

    public void setPos()
    {
        if (_currentCue is null || _target is not { IsDestroyed: false })
            return;

        var (from, to) = TableSpace.OuterEdge;
        var (corner, farCorner) = (
            UtilMethod.instance.World2UI(new(from, 0), Node as Widget),
            UtilMethod.instance.World2UI(new(to, 0), Node as Widget)
        );
        _table.Offset = (corner + farCorner) / 2;
        (_table.Width, _table.Height) = (Math.Abs(farCorner.X - corner.X), Math.Abs(farCorner.Y - corner.Y));
        _rectTransform.Offset = UtilMethod.instance.World2UI(_target.WorldPosition, _table);
        _rectTransform.Rotation = _target.WorldRotation;
    }

    protected override void OnCreate()
    {
        Listen<bool>(NoticeType.PVP_SHOW_POT, isShown => _isChoosePot |= isShown);
        Listen(NoticeType.PVP_CHOOSE_POT, () => _isChoosePot = false);
    }

    // The mode's own panel covers the cue, and keeps the back key.
    protected override void OnStart() => Node.MoveToBack();

    protected override void OnLateUpdate() => setPos();

    private static void changeCueScale(EffectCue cue) => cue.Scale = new(TableScale);

    [Template(UILayer.Folder + PanelName)]
    private Canvas Build() => new() { IgnoresInput = true, Children = [_table] };
}
