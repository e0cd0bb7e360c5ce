/*
 * Runs the lucky shot as a loop of timers and notices. OnStart times the rings, the balls and the
 * start card; the card's answer leads to aiming or to the bottom popup, then come the strike, the
 * result and, for a won ring, the server's reply and the prize. Each of these ways ends in
 * Restart, which offers the card again. Refresh works out the kind of shot from the cached
 * records, and the steps between two refreshes rely on that state staying put. The table's balls,
 * lights and cloth are reached through the shared LuckyShotController.
 */
using Tablorn.Game.App;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.LuckyShot;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Rewards;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.LuckyShot.LuckyShotUtils;

namespace Tablorn.Game.Modes.Single.LuckyShot;

/// <summary>
/// The screen over the lucky-shot table. It brings out the rings and the balls, offers the start card, lets the player
/// aim, judges where the shot ball stopped, reports the ring and restarts for the next shot.
/// </summary>
public sealed partial class LuckyShotGamePanel : BaseLayer
{
    public const string PanelName = PanelNames.LUCKY_SHOT_START;

    /// <summary>
    /// This delay and the two below all count from OnStart, not from one another, so their values
    /// must keep the order: rings at 1, balls at 2, card at 4.
    /// </summary>
    private const float RingsSeconds = 1;
    private const float BallsSeconds = 2;
    private const float FirstCardSeconds = 4;
    private const float MissRestartSeconds = 3;
    private const float CollectedRestartSeconds = 2;
    /// <summary>
    /// Counted from Restart, like the next card's delay. The balls start to show at 1.2 seconds and
    /// are full at 1.7, well before the card at 3.
    /// </summary>
    private const float BallsBackSeconds = 1.2f;
    private const float NextCardSeconds = 3;

    private static readonly Color WonColor = new(1, 0.9411765f, 0, 1);

    /// <summary>
    /// True lets Back leave. It turns true when the card closes, false at the strike, and true
    /// again when the server's reply fails or the next card closes.
    /// </summary>
    private bool _isQuitLuckyShot;
    private bool _isFirstShot = true;
    /// <summary>
    /// The state before the latest Refresh. The card's closing refreshes too, so after Restart this
    /// holds the kind of shot just played: a free shot followed by a paid one gives the next card
    /// STATE_FREE.
    /// </summary>
    private int _lastState = STATE_NONE;
    private int _luckyShotState = STATE_NONE;
    private LuckyShotResponse? _luckyShotTimesResp;
    private LuckyShotInfoResponse? _luckyShotInfoResp;
    /// <summary>
    /// Kept from the paid reply until the prize is collected, because OpenBox takes the box's
    /// contents from it.
    /// </summary>
    private LuckyShotRewardResponse? _rewardResp;

    private static LuckyShotController Lucky => LuckyShotController.instance;

    /// <summary>How long "Well Done!" shows before the prize comes over it.</summary>
    private const float PrizeDelaySeconds = 1.5f;

    /// <summary>Back leads home, but only while no ball rolls, no result shows and the card has been seen.</summary>
    public override void backBtn()
    {
        Sfx.Button.Play();
        if (_isQuitLuckyShot)
            Facade.Send(CommandType.MAIN_START, Node.Name);
    }

    protected override void OnCreate()
    {
        Listen(NoticeType.CUE_BOW, OnStrike);
        Listen(NoticeType.CUE_ALL_STOP, () => Lucky.showCue = false);
        Listen(NoticeType.LUCKY_SHOT_PLAY, OnCardClosed);
        Listen(NoticeType.LUCKY_SHOT_RESULT, OnResult);
        Listen(NoticeType.LUCKY_SHOT_COLLECT, Collect);
    }

    protected override void OnStart()
    {
        Refresh();
        After(
            RingsSeconds,
            () =>
            {
                Facade.Send(NoticeType.SHOT_RINGS_PLAY_ANIM, LuckyShotRingsScript.Show);
                Sfx.LuckyShotRingsAppear.Play();
            }
        );
        After(BallsSeconds, () => ShowBalls(animated: true));
        After(FirstCardSeconds, () => OfferCard(isFirst: true));
        // Comes after Refresh, so any record that this puts in the cache reaches the screen at the
        // next Refresh, when the card closes.
        DataCacheManager.Instance.CacheLuckyShotData();
    }

