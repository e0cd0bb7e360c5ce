using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;

namespace Tablorn.Game.Table.Cues.Looks;

/// <summary>Dresses the stick as the shooter's cue: with its effects where the cue pack has them, and else as a flat picture.</summary>
public sealed class CueLooks(CueStick stick)
{
    private const int DefaultCue = 1;

    private readonly Dictionary<int, Picture> _cueSpriteCacheDic = [];
    private CueControllerPanelScript? _cueControllerPanel;
    private int _worn = DefaultCue;

    /// <summary>Opens the overlay, hands it the effect cues among <paramref name="cueIds"/>, and calls back.</summary>
    public void Load(IReadOnlyList<int> cueIds, Action? loaded) =>
        UILayer.instance.addPanel<CueControllerPanelScript>(
            CueControllerPanelScript.PanelName,
            overlay =>
            {
                _cueControllerPanel = overlay;
                LoadEach(new Queue<int>(cueIds.Distinct()), loaded);
            },
            gameplay: true
        );

    public void Wear(int cueId)
    {
        _worn = cueId == 0 ? DefaultCue : cueId;
        if (!Dress() && _cueControllerPanel is not null)
            loadCue(_worn, null);
    }

    /// <summary>Shows or hides an effect cue. A flat picture comes and goes with the stick.</summary>
    public void Show(bool isShown) => _cueControllerPanel?.isShow(isShown);

    private void LoadEach(Queue<int> cueIds, Action? loaded)
    {
        if (cueIds.TryDequeue(out var cueId))
            loadCue(cueId, () => LoadEach(cueIds, loaded));
        else
            loaded?.Invoke();
    }

    private void loadCue(int cueId, Action? loaded) =>
        CuesPool.instance.getCue(
            cueId,
            cue =>
            {
                if (stick.IsDestroyed)
                    return;

                if (cue is not null)
                    _cueControllerPanel?.init(cue, stick.Style);
                Dress();
                loaded?.Invoke();
            }
        );

    /// <returns>Whether the worn cue has effects.</returns>
    private bool Dress()
    {
        var hasEffects = _cueControllerPanel?.changeCues(EffectCue.NameOf(_worn)) == true;
        stick.Style.Picture = hasEffects ? null : FlatPicture(_worn);
        Show(stick.Active);
        return hasEffects;
    }

    private Picture FlatPicture(int cueId) =>
        _cueSpriteCacheDic.GetValueOrDefault(cueId) ?? (_cueSpriteCacheDic[cueId] = ResourcesUtils.GetCues($"{cueId}"));
}
