/*
 * Shows the saved board of last week: prizes on top, scrolling rows in the middle and the player's
 * own bar at the bottom. OnStart reads the save and passes its parts to the widgets that Build
 * created. Whether the player pressed Share is remembered until the dialog closes, when it is
 * reported.
 */
using Tablorn.Game.App.Panels;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Frames;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Bridge;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Rank;

/// <summary>Last week's board as the server saved it last, with the player's own place beneath.</summary>
public sealed class RankWeeklyDialogScript : DialogLayer
{
    public const string PanelName = "Rank/RankWeeklyDialog";

    private RankPrizes _prizes = null!;
    private RankRows _rows = null!;
    private RankItemScript _ownBar = null!;
    private bool _isShared;

    /// <summary>
    /// The report goes out from the callback given to Close, and the flag is read only when that
    /// callback runs.
    /// </summary>
    public override void backBtn() =>
        Close(() => ServicePointRequest.instance.RankBoard("is_Share", _isShared ? "1" : "0"));

    protected override void OnStart()
    {
        ServicePointRequest.instance.RankBoard("Pop_Type", "2");
        // The opening is already reported by now. With nothing saved, the board stays unfilled.
        if (Saves.GetLastWeekRankData()?.data is not { } data)
            return;

        // The list has to be in the data manager before Show, which takes the row count from it.
        RankWeeklyDataMgr.Get.SetData(data.ranking_list);
        _rows.Show(RankWeeklyDataMgr.Get, data.ranking_top_num);
        RankPrizes.Show(_prizes, data.reward_list);
        if (data.self_ranking is { } self)
            _ownBar.SetItemData(self, data.ranking_top_num, isOwnBar: true);
    }

    private void Share()
    {
        _isShared = true;
        SDKCore.instance.share2Facebook();
    }

    [Template(UILayer.Folder + PanelName)]
    private Node Build() =>
        new DialogFrame(DialogSize.Large)
        {
            Title = new Label(TextStyle.Title, "Last week"),
            CloseButton = RoundButton.Close().OnClick(backBtn),
            Body = new Column(Spacing.Gap)
            {
                Size = new(860, 430),
                Children =
                [
                    _prizes = new RankPrizes(),
                    new ScrollPane(_rows = new RankRows()),
                    _ownBar = new RankItemScript { Name = "weeklyOwnBar" },
                ],
            },
            Buttons = [Button.Secondary("Share").Named("shareBtn").OnClick(Share)],
        };
}
