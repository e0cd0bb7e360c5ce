/*
 * Runs the screen of an eight-ball game from seating the players to leaving the table. OnCreate
 * subscribes to the notices, and EightBallStart then hands over the club through setCoinsData,
 * which picks the settlement. OnStart reads that club and settlement without a check, so
 * setCoinsData has to come before it. OnStart seats both sides, pays the stake, opens the first
 * turn and starts the extras that practice goes without. The club, the stake and the settlement
 * are shared with the code that ends the game.
 */
using Tablorn.Game.Ai.Chat;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.App.Timing;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Backend.Saving;
using Tablorn.Game.Modes.Online.Match.Chat;
using Tablorn.Game.Modes.Versus.Championship;
using Tablorn.Game.Modes.Versus.Championship.Play;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Hud;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.Menu;
using Tablorn.Game.Table.Rules;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.EightBall;

/// <summary>The screen over an eight-ball table: it shows both players, pays the stake, and sees the game to its end.</summary>
public sealed partial class PVPPanelScript : BaseLayer
{
    public const string PanelName = UIPageNameConstant.PL_PVP_GAME;

    private const float SpinnerLingerSeconds = .5f;

    private bool isAICow;
    private CoinsMarketModel _mCmm = new();
    /// <summary>
    /// The player's own all-in stake, or 0 in any other club.
    /// </summary>
    private long bet;
    /// <summary>
    /// In milliseconds. RecordEnd subtracts it from the time at the end to get the length of the
    /// game.
    /// </summary>
    private long enterGameTime;
    private Settlement _settlement = null!;
    /// <summary>
    /// Stays null in practice and outside the event, which BankVouchers counts as no items.
    /// </summary>
    private EventPocket? _eventPocket;

    /// <summary>Marks that the computer breaks.</summary>
    public void setAIFirstPole() => isAICow = true;

    public void setCoinsData(CoinsMarketModel club, long allInCoins)
    {
        Match.SitDown(_mCmm = club);
        // Set before the settlement is made and the header drawn, since both use it.
        bet = club.IsAllIn ? allInCoins : 0;

        // A championship settles with its own data. Every other club, the practice table included,
        // gets a ClubSettlement.
        _settlement = club.isChampionShipMode()
            ? new ChampionshipSettlement(this, ChampionShipData.GetChampionShipData())
            : new ClubSettlement(this, club, bet);
        DrawHeader();
    }

    public override void backBtn()
    {
        if (MayLeave)
            ExitDialogScript.Open(Node.Name, PvpMenuController.instance.getPvpType(), _mCmm, bet);
    }

    protected override void OnCreate()
    {
        // The subscriptions are made here rather than in OnStart, so that notices sent in between,
        // such as the timer reset that follows setCoinsData, are heard.
        FollowTurns();
        WatchForGameOver();
        Listen<string>(NoticeType.PVP_SEFT_CHAT, ShowPlayerChat);
        Listen<string>(NoticeType.PVP_AI_CHAT, ShowOpponentChat);
    }

    protected override void OnStart()
    {
        var user = Saves.GetUserInfo();
        SeatPlayers(user);
        ReportFirstMatch(user);
        if (GMController.instance.isShowAILevel)
            Node.Add(DeveloperReadout.Create());

        Match.NoteStartLevel(user.lv);
        enterGameTime = TimeUtils.GetCurrentTimeUnix();
        // Offline, the start command goes out instead and no stake is posted. Online, the
        // settlement decides whether this game pays one.
        if (!IsOnline)
            Facade.Send(CommandType.MAIN_START, Node.Name);
        else if (_settlement.PaysStake)
            NetworkRequest.Instance.PostCoinsMarket(_mCmm.id, bet);

        Facade.Send(CommandType.LOADING_NORMAL, new(false, SpinnerLingerSeconds));
        // Opens the game like any other turn. The tip names the side on turn, so Match.StartGame
        // must already have drawn the breaker.
        ShowBottomTip(FoulCode.Break, false);
        Facade.Send(NoticeType.PVP_IS_PLAYER_FIRST_POLE);
        ResourcesUtils.Instance.DownloadResources(true);
        ResourcesUtils.Instance.DownloadResources(false);
        Saves.CheckPvpAIGameFirstWin(_mCmm.id);

        // Nobody at a practice table can walk out on the other, so a long game there is never ended for them.
        if (Match.isPVPExercise)
            return;

        // Runs five minutes later in unscaled time, so slowing or pausing the game clock does not
        // put it off.
        if (user.IsBeginner)
            After(EarlyFinishSeconds, LoseOpponent, TimeMode.Unscaled);
        if (RechageDataInit._Init.IsChristmasNight)
            _eventPocket = Node.Attach(new EventPocket(_mCmm.id));
    }

