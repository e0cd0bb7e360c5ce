using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.Menu;

namespace Tablorn.Game.Modes.Versus.Championship.Progress;

/// <summary>The bracket's screen. Only while it shows do rooms count down and simulated games go on.</summary>
public sealed partial class PvpChampionProgressPanel : BaseLayer
{
    public const string PanelName = "ChampionShip/PvpChampionProgressPanel";

    private readonly ChampionShipData _mChampionData = ChampionShipData.GetChampionShipData();

    /// <summary>The nodes, by room id.</summary>
    private readonly Dictionary<int, GroupComponent> _groups = [];

    public override void backBtn() =>
        UILayer.instance.addPanel<ExitDialogScript>(
            ExitDialogScript.PanelName,
            dialog =>
            {
                dialog.setPvpAllInMarketModel(_mChampionData.mMarketModel, isFromGame: false, isChampionMode: true);
                dialog.SetOkCallback(LeaveAbandoned);
            }
        );

    protected override void OnCreate()
    {
        Listen<int>(NoticeType.PVP_CHAMPION_UPDATE_ROOMINFO, Redraw);
        Listen<UIBroadcastModel>(
            ModeNotices.PVP_CHAMPION_SHOW_USER_TOAST,
            line => _groups.GetValueOrDefault(line.roomId)?.ShowTip(line.user, line.msg)
        );
    }

    protected override void OnEnable()
    {
        _mChampionData.championShipBroadcast.BeginBroadcast();
        // Each of the player's games opens on the versus screen from here, which has no search to make its art behind.
        VersusWing.RenderAhead(World.Get<Renderer>());
    }

    protected override void OnDisable() => _mChampionData.championShipBroadcast.StopBroadcast();

    protected override void OnStart()
    {
        ServicePointRequest.instance.ChampionShiopCurPhase();
        _mChampionData.championShipRoom.CheckRoomListStatus();
        mPriceCoinsText.Text = Amounts.Brief(_mChampionData.mMarketModel.total_fee);
        mMarketLogo.Picture = ChampionshipArt.BadgeOf(_mChampionData.mMarketModel);
        Node.Attach(AppFocusListener.TooLong(Abandon));
    }

    private void Redraw(int roomId)
    {
        if (_mChampionData.championShipRoom.GetRoom(roomId) is not { } room)
            return;

        _groups[roomId].UpdateRoomInfo(room);
        if (room.roomStatus == ChampionShipRoomStatus.Finish)
            _paths.GetValueOrDefault(roomId)?.Light();
    }

    private void Abandon()
    {
        UILayer.instance.removePanel(ExitDialogScript.PanelName);
        Leave();
    }

    private void LeaveAbandoned()
    {
        Leave();
        ServicePointRequest.instance.ChampionShiopResult(ResultCode.Abandoned);
    }

    private void Leave()
    {
        // The menu takes a moment to load, in which no countdown may start the game.
        foreach (var group in _groups.Values)
            group.Stop();
        Facade.Send(CommandType.PVP_CHAMPION_MENU, new(Node.Name));
    }
}