    /// <summary>Reads the cached records afresh, and shows the kind of shot that they leave next.</summary>
    private void Refresh()
    {
        (_luckyShotTimesResp, _luckyShotInfoResp) = (Saves.GetCacheLuckyShot(), Saves.GetCacheLuckyShotInfo());
        // The old state must be saved before the next line replaces it, or the card would get the
        // new one twice.
        _lastState = _luckyShotState;
        _luckyShotState = CheckLuckyShotState(_luckyShotTimesResp);
        var isFree = _luckyShotState == STATE_FREE;
        ShowLogo(golden: !isFree);
        _popupButton.Text = isFree ? "Play Free" : "Play";
        _popupText.Text = isFree ? "Enjoy today's FREE Lucky Shot!" : "Don't miss out today's Golden Shot";
        _popupButton.Active = _luckyShotState != STATE_NONE;
        _redDot.Active = _luckyShotState == STATE_PAY;
        _redDot.Count = _luckyShotTimesResp?.data?.pay_times ?? 0;
        if (Lucky.tableTrans is { } cloth)
            cloth.Picture = TableArt.LuckyShotCloth(GetLuckyShotTableName(_luckyShotState));

        // With no prizes for this state the cells keep what they showed before.
        if (KindOf(_luckyShotInfoResp, _luckyShotState) is not { } kind)
            return;
        foreach (var cell in _ringCells)
        {
            // Rings count from 1 and the list from 0, so the centre, result 4, reads index 3. A
            // list too short for the ring leaves the cell's prize as it was.
            if (kind.reward_list.ElementAtOrDefault(cell.Result - 1) is { } reward)
                cell.Show(reward, _luckyShotState);
            // The same cells serve both kinds of shot, so a mark left by the free shot's rings has
            // to be cleared when the golden shot's list lacks them.
            if (kind.ring_list.Contains(cell.Result))
                cell.MarkWon(1);
            else
                cell.ClearMark();
        }
    }

    private static void ShowBalls(bool animated)
    {
        foreach (var ball in Lucky.allBalls)
        {
            ball.Active = true;
            // Each pass of the loop has its own ball variable, so each tween fades its own ball.
            // Without animation the alpha is left alone.
            if (animated)
                World.Current.Tweens.Progress(ball, BallShowSeconds, t => ball.Alpha = t).Eased(Ease.OutQuad);
        }
        foreach (var ball in Lucky.allBallScripts)
            ball.refreshClickRange();
        if (Lucky.shadowsRoot is { } shadows)
            shadows.Active = true;
        if (Lucky.lightsRoot is { } lights)
            lights.Active = true;
    }

    /// <summary>Opens the start card, the first time after making sure that the rings and balls did come out.</summary>
    private void OfferCard(bool isFirst)
    {
        if (isFirst)
        {
            if (!Lucky.showShotRings)
                Facade.Send(NoticeType.SHOT_RINGS_PLAY_ANIM, LuckyShotRingsScript.ShowAgain);
            // The shadows tell whether ShowBalls has run, since it switches them on. When there is
            // no shadows root the check fails and nothing is shown again.
            if (Lucky.shadowsRoot is { Active: false })
                ShowBalls(animated: false);
        }

        // Copied now, so that the card gets the values of this moment even if its callback runs
        // after the fields have changed.
        var (isFirstShot, lastState) = (_isFirstShot, _lastState);
        UILayer.instance.addPanel<LuckyShotStartDialog>(
            LuckyShotStartDialog.PanelName,
            card =>
            {
                card.SetFirstShot(isFirstShot);
                card.SetLastState(lastState);
            }
        );
    }

    /// <summary>
    /// Refreshing comes before aiming, so the shot is played and counted under the state that the
    /// cache holds now. A player who declines gets the popup, which leads to the same StartAiming.
    /// </summary>
    private void OnCardClosed(bool play)
    {
        _isQuitLuckyShot = true;
        Refresh();
        ShowRewards(true);
        if (play)
        {
            StartAiming();
            _bottomPopup.Active = false;
        }
        else
        {
            _bottomPopup.Active = true;
            _bottomPopup.FadeIn();
        }
    }

    private void PlayFromPopup()
    {
        Sfx.Button.Play();
        if (_luckyShotState is not (STATE_FREE or STATE_PAY))
            return;
        StartAiming();
        _bottomPopup.Active = false;
    }

    private static void StartAiming()
    {
        Lucky.showCue = true;
        Facade.Send(NoticeType.CUE_CHANGE_STYLE, true);
        Facade.Send(NoticeType.CUE_SET_POS);
        CueControls.ShowCue(true);
        CueControls.ShowControls(true);
        Facade.Send(NoticeType.CUE_CHOOSE_TARGET, TableSpace.DefaultAim);
    }

