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

        _rectTransform.Offset = UtilMethod.instance.World2UI(_target.WorldPosition, Node as Widget);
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
    private Canvas Build() => new() { IgnoresInput = true, Children = [_rectTransform] };
}
