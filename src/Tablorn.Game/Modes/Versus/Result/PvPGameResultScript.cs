using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.EightBall;
using Tablorn.Game.Modes.Versus.Matchmaking;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.Menu;
using Tablorn.Game.Table.Setup;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Versus.Result;

/// <summary>The screen on either side of a game in a coin club: the matchmaking before it, and the result after it.</summary>
public sealed partial class PvPGameResultScript : BaseLayer
{
    public const string PanelName = UIPageNameConstant.PL_PVP_MATCH;

    private bool isMatch = true;
    private CoinsMarketModel _mCmm = new();
    private AllInStake? _allIn;
    private long allInCoins;

    /// <summary>The player is on the way out, and nothing that was scheduled may start a game.</summary>
    private bool isBackBtnClick;

    private static string Menu => PvpMenuController.instance.getPvpType();

    /// <param name="mode">True for matchmaking, false for the result.</param>
    public void setMode(bool mode) => isMatch = mode;

    public void setMatchData(CoinsMarketModel club)
    {
        _mCmm = club;
        _allIn = club.IsAllIn ? AllInStake.Draw(Saves.GetUserInfo().coins, World.Random) : null;
        allInCoins = _allIn?.Coins ?? 0;
    }

    public override void backBtn()
    {
        if (!_stage.Back.Active || isBackBtnClick)
            return;

        if (isMatch)
        {
            clickBack();
            return;
        }

        TutorialReports.ResultClicked(ResultClick.Back);
        if (!_mCmm.IsAllIn)
            LeaveAfterInterstitial();
        else if (Series.Current.IsDecided)
            clickBack();
        else
            ConfirmLeavingSeries();
    }

    protected override void OnCreate()
    {
        Listen(NoticeType.REFRESH_USER_COINS, setUserInfo);
        Listen(NoticeType.PVP_EXIT_ALLIN_MARKET, AbandonSeries);
        Listen(NoticeType.PVP_BACKTO_COINS_MARKET, clickBack);
        Listen(NoticeType.VIDEO_REWARD_GO_COINS, OnClickAdsCoins);
    }

    protected override void OnStart()
    {
        _stage.ShowClub(PvpMenuController.instance.Badge(_mCmm.id));
        if (isMatch)
            Node.Attach(new Matchmaker(_stage, _mCmm, _allIn, StartGame, clickBack));
        else
            setResult();

        setUserInfo();
        Saves.setGuideState(PrefsConstants.KEY_GUIDE_PVP_STATE_OPEN, true);
    }

    protected override void OnDestroy() => Facade.Send(NoticeType.AD_DESTROY_ACTION);

    private void setUserInfo()
    {
        _stage.Player.Show(Saves.GetUserInfo());
        _stage.Money.ShowSaved();
    }

    private void StartGame()
    {
        if (isBackBtnClick)
            return;

        // The screen stays until the versus screen has closed over it, and must not be left in that time.
        isBackBtnClick = _stage.IgnoresInput = true;
        UILayer.instance.removePanel(ExitDialogScript.PanelName);
        Facade.Send(PVPStartCommand.PVP_START, new(_mCmm, allInCoins));
    }

    private void ConfirmLeavingSeries() =>
        UILayer.instance.addPanel<ExitDialogScript>(
            ExitDialogScript.PanelName,
            dialog =>
            {
                dialog.setGoto(Node.Name, Menu);
                dialog.setPvpAllInMarketModel(_mCmm, isFromGame: false, isChampionMode: false);
            }
        );

    // The exit dialog opens the menu, which would only hide this screen and leave its countdown running.
    private void AbandonSeries()
    {
        isBackBtnClick = true;
        UILayer.instance.Remove(Node);
        SoundManage.instance.playMuisc();
    }

    private void clickBack()
    {
        LeaveFor(() => CommandType.Open(Menu, Node.Name));
        SoundManage.instance.playMuisc();
    }

    private void LeaveFor(Action goOn)
    {
        isBackBtnClick = true;
        RemoveGamePlayCommand.CloseEverything();
        goOn();
    }
}