    private void OnStrike(float power)
    {
        // A strike without power is no shot: Back stays open, and the day's count does not move.
        if (power <= 0)
            return;
        // Stores the places that resetPos returns the balls to in Restart.
        foreach (var ball in Lucky.allBallScripts)
            ball.setResetPos();
        _isQuitLuckyShot = false;
        // Counted at the strike, so the report sent with the result already includes this shot.
        Saves.SaveDayLuckyShot(Saves.GetDayLuckyShot() + 1);
    }

    private void OnResult(int result)
    {
        _isFirstShot = false;
        // Copied for the reply, which comes later and must show the prize of the shot that was
        // judged.
        var shotType = _luckyShotState;
        CountShot(result);
        if (IsWon(result))
        {
            Facade.Send(NoticeType.SHOT_RINGS_PLAY_ANIM, LuckyShotRingsScript.Shot(result));
            Sfx.LuckyShotRingHit.Play();
            ShowTip("Well Done!", WonColor);
            var judged = World.Clock.Time;
            // The wait for the server counts towards the 1.5 seconds: a reply after 0.4 waits 1.1
            // more, and one after 2 opens the prize at once.
            NetworkRequest.Instance.PutLuckyShot(
                result,
                reply =>
                    After(
                        Math.Max(0, PrizeDelaySeconds - (float)(World.Clock.Time - judged)),
                        () => OnRingPaid(reply, result, shotType)
                    )
            );
        }
        else
        {
            // CountShot has already taken this shot off. A miss with two shots left therefore
            // reads 1 here and says "Try Again!"; with one left it reads 0, and the text depends
            // on how close the ball came.
            var left = Saves.GetCacheLuckyShot()?.data?.total_times ?? 0;
            var missed = result == RINGS_LEVEL_FAIL_SO_CLOSE ? "So Close!" : "Better Luck Next Time!";
            ShowTip(left > 0 ? "Try Again!" : missed, Color.White);
            Sfx.LuckyShotMissed.Play();
            // Each kind of miss is sent as 0, and the reply is ignored: the restart runs on its
            // own timer.
            NetworkRequest.Instance.PutLuckyShot(0, _ => { });
            After(MissRestartSeconds, Restart);
        }
        Report(result, shotType);
    }

    /// <summary>The counts go down at once, and the won ring is listed, until the server's next answer replaces them.</summary>
    private void CountShot(int result)
    {
        var (shots, info) = (Saves.GetCacheLuckyShot(), Saves.GetCacheLuckyShotInfo());
        if (shots?.data is not { } counts || _luckyShotState == STATE_NONE)
            return;

        if (_luckyShotState == STATE_FREE)
            counts.free_times--;
        else
            counts.pay_times--;
        counts.total_times--;
        if (IsWon(result))
            KindOf(info, _luckyShotState)?.ring_list.Add(result);
        // Saved as well as kept in the fields, because the Refresh in Restart reads the cache and
        // would otherwise bring the old counts back.
        Saves.SaveCacheLuckyShot(shots);
        Saves.SaveCacheLuckyShotInfo(info);
        (_luckyShotTimesResp, _luckyShotInfoResp) = (shots, info);
        _redDot.Count = Math.Max(0, counts.pay_times);
        // This can switch the dot off but not on, so during a free shot it stays hidden even with
        // paid shots left.
        _redDot.Active &= counts.pay_times > 0;
    }

    /// <summary>
    /// Shows the prize once the server has paid the ring. A refusal or a lost reply shows none: the player is told, and
    /// the table restarts.
    /// </summary>
    private void OnRingPaid(LuckyShotRewardResponse? reply, int ring, int shotType)
    {
        // The reply and the delay after it can outlast the screen.
        if (Node.IsDestroyed)
            return;
        if (reply is not { isOk: true })
        {
            SDKCore.instance.showToast(reply?.msg is { Length: > 0 } refusal ? refusal : GlobalConstant.TXT_NET_ERROR);
            // The strike shut Back, and no card has closed since to open it, so a failed reply
            // opens it here.
            _isQuitLuckyShot = true;
            Restart();
            return;
        }

        _rewardResp = reply;
        var info = _luckyShotInfoResp;
        UILayer.instance.addPanel<LuckyShotRewardDialog>(
            LuckyShotRewardDialog.PanelName,
            dialog => dialog.OnBindData(shotType, ring, info)
        );
    }

