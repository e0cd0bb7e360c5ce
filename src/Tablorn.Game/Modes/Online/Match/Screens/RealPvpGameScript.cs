using Tablorn.Game.App.Loading;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Modes.LevelUp;
using Tablorn.Game.Modes.Online.Match.Chat;
using Tablorn.Game.Modes.Online.Match.Result;
using Tablorn.Game.Modes.Online.Match.Service;
using Tablorn.Game.Modes.Versus;
using Tablorn.Game.Modes.Versus.Stakes;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Clubs;
using Tablorn.Rules.Online;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Online.Match.Screens;

/// <summary>
/// The screen over the table of a real-time game: both players and the stake, the turns and their tips, the chat,
/// and the end of the game, which it settles with the server before it hands over.
/// </summary>
public sealed partial class RealPvpGameScript : BaseLayer
{
    public const string PanelName = UIPageNameConstant.PL_REALPVP_GAME;

    /// <summary>The banner that tells each side its group once the groups are decided.</summary>
    public const string GroupBannerName = "groupBanner";

    private const int TipSeconds = 2;
    private const float LoadingSeconds = 0.5f;
    private const float LevelUpSeconds = 5;
    private const float LossBannerWidth = 420;

    private CoinsMarketModel _club = new();
    private long _allInPay;
    private long _bet;
    private int _gamesPlayed;
    private bool _isLastGame;
    private bool _isOpponentOffline;
    private bool _isEarlyClearGame;
    private bool _hasEnded;
    private bool _isReturn;

    /// <summary>What the table says while the opponent is away, which no tip of a turn may take the place of.</summary>
    private string? _opponentAway;
    private bool _won;

    private static PVPController Match => PVPController.instance;

    private static Side OnTurn => Match.isTurn2Player_1 ? Side.Player : Side.Opponent;

    /// <summary>The club, and in the all-in club the pot: twice the smaller of the two balances.</summary>
    /// <param name="isReturn">The game was begun by an earlier launch, which paid its stake.</param>
    public void SetGameData(CoinsMarketModel club, long allInPay, bool isReturn = false)
    {
        (_club, _allInPay, _isReturn) = (club, allInPay, isReturn);
        _gamesPlayed = Match.ourScore + Match.enemyScore;
        _bet = club.is_all_in == 1 ? allInPay / 2 : 0;
        _hud.ShowPrize(club.is_all_in == 1 ? allInPay : club.total_fee);
        if (_gamesPlayed > 0)
            _hud.ShowScore($"{Match.ourScore}{(club.is_all_in == 1 ? " - " : " : ")}{Match.enemyScore}");
        _hud.ShowClub(
            club.title,
            club.is_all_in == 1
                ? "All in, best of three"
                : $"Entry fee: {UtilMethod.instance.getCoinsFormat(club.single_fee)}"
        );
    }

    public override void backBtn() => RealPvpExitGameScript.Open(_club);

    protected override void OnCreate()
    {
        Listen(RealtimeNotices.PVP_SHOW_BOTTOM_TIPS, ShowTips);
        Listen(NoticeType.PVP_RESET_TIMER, BeginTurn);
        Listen(NoticeType.PVP_HAS_RULE, ShowGroup);
        Listen(NoticeType.CUE_BOW, EndAiming);
        Listen(NoticeType.PVP_SYNC_HIDE_CUE, EndAiming);
        Listen(NoticeType.PVP_CUE_ROTATE_START, _markers.Hide);
        Listen(NoticeType.PVP_CHOOSE_POT, HideTips);
        Listen(
            NoticeType.PVP_SHOW_OPPO_DISCONNECT_TEXT,
            text => _tips.showBottomTipsOnChoosePot([_opponentAway = text], 0)
        );
        Listen(
            NoticeType.PVP_HIDE_OPPO_DISCONNECT_TEXT,
            () =>
            {
                _opponentAway = null;
                _tips.hideBottomTipsAfterChoosePot();
            }
        );
        Listen<string>(NoticeType.PVP_SEFT_CHAT, SayToOpponent);
        Listen(NoticeType.PVP_SYNC_CHAT, chat => _opponentChat.SetChatInfo(chat.ChatMsg, "opponent"));
        Listen(NoticeType.PVP_SYNC_GAME_OVER, EndGame);
        Listen(NoticeType.PVP_EXIT_GAME_AND_GET_RESULT, LeaveGame);
    }

    protected override void OnStart()
    {
        var user = Saves.GetUserInfo();
        _hud.Player.Show(user);
        _hud.Opponent.Show(Saves.GetPvpOpponentInfo() ?? new UserModel());
        var paysFee =
            !_isReturn
            && _club.is_all_in switch
            {
                0 => !Match.IsFromRv,
                1 => _gamesPlayed == 0,
                _ => false,
            };
        if (paysFee)
            NetworkRequest.Instance.PostCoinsMarket(_club.id, _bet, KeepBalance);
        Facade.Send(NormalLoadingCommand.LOADING_NORMAL, new SpinnerCall(false, LoadingSeconds));
    }

    private static void KeepBalance(PvpStartCoinMarketResponse? reply)
    {
        if (reply?.data?.data is not { } receipt)
            return;
        Saves.ChangeUserInfo(user => user.coins = receipt.coins);
    }

    private void ShowGroup() =>
        _banner.Show(Match.isPlayerSolid ? VersusArt.Solids : VersusArt.Stripes).Name = GroupBannerName;

