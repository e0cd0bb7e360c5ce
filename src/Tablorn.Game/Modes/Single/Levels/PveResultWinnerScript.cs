/*
 * Shows a won level and pays it out. OnStart fills in the amounts, ShowReward follows after a
 * delay, and the gift box opens later still if there is one. Back, collect and a watched video all
 * end in Settle, which _isSettled lets through once: it adds the reward on the device, uploads the
 * result and leaves for the map. PutGateCallback then replaces the saved amounts with the server's
 * totals, so the local sums are provisional.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.State;
using Tablorn.Protocol;
using Tablorn.Protocol.Accounts;
using Tablorn.Protocol.Levels;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>
/// A won level: its stars and best combo, the coins and experience, a first clear's gift box, and the video that doubles
/// the coins. It pays at once on the device, sends the result, and takes the server's totals when they come.
/// </summary>
public sealed partial class PveResultWinnerScript : DialogLayer
{
    public const string PanelName = "Dialog/PveResultWinnerDialog";

    /// <summary>The coins that a video adds to a win that earned none.</summary>
    public const int VideoCoins = 15;

    private const float RewardSeconds = 1.3f;
    private const float BoxAfterRewardSeconds = 2;
    private const float LeaveAfterVideoSeconds = 2.5f;
    private const float StampPointSeconds = .3f;
    private const int VideoCoinsReward = 2;

    /// <summary>
    /// Set when the video has paid, and before Settle, because UpdateCoins and Upload read it
    /// there.
    /// </summary>
    private bool _getDoubleReward;

    /// <summary>The reward has been added and sent: later taps only leave.</summary>
    private bool _isSettled;

    /// <summary>
    /// Resends left after a refusal, shared by all uploads of this dialog.
    /// </summary>
    private int repateUploadDataCount = 1;

    private static PVEController Level => PVEController.instance;

    private static int LevelId => Level.LevelId;

    /// <summary>
    /// Computed afresh on each read. PutGateCallback rewrites Level.coins, so the answer can change
    /// once the server has replied.
    /// </summary>
    private static bool EarnedCoins => Level.coins > 0;

    protected override void OnEnable() => CueControls.ShowCue(false);

    protected override void OnStart()
    {
        _stars.Show(Level.starNum);
        _comboText.Text = $"x{Level.continuousMaxCount}";
        Saves.setPveLevel(LevelId);
        Sfx.LevelWon.Play();

        _exp.Amount = $"+{Level.exp}";
        _coins.Amount = $"+{Level.coins}";
        // A win with coins offers to double them; one without offers the fixed 15.
        _doubleBtn.Text = EarnedCoins ? "x2" : $"+{VideoCoins}";
        ServicePointRequest.instance.Assets_Get(AssetCause.LevelWin, Math.Max(Level.coins, 0), 0);
        After(RewardSeconds, ShowReward);
    }

    public override void backBtn() => Settle(isDoubled: false, withNewLevel: false);

    private void ShowReward()
    {
        _rewards.Pop();
        // While the weekend event runs, the point is counted on the device as its tile appears.
        var events = RechageDataInit._Init;
        _IntegralFly.Active = events._isIntegral;
        if (events._isIntegral)
        {
            events._pveIntegral++;
            _IntegralFly.Stamp(StampPointSeconds);
        }
        // Runs 3.3 seconds after the start: 1.3 before the rewards and 2 more here.
        After(
            BoxAfterRewardSeconds,
            () =>
            {
                if (!Level.hasGiftBox)
                {
                    ShowNextBtn();
                    return;
                }

                // The box opens in the rewards' place, and gives it back when it has shown what it holds.
                _rewards.Active = false;
                // Set before the box opens, because this callback brings the rewards back and
                // draws attention to the video button.
                _giftBox.SetCallback(_ =>
                {
                    _rewards.Active = true;
                    ShowNextBtn();
                });
                _giftBox.OpenBoxAnim([
                    .. Level.gift_packages.Select(gift => new BoxModel(gift.type, gift.value, gift.value)),
                ]);
                ServicePointRequest.instance.PVE_Result(LevelResult.GiftBox, LevelId);
            }
        );
    }

    private void ShowNextBtn() => _doubleBtn.Pulse();

    private void Collect()
    {
        ServicePointRequest.instance.PVE_Result(LevelResult.Collected, LevelId);
        Settle(isDoubled: false, withNewLevel: true);
    }

    private void WatchVideo()
    {
        if (_isSettled)
            return;

        ServicePointRequest.instance.PVE_Result(LevelResult.VideoAsked, LevelId);
        RewardedVideo.Play(EarnedCoins ? VideoPlacement.LevelWin : VideoPlacement.LevelWinWithoutCoins, OnVideoReward);
    }

    private void OnVideoReward()
    {
        // The video can end after the player has collected or left; it then pays nothing.
        if (_isSettled || IsDestroyed)
            return;

        _getDoubleReward = true;
        ServicePointRequest.instance.PVE_Result(LevelResult.VideoWatched, LevelId);
        // With no coins to double, the server is asked for a separate reward, and
        // RewardResultCallback stores the balance it returns.
        if (!EarnedCoins)
            NetworkRequest.Instance.sendFreeReward(VideoCoinsReward, RewardResultCallback);
        Settle(isDoubled: true, withNewLevel: true);
    }

    /// <summary>Adds the reward and sends the result, once, and then leaves for the map.</summary>
    private void Settle(bool isDoubled, bool withNewLevel)
    {
        if (_isSettled)
            return;

        // Set before anything is paid, so a second tap during the doubled win's delay cannot add
        // the reward again.
        _isSettled = true;
        // The local sum goes in before the upload, so the server's totals come last and replace
        // it.
        UpdateCoins();
        Upload([
            new GateModel
            {
                gid = LevelId,
                star = Level.starNum,
                is_double = isDoubled ? 1 : 0,
            },
        ]);
        if (!isDoubled)
        {
            Leave(withNewLevel);
            return;
        }

        _doubled.Active = true;
        _doubled.Stamp();
        Sfx.CoinsFall.Play();
        // Leaves time for the badge and the falling coins to be seen.
        After(LeaveAfterVideoSeconds, () => Leave(withNewLevel));
    }

    private static void Leave(bool withNewLevel)
    {
        // Read before the table goes, since the callback below runs later. The way back passes
        // false and so never opens the next level.
        var opensNext = withNewLevel && Level.isNewGameCopy;
        Facade.Send(CommandType.REMOVE_GAME_PLAY);
        UILayer.instance.removeAllDialogPanel(_ => Facade.Send(CommandType.PVE_MAP_START, new(PanelName, opensNext)));
    }

    /// <summary>Adds the win's coins, the box's coins and the experience to the saved player at once.</summary>
    private void UpdateCoins()
    {
        var user = Saves.GetUserInfo();
        // A doubled win adds the same amount here as a single one; is_double tells the server
        // about the video, and its totals set the balance.
        if (EarnedCoins)
        {
            user.coins += Level.coins + Level.boxCoins;
        }
        else if (_getDoubleReward)
        {
            // With 0 coins won and 10 in the box, this adds 25.
            user.coins += Level.coins + Level.boxCoins + VideoCoins;
            ServicePointRequest.instance.Assets_Get(AssetCause.LevelVideoCoins, VideoCoins, 0);
        }

        user.exp += Level.exp;
        // Reaching the threshold exactly is not enough. With 130 points against 120 the level
        // rises by one, the old threshold 120 becomes the current one and the next is 230.
        if (user.exp > user.next_lv_exp)
        {
            user.lv++;
            (user.current_lv_exp, user.next_lv_exp) = (user.next_lv_exp, user.exp + 100);
            Saves.checkShowPveUpgrade = true;
        }
        Saves.SaveUserInfo(user);
        Facade.Send(NoticeType.REFRESH_USER_COINS);
    }

    private void Upload(List<GateModel> results)
    {
        // Copied now so that the reply is reported as the win stood when it was sent.
        var isDoubled = _getDoubleReward;
        NetworkRequest.Instance.PutPveGate(results, reply => PutGateCallback(reply, isDoubled));
    }

    /// <summary>The server's totals replace the saved ones. A refusal sends the whole list once, so that offline wins reach it.</summary>
    private void PutGateCallback(PutGateResponse? reply, bool isDoubled)
    {
        // No reply at all ends here without a resend; the branch below handles a reply that
        // refuses or carries no totals.
        if (reply is null)
            return;

        if (!reply.isOk || reply.data?.data is not { } totals)
        {
            // The first refusal finds 1 and resends the saved list; a second finds 0 and stops, so
            // refusals cannot loop.
            if (repateUploadDataCount-- > 0)
                Upload(Saves.GetPveGateInfo().data);
            return;
        }

        var user = Saves.GetUserInfo();
        // A copy by way of JSON, because user is changed in place below and assetChangePoint needs
        // the amounts from before.
        var before = Json.Read<UserModel>(Json.Write(user))!;
        // A total of 0 counts as not sent and keeps the saved value, here and for the fields
        // below. Both right-hand sides are read before either is stored: a saved 100 and a total
        // of 130 leave 30 in Level.coins and 130 in the balance.
        if (totals.coins != 0)
            (Level.coins, user.coins) = (totals.coins - user.coins, totals.coins);
        if (totals.cash != 0)
        {
            // Taken before the balance is overwritten, and never below 0: from 5 to 7 it is 2,
            // from 5 to 4 it is 0.
            Saves.pveUpgradeCash = Math.Max(totals.cash - user.cash, 0);
            user.cash = totals.cash;
        }
        if (totals.exp != 0)
            user.exp = totals.exp;
        if (totals.current_lv_exp != 0)
            user.current_lv_exp = totals.current_lv_exp;
        if (totals.next_lv_exp != 0)
            user.next_lv_exp = totals.next_lv_exp;
        if (totals.lv != 0)
            user.lv = totals.lv;
        Saves.SaveUserInfo(user);
        UtilMethod.instance.assetChangePoint(
            isDoubled ? AssetCause.LevelWinDoubled : AssetCause.LevelWin,
            before,
            user
        );
        Facade.Send(NoticeType.REFRESH_USER_COINS);
    }

    private static void RewardResultCallback(SendRewardResponse? reply)
    {
        if (reply is null)
            return;

        var user = Saves.GetUserInfo();
        // The reply holds balances, not gains, so they replace the saved amounts; a missing or
        // zero one leaves its amount alone.
        if (reply.coins is > 0 and var coins)
            user.coins = coins;
        if (reply.cash is > 0 and var cash)
            user.cash = cash;
        Saves.SaveUserInfo(user);
        Facade.Send(NoticeType.REFRESH_USER_COINS);
    }
}
