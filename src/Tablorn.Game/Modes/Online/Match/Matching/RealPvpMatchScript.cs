/*
 * Runs one search from opening to hand-over. OnStart dresses the stage and calls StartMatch, which
 * starts the timers; from then on notices and timers compete, and MeetPerson or TakeSubstitute
 * goes on only if Decide accepts it as the first outcome. The one accepted attaches a StakeReveal,
 * giving it HandOverToRoom or HandOverToComputer to go on with and Leave to back out. The flags
 * for an outcome, for leaving and for an absent opponent are set but never cleared, so an instance
 * serves a single search, and late callbacks test them before acting.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Modes.Online.Match.Result;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Online.Transport;
using Tablorn.Game.Modes.Versus.Clubs;
using Tablorn.Game.Modes.Versus.Matchmaking;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Modes.Versus.Transition;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Online.Match.Matching;

/// <summary>
/// The search for another player in a club. It asks the room server for a room a second after it opens, and rolls
/// made-up faces while it waits; the first outcome decides: a person joins and the game is staked against them, or
/// the computer takes the seat under the last face shown.
/// </summary>
public sealed partial class RealPvpMatchScript : BaseLayer
{
    public const string PanelName = UIPageNameConstant.PL_REALPVP_MATCH;

    private const float CandidateSeconds = 10 * Clock.FrameSeconds;
    private const float JoinDelaySeconds = 1;
    private const float BackFadeSeconds = 1;
    private const float LeastSubstituteSeconds = 1.5f;
    private const float MostSubstituteSeconds = 3;

    /// <summary>How an outcome came, as analytics numbers it.</summary>
    private const int MetPerson = 0;
    private const int MetRobot = 1;
    private const int JoinFailed = 4;

    private readonly Dictionary<string, object> _properties = [];
    private CoinsMarketModel _club = new();
    private OpponentSearch _search = null!;
    private SearchShow _show = null!;
    private StakeReveal? _reveal;
    /// <summary>
    /// The timeout of the search. Decide, Leave and GiveUpUnless dispose it, so it fires only while
    /// the search is still open.
    /// </summary>
    private IDisposable? _giveUp;
    private bool _hasOutcome;
    /// <summary>
    /// Set by Leave and GiveUpUnless. It outranks an outcome: a reveal already under way no longer
    /// hands over once it is set.
    /// </summary>
    private bool _isLeaving;
    private bool _isOpponentOffline;
    private float _searchSeconds;

    private static PVPService? Service => PVPService.Instance;

    private static PVPController Match => PVPController.instance;

    /// <summary>
    /// Must run before OnStart, which reads the club for the badge, the search and the room
    /// request.
    /// </summary>
    public void SetMatchData(CoinsMarketModel club) => _club = club;

    public override void backBtn()
    {
        // Back.Active doubles as the permission to leave: HideBack clears it a second after the
        // outcome, and from then on the back key is ignored too.
        if (_isLeaving || !_stage.Back.Active)
            return;
        Leave();
    }

    protected override void OnCreate()
    {
        Listen(NoticeType.REFRESH_USER_COINS, ShowPlayer);
        Listen(NoticeType.PVP_MATCH_OPPONENT_SUCC, OnMatched);
        Listen(NoticeType.PVP_JOIN_ROOM_FAILED, () => TakeSubstitute(JoinFailed));
        Listen(NoticeType.PVP_MATCH_EXCEPTION_BACK_MARKET, Leave);
        Listen<bool>(NoticeType.NETWORK_CONNECTING, retries => GiveUpUnless(retries));
        Listen(NoticeType.PVP_SYNC_GAME_OVER, _ => OnGameOverBeforeStart());
    }

    protected override void OnStart()
    {
        _stage.ShowClub(PvpMenuController.instance.Badge(_club.id));
        _stage.HideShopButtons();
        DataCacheManager.Instance.CacheCueBagData();
        StartMatch();
    }

    /// <summary>
    /// The event goes out however the screen ends. Its properties stay empty unless Decide was
    /// given a reason, so a timeout or a player who left early sends no outcome.
    /// </summary>
    protected override void OnDestroy() =>
        StatisticsUtils.Instance.OnEvent(StatisticsConstants.EVENT_REAL_PVP, _properties);

    private void StartMatch()
    {
        // A score of 0:0 marks the first game of a series, for which RealPvpGameCommand works out
        // the all-in pot anew instead of keeping the last one.
        Match.KeepScore(0, 0);
        ShowPlayer();
        _search = new OpponentSearch(Saves.GetUserInfo(), _club, World.Random);
        _show = Node.Attach(new SearchShow(_stage, _search, CandidateSeconds));
        _stage.Status = "Searching for an opponent...";
        _searchClock.Active = true;
        Every(1, TickSearchClock, TimeMode.Unscaled);
        After(
            JoinDelaySeconds,
            () =>
            {
                // Looked up when the delay is over, not when the screen opens. Without a service
                // no room can be asked for, so the computer takes the seat at once.
                if (Service is not { } service)
                {
                    TakeSubstitute(reason: null);
                    return;
                }
                service.SetMarketData(_club);
                service.QuickPlay(_club.id);
            },
            TimeMode.Unscaled
        );
        _giveUp = After(
            PVPConstants.Instance.maxMatchTime,
            () =>
            {
                ServicePointRequest.instance.RealPVPMatchSucc(4);
                TakeSubstitute(reason: null);
            },
            TimeMode.Unscaled
        );
    }

    private void ShowPlayer()
    {
        _stage.Player.Show(Saves.GetUserInfo());
        _stage.Money.ShowSaved();
    }

    private void TickSearchClock()
    {
        if (_hasOutcome)
            return;
        _searchSeconds++;
        // Whole minutes, then seconds padded to two digits: 5 gives 0:05 and 75 gives 1:15.
        _searchClock.Text = $"{(int)_searchSeconds / 60}:{(int)_searchSeconds % 60:00}";
    }

    /// <summary>
    /// Kinds other than these two are ignored, and the search goes on until another outcome or the
    /// timeout.
    /// </summary>
    private void OnMatched(int kind)
    {
        if (kind == MetPerson)
            MeetPerson();
        else if (kind == MetRobot)
            TakeSubstitute(MetRobot);
    }

    /// <summary>Takes the first outcome; a late one, or one after Back, changes nothing.</summary>
    private bool Decide(int? reason)
    {
        if (_hasOutcome || _isLeaving)
            return false;

        // Set before anything else happens, so that of two outcomes arriving close together the
        // second is turned away and only one reveal is attached.
        _hasOutcome = true;
        if (reason is { } how)
            _properties[StatisticsConstants.PROPERTY_RP_MATCH_SUCC] = how;
        _giveUp?.Dispose();
        _searchClock.Active = false;
        After(BackFadeSeconds, HideBack, TimeMode.Unscaled);
        return true;
    }

    /// <summary>
    /// Closes the way out one BackFadeSeconds after the outcome; until then the player can still
    /// leave, which the hand-over methods check for.
    /// </summary>
    private void HideBack()
    {
        _stage.Back.TweenAlpha(0, BackFadeSeconds).Unscaled();
        _stage.Back.Active = _cancel.Active = false;
    }

    private void MeetPerson()
    {
        if (!Decide(MetPerson))
            return;

        var player = Saves.GetUserInfo();
        var opponent = Saves.GetPvpOpponentInfo() ?? new UserModel();
        // The smaller balance is the stake, and its owner is the one all in; a tie counts as the
        // player. With 300 coins against 500 the stake is 300 and the player is all in; with 500
        // against 300 it is still 300, but the player is not.
        var stake = _club.IsAllIn
            ? new AllInStake(Math.Min(player.coins, opponent.coins), IsPlayerAllIn: opponent.coins >= player.coins)
            : (AllInStake?)null;
        _reveal = Node.Attach(new StakeReveal(_stage, _club, stake, marksAllIn: true, HandOverToRoom, Leave));
        _reveal.Show(_show, opponent);
    }

    private void TakeSubstitute(int? reason)
    {
        if (!Decide(reason))
            return;

        // The room is given up before the computer sits down, and isAI makes OnGameOverBeforeStart
        // ignore a game-over notice that comes later.
        if (Service is { } service)
        {
            service.CancelQuickPlay();
            service.PVPQuitRoom();
            service.isAI = true;
        }
        var player = Saves.GetUserInfo();
        // Drawn before the profile, which is made to go with it.
        var stake = _club.IsAllIn ? AllInStake.Draw(player.coins, World.Random) : (AllInStake?)null;
        var opponent = SubstituteProfile.Make(player, _club, _search, stake, World.Random);
        // Saved before the hand-over, because RealPvpGameAICommand reads this opponent's coins to
        // work out the all-in stake.
        Saves.SavePvpOpponentInfo(opponent);
        Saves.SaveAIUserInfo(opponent);
        Saves.SaveAIUseCue(opponent.cue);

        _reveal = Node.Attach(new StakeReveal(_stage, _club, stake, marksAllIn: false, HandOverToComputer, Leave));
        After(World.Random.Range(LeastSubstituteSeconds, MostSubstituteSeconds), () => _reveal.Show(_show, opponent));
    }

    private void HandOverToRoom()
    {
        if (_isLeaving || _isOpponentOffline)
            return;

        _stage.IgnoresInput = true;
        // Only the room master starts the game here; RealPvpGameCommand then loads the table and
        // sends the transition itself. The other device just shows the transition.
        if (Match.isPlayer1RoomMaster)
            Facade.Send(RealtimeNotices.REALPVP_START_GAME, new StartGame(StartGame.Step.RoomMaster, PanelName, _club));
        else
            Facade.Send(
                PvpTransitionCommand.PVP_TRANSITION,
                new VersusScreen(true, PvpTransitionPanelScript.SHOW_ANIM_TYPE_DEFINE)
            );
    }

    private void HandOverToComputer()
    {
        if (_isLeaving)
            return;

        _stage.IgnoresInput = true;
        Facade.Send(RealtimeNotices.REALPVP_START_GAME_WITH_AI, _club);
    }

    /// <summary>The other left during the reveal: the game never starts, and this player wins it without a stake.</summary>
    private void OnGameOverBeforeStart()
    {
        if (_isLeaving || _isOpponentOffline || Service?.isAI == true)
            return;

        // Stops HandOverToRoom if the reveal is still running, and keeps a repeated notice from
        // posting the result twice.
        _isOpponentOffline = true;
        Facade.Send(RealtimeNotices.REALPVP_REMOVE_GAMEPLAY);
        UILayer.instance.removePanel(UIPageNameConstant.PL_REALPVP_GAME);
        SDKCore.instance.showToast("Opponent lost connection.");
        // Without a clear win or loss the method ends after the toast: nothing is posted and no
        // result opens.
        var result = Match.isGameOver ? Match.gameResult : kGameResult.kNoResult;
        if (result is not (kGameResult.kPWin or kGameResult.kPLost))
            return;
        // The result screen waits for this reply. A missing reply does not count as a refusal, so
        // a win with a null reply stays a win, while one with isOk false is shown as lost.
        NetworkRequest.Instance.PutCoinsMarket(
            _club.id,
            result == kGameResult.kPWin,
            0,
            0,
            reply =>
                Facade.Send(
                    RealtimeNotices.REALPVP_GAME_RESULT,
                    new OnlineResult(
                        _club,
                        OpponentLeft: true,
                        AllInPay: 0,
                        reply?.data?.data,
                        // A win that the server refused is the room's loss, which is all that it pays.
                        result == kGameResult.kPWin
                            && reply is not { isOk: false }
                    )
                )
        );
    }

    /// <summary>A player who goes to play offline leaves the search, and a room that it found, behind for good.</summary>
    private void GiveUpUnless(bool retries)
    {
        if (retries || _isLeaving)
            return;

        // Makes a later Leave or outcome do nothing. Unlike Leave, this opens no menu and removes
        // no panel.
        _isLeaving = true;
        _giveUp?.Dispose();
        if (Service is { } service)
        {
            service.CancelQuickPlay();
            service.PVPQuitRoom();
        }
    }

    private void Leave()
    {
        if (_isLeaving)
            return;

        // Raised before the room is quit, so that a game-over or match notice arriving from then
        // on is ignored.
        _isLeaving = true;
        _giveUp?.Dispose();
        Sfx.Button.Play();
        Facade.Send(RealtimeNotices.REALPVP_REMOVE_GAMEPLAY);
        UILayer.instance.removePanel(UIPageNameConstant.PL_REALPVP_GAME);
        if (Service is { } service)
        {
            service.CancelQuickPlay();
            service.PVPQuitRoom();
        }
        Facade.Send(CommandType.PVP_MENU, new ClubMenuCall(PanelName));
        UILayer.instance.removeAllDialogPanel(_ => { });
        SoundManage.instance.playMuisc();
    }
}