    private void ShowTips(OnlineTurnTip turn)
    {
        if (turn.Tip is OnlineTip.Break or OnlineTip.PlainTurn)
            _banner.Show(
                (OnTurn, turn.Tip == OnlineTip.Break) switch
                {
                    (Side.Player, true) => VersusArt.PlayerBreaking,
                    (Side.Player, false) => VersusArt.PlayerTurn,
                    (_, true) => VersusArt.OpponentBreaking,
                    (_, false) => VersusArt.OpponentTurn,
                }
            );

        if (_opponentAway is { } away)
        {
            _tips.showBottomTipsOnChoosePot([away], 0);
            return;
        }
        var tips = OnlineTurnTips.For(turn.Tip, turn.MustCallPocket, Match.isTurn2Player_1, Match.isPlayerSolid);
        if (tips.Count == 0)
            return;
        if (turn.MustCallPocket)
            _tips.showBottomTipsOnChoosePot(tips, 0);
        else
            _tips.showBottomTips(TipSeconds, tips, 0);
    }

    /// <summary>A called pocket takes its request away, but not the word that the opponent is away.</summary>
    private void HideTips()
    {
        if (_opponentAway is null)
            _tips.hideBottomTipsAfterChoosePot();
    }

    /// <summary>The side on turn glows, and the player's balls are lit on its own turn.</summary>
    private void BeginTurn()
    {
        _hud.ShowTurn(OnTurn);
        _markers.Hide();
        if (!Match.isTurn2Player_1 || !Match.hasRule)
            return;

        _markers.Show(Match.TargetsOf(Match.ShooterGroup));
    }

    private void EndAiming()
    {
        _hud[OnTurn].StopGlow();
        _markers.Hide();
    }

    private void SayToOpponent(string phrase)
    {
        UILayer.instance.removePanel(PvpChatScript.PanelName);
        _playerChat.SetChatInfo(phrase, "player");
        PVPService.Instance?.PVPRoomChat(0, phrase);
    }

    private static void OpenCueBag()
    {
        ServicePointRequest.instance.PVPplay_Click(MatchClick.CueBag);
        UILayer.instance.AddDialog(UIPageNameConstant.DG_GAMEBAG, gameplay: true);
    }

    /// <summary>The server has ended the game: the win or the loss, and then the settlement.</summary>
    private void EndGame(bool opponentLeft)
    {
        _isOpponentOffline = opponentLeft;
        if (!Match.isGameOver || _hasEnded)
            return;

        _hasEnded = true;
        _isEarlyClearGame = false;
        var won = Match.gameResult == kGameResult.kPWin;

        // A side that leaves ends the series, for the one that stays too.
        _isLastGame = opponentLeft || IsLastGame(won);
        _tips.hideBottomTipsAfterChoosePot();
        if (won)
        {
            Sfx.YouWin.Play();
            _victory.Play(() => ClearGame(won: true));
            return;
        }
        _banner.Show(VersusArt.YouLost, LossBannerWidth);
        After(LossSeconds, () => ClearGame(won: false), TimeMode.Unscaled);
    }

    private const float LossSeconds = 3;

    /// <summary>
    /// The player leaves, and so loses: the room is left at once, and the loss settles as the last game of its series,
    /// as the other side's win does, so that an all-in pot is paid.
    /// </summary>
    private void LeaveGame()
    {
        if (_hasEnded)
            return;

        _hasEnded = true;
        Match.Concede();
        Match.EndGame();
        Facade.Send(RealtimeNotices.REALPVP_REMOVE_GAMEPLAY);
        PVPService.Instance?.PVPQuitRoom();
        _isLastGame = true;
        _isEarlyClearGame = _club.is_all_in == 0;
        if (_isEarlyClearGame)
            Facade.Send(CommandType.PVP_MENU, new ClubMenuCall(PanelName));
        ClearGame(won: false);
    }

    private void OpenMenu()
    {
        RealPvpGameMenuDialogScript.Open(_club);
        ServicePointRequest.instance.PVPplay_Click(MatchClick.Menu);
    }

    /// <summary>Every game of an ordinary club ends its series; the all-in club plays the best of three.</summary>
    private bool IsLastGame(bool won) =>
        _club.is_all_in switch
        {
            0 => true,
            1 => _gamesPlayed == 2 || (_gamesPlayed == 1 && (won ? Match.ourScore : Match.enemyScore) == 1),
            _ => false,
        };

    private void ClearGame(bool won)
    {
        _won = won;
        if (!_isLastGame)
            _bet = 0;
        NetworkRequest.Instance.PutCoinsMarket(_club.id, won, _bet, 0, ClearGameCallback);
    }

    private void ClearGameCallback(CoinsMarketExpendResponse? reply)
    {
        if (_isEarlyClearGame && reply?.data?.data is { } forfeited)
            Settlement.BankForfeit(forfeited);
        if (_isEarlyClearGame || IsDestroyed)
            return;
        if (reply?.data?.data is not { } settled)
        {
            // The server pays only what the room recorded: a win that it refused is shown as the room's loss.
            if (reply is { isOk: false })
                _won = false;
            HandOver(null);
            return;
        }
        if (settled.lv > Saves.GetUserInfo().lv)
        {
            LevelUpDialogScript.Show(settled);
            Saves.ChangeUserInfo(user => user.lv = settled.lv);
            After(LevelUpSeconds, () => HandOver(settled), TimeMode.Unscaled);
            return;
        }
        HandOver(settled);
    }

    /// <summary>The game is settled: the result screen takes over, and the room stays for another game.</summary>
    private void HandOver(CoinsMarketExpendModel? settled) =>
        Facade.Send(
            RealtimeNotices.REALPVP_GAME_RESULT,
            new OnlineResult(_club, _isOpponentOffline, _allInPay, settled, _won, _isLastGame)
        );
}
