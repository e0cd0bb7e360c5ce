using Tablorn.Game.App.Panels;
using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Boxes;

/// <summary>The cue pieces that a box can hold, one row for each entry, under the box's name.</summary>
public sealed partial class BoxRewardInfoDialog : DialogLayer
{
    public const string PanelName = "Box/Dialog/BoxRewardInfoDialog";

    private List<CueModel> _cueModels = [];

    public void OnBindData(List<CueModel> cues) => _cueModels = cues;

    public void SetTitle(string title) => _titleText.Text = title;

    protected override void OnStart()
    {
        _empty.Active = _cueModels.Count == 0;
        _mListView.AddAll(_cueModels.Select(Row));
    }
}
