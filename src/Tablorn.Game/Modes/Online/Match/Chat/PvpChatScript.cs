using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Cues;
using Tablorn.Game.Table.State;
using Tablorn.Protocol;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Modes.Online.Match.Chat;

/// <summary>The list of phrases that can be sent to the opponent. The match's screen removes it once one is chosen.</summary>
public sealed partial class PvpChatScript : BaseLayer
{
    public const string PanelName = UIPageNameConstant.WT_CHAT_DIALOG;

    private const int PhraseFile = 0;

    public override void backBtn()
    {
        UILayer.instance.Remove(Node);
        ServicePointRequest.instance.PVPplay_Click(MatchClick.ChatClosed);
    }

    public void ResetChatList() => mListView.ScrollTo(0);

    protected override void OnCreate() => BlockCue(true);

    protected override void OnStart()
    {
        ChatDataMgr.Get.SetData(Json.Read<ChatResponse>(ResourcesUtils.GetChatJson(PhraseFile))?.data ?? []);
        mListView.Count = ChatDataMgr.Get.TotalItemCount;
        ResetChatList();
        Motion.Rise(Node);
    }

    protected override void OnUpdate() =>
        _moreBelow.Alpha = mListView.ScrollOffset < mListView.MaxOffset - mListView.Pitch / 2 ? 1 : 0;

    protected override void OnDestroy() => BlockCue(false);

    private static void BlockCue(bool isBlocked)
    {
        var table = GameController.instance;
        if (table.battleModelType == kBattleModelType.kPvp)
            Facade.Send(TableNotices.CUE_OPERA, CueOpera.Shown(canAct: !isBlocked));

        // The turn may change while the panel is open, so the block must not be made of the turn flag.
        table.IsInputBlocked = isBlocked && table.battleModelType == kBattleModelType.kRealPvp;
    }
}