    protected override void OnDestroy() => Saves.setGuideState(PrefsConstants.KEY_GUIDE_CUE_BAG_STATE_OPEN, true);

    private static void ReportFirstMatch(UserModel user)
    {
        // The saved state lets the report through once. It is set before the reports are sent, so
        // a second game does not repeat them.
        if (!user.IsBeginner || Saves.getGuideState(PrefsConstants.KEY_GUIDE_MATCH_SUCC))
            return;

        Saves.setGuideState(PrefsConstants.KEY_GUIDE_MATCH_SUCC, true);
        TutorialReports.Step(Match.isForceGuidePVPState ? "is_TMatchSucc" : "is_MatchSucc");
        TutorialReports.GroupMilestone("is_MatchSucc");
    }

    private static void OpenGuide()
    {
        ServicePointRequest.instance.PVPplay_Click(MatchClick.Guide);
        UILayer.instance.addPanel(OperateGuideDialog.PanelName, gameplay: true);
    }

    private void DrawHeader()
    {
        // The kinds of club are tested in turn, and the first two return. What remains is a coin
        // club, all-in or with a fixed fee.
        var series = Series.Current;
        if (_mCmm.isPracticeMode())
        {
            _hud.ShowHeader("Score", series.IsFirstGame ? "V.S" : series.Score(" : "));
            _hud.ShowClub("Practice", "Two players");
            return;
        }

        if (_mCmm.isChampionShipMode())
        {
            _hud.ShowHeader(ChampionShipGameUIScript.Create());
            _hud.ShowClub(_mCmm.title, "Championship");
            return;
        }

        // An all-in prize is both stakes together, so a bet of 500 shows 1000. Other clubs state
        // their prize themselves.
        _hud.ShowPrize(_mCmm.IsAllIn ? 2 * bet : _mCmm.total_fee);
        // The first game of a series has no score yet, so the header goes without one.
        if (!series.IsFirstGame)
            _hud.ShowScore(series.Score(_mCmm.IsAllIn ? "  -  " : "  :  "));
        _hud.ShowClub(
            _mCmm.title,
            _mCmm.IsAllIn ? "All in, best of three" : $"Entry fee: {Amounts.Brief(_mCmm.single_fee)}"
        );
    }

    private void SeatPlayers(UserModel user)
    {
        // With no saved opponent a blank model is shown, so the seat never receives null.
        var opponent = Saves.GetAIUserInfo() ?? new();
        // Both seats belong to people here, so chat is switched off and the controller of the
        // computer's state is not attached.
        if (Match.isPVPExercise)
        {
            _hud.ChatButton.Active = false;
            _hud.Player.ShowPracticePlayer(Side.Player);
            _hud.Opponent.ShowPracticePlayer(Side.Opponent);
            return;
        }

        _hud.Player.Show(user);
        _hud.Opponent.Show(opponent);
        Node.Attach(new PvpAIStateController());
    }

    private void OpenMenu()
    {
        // The same rule as for the back button: between the decision and the settlement the menu
        // stays shut, and the click is not reported.
        if (!MayLeave)
            return;

        GameMenuDialogScript.Open(Node.Name, PvpMenuController.instance.getPvpType(), _mCmm, bet);
        ServicePointRequest.instance.PVPplay_Click(MatchClick.Menu);
    }

    private void OpenCueBag()
    {
        // Opening the bag answers the tip, so it goes now instead of waiting for its five seconds
        // to pass.
        _cueTip.Active = false;
        ServicePointRequest.instance.PVPplay_Click(MatchClick.CueBag);

        UILayer.instance.AddDialog(UIPageNameConstant.DG_GAMEBAG, gameplay: true);
    }

    private void ShowPlayerChat(string text)
    {
        // Sending a message closes the chat panel, so that the bubble is not shown behind it.
        UILayer.instance.removePanel(PvpChatScript.PanelName);
        _playerChat.SetChatInfo(text, "player");
    }

    private void ShowOpponentChat(string text)
    {
        if (!Match.isPVPExercise)
            _opponentChat.SetChatInfo(text, "opponent");
    }
}