    /// <summary>
    /// Receives the reward that the prize dialog sends when it is collected. Whichever branch runs
    /// has to lead to Restart, or no further card would come; coins and cash wait 2 seconds for
    /// their shower first.
    /// </summary>
    private void Collect(BaseRewardModel reward)
    {
        var user = Saves.GetUserInfo();
        switch (reward.type)
        {
            case MallConstants.REWARD_TYPE_COINS:
                _coinsParticle.Burst(ShowerCount);
                Sfx.CollectCoins.Play();
                user.coins += reward.value;
                Saves.SaveUserInfo(user);
                Facade.Send(NoticeType.REFRESH_USER_COINS);
                After(CollectedRestartSeconds, Restart);
                break;
            case MallConstants.REWARD_TYPE_CASH:
                _cashParticle.Burst(ShowerCount);
                Sfx.CollectCash.Play();
                user.cash += (int)reward.value;
                Saves.SaveUserInfo(user);
                Facade.Send(NoticeType.REFRESH_USER_COINS);
                After(CollectedRestartSeconds, Restart);
                break;
            case MallConstants.REWARD_TYPE_BOX_HONOUR or MallConstants.REWARD_TYPE_BOX_MASTER:
                OpenBox(reward);
                break;
            default:
                // A prize that this game does not know cannot be shown: the next shot follows.
                LogUtils.Error($"The lucky shot cannot show a prize of type {reward.type}.");
                Restart();
                break;
        }
    }

    private void OpenBox(BaseRewardModel reward)
    {
        // The box's type and rank are set from the shot's kind even when the reward brings its own
        // box. The state is still that of the played shot, as Refresh runs next in Restart.
        var box = reward.box ?? new BaseBoxModel();
        (box.type, box.rank) =
            _luckyShotState == STATE_FREE
                ? (MallConstants.BOX_HONOUR, MallConstants.BOX_HONOUR_SILVER)
                : (MallConstants.BOX_MASTER, MallConstants.BOX_LUCKYSHOT_PIECE);
        var contents = _rewardResp?.data?.reward_list ?? [];
        // The server has credited what the box held; the saved record follows it until the next user record.
        Saves.ChangeUserInfo(user =>
        {
            // Several rewards of one type are added up: 500 and 200 coins raise the balance by
            // 700. A reply without contents adds 0.
            user.coins += Sum(contents, MallConstants.REWARD_TYPE_COINS);
            user.cash += (int)Sum(contents, MallConstants.REWARD_TYPE_CASH);
        });
        Facade.Send(NoticeType.REFRESH_USER_COINS);
        // Restart goes along as a callback, so the box show decides when the next round begins.
        Facade.Send(CommandType.BOX_EFFECT, new BoxShow(box, contents, Restart));
    }

    /// <summary>The balls go back where they stood before the shot, the rings fold and return, and the card follows.</summary>
    private void Restart()
    {
        // Timers and the box show call this late, when the screen may be gone.
        if (Node.IsDestroyed)
            return;
        Refresh();
        foreach (var ball in Lucky.allBallScripts)
            ball.resetPos();
        foreach (var ball in Lucky.allBalls)
            ball.Active = false;
        if (Lucky.shadowsRoot is { } shadows)
            shadows.Active = false;
        if (Lucky.lightsRoot is { } lights)
            lights.Active = false;
        Facade.Send(NoticeType.SHOT_RINGS_PLAY_ANIM, LuckyShotRingsScript.Restart);
        Sfx.LuckyShotRingsAppear.Play();
        After(BallsBackSeconds, () => ShowBalls(animated: true));
        After(
            NextCardSeconds,
            () =>
            {
                ShowRewards(false);
                OfferCard(isFirst: false);
            }
        );
    }

    /// <summary>
    /// Gives 0 when no reward has the type. The checked sum throws on overflow instead of wrapping
    /// round to a negative amount.
    /// </summary>
    private static long Sum(IEnumerable<BaseRewardModel> rewards, int type)
    {
        // A loop: the query's sum of longs is compiled on the frame that first shows a prize.
        var sum = 0L;
        foreach (var reward in rewards)
            if (reward.type == type)
                sum = checked(sum + reward.value);
        return sum;
    }

    /// <summary>
    /// Runs after CountShot, so the level is worked out from the records with this shot already
    /// taken off. Shot_Num carries the judged result, not a running number.
    /// </summary>
    private void Report(int result, int shotType) =>
        StatisticsUtils.Instance.OnEvent(
            StatisticsConstants.EVENT_LUCKY_SHOT,
            new()
            {
                ["Location"] = Lucky.location,
                ["Game_ID"] = GetLuckyShotLevel(_luckyShotTimesResp, _luckyShotInfoResp),
                ["Shot_Type"] = shotType,
                ["Shot_Num"] = result,
                ["Shot_Round"] = Saves.GetDayLuckyShot(),
            }
        );
}
