/*
 * Offers the ways on from a lost level, reading its state from the shared PVEController. Retry and
 * the ways back go through Leave, which removes the table and all dialogs before sending the next
 * start command. The two revives keep the table and close the dialog with Level.resurrection
 * instead. Coins are checked against the saved balance first, and deductCoinsCallback later stores
 * the balance that the server reports.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Money;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table.Controls;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>
/// A lost level: go on where it stopped, for a video or for coins that the server charges after, try it again from
/// the start, or go back to the map.
/// </summary>
public sealed partial class PveResultLoserScript : DialogLayer
{
    public const string PanelName = "Dialog/PveResultLoserDialog";

    public const int RevivePrice = 20;

    private static PVEController Level => PVEController.instance;

    protected override void OnEnable() => CueControls.ShowCue(false);

    protected override void OnStart()
    {
        Sfx.LevelLost.Play();
        // The picture and the message name what ran out: the time in a timed level, the cues
        // otherwise.
        var timed = Level.IsCountDown;
        _limitIcon.Picture = timed ? Icons.Clock : Icons.Cues;
        _videoBtn.Text = I18N.getText("pve_revive_free");
        _coinsBtn.Text = $"{RevivePrice}";
        _loseText.Text = I18N.getText(timed ? "pve_lose_text_time" : "pve_lose_text");
    }

    /// <summary>The way back leaves for the map.</summary>
    public override void backBtn() => CloseWith(() => Leave(retries: false));

    private void Retry()
    {
        ServicePointRequest.instance.PVE_Result(LevelResult.Retry, Level.curBattleId);
        Leave(retries: true);
        LevelAds.PreloadInterstitial();
    }

    /// <summary>
    /// Records the choice and then leaves as the way back does; backBtn called directly records
    /// nothing.
    /// </summary>
    private void Abandon()
    {
        ServicePointRequest.instance.PVE_Result(LevelResult.Leave, Level.curBattleId);
        backBtn();
    }

    private static void Leave(bool retries)
    {
        // Read before the table is removed, because the callback below runs later and still needs
        // the number for a retry.
        var levelId = Level.LevelId;
        Facade.Send(CommandType.REMOVE_GAME_PLAY);
        // The next start command waits in this callback until the dialogs are gone.
        UILayer.instance.removeAllDialogPanel(_ =>
        {
            if (retries)
                Facade.Send(CommandType.PVE_START, new(PanelName, levelId));
            else
                Facade.Send(CommandType.PVE_MAP_START, new(PanelName));
        });
    }

    private void ReviveForVideo()
    {
        ServicePointRequest.instance.PVE_Result(LevelResult.ReviveVideo, Level.curBattleId);
        // The revive hangs on the video's reward callback, so the dialog stays open until that is
        // called.
        RewardedVideo.Play(VideoPlacement.LevelRevive, () => CloseWith(Level.resurrection));
    }

    /// <summary>The revive happens at once; the server charges for it after, and its refusal does not undo it.</summary>
    private void resurgenceByCoins()
    {
        ServicePointRequest.instance.PVE_Result(LevelResult.ReviveCoins, Level.curBattleId);
        // Being offline or short of coins leaves the dialog open, so the player can still choose
        // another way.
        if (!IsOnline)
        {
            LevelProps.ShowOffline();
            return;
        }
        // A balance of exactly 20 is enough; 19 opens the shortfall dialog.
        if (Saves.GetUserInfo().coins < RevivePrice)
        {
            NoCoinsDialogScript.Show(Currency.Coins, RevivePrice, ShortfallSource.Revive);
            return;
        }

        // The saved balance is not lowered here; it changes when the reply brings the new one.
        NetworkRequest.Instance.PveResurgenceDeductCoins(Level.LevelId, deductCoinsCallback);
        CloseWith(Level.resurrection);
        ServicePointRequest.instance.Assets_Cost(Currency.Coins, AssetCause.Revive, RevivePrice);
    }

    private static void deductCoinsCallback(AwardCoinsResponse? reply)
    {
        // Without a reply the player sees a message, and both the revive and the saved coins stay
        // as they are.
        if (reply is null)
        {
            SDKCore.instance.showToast("Net Error");
            return;
        }
        // The reply carries a whole balance, which replaces the saved one. A reply without data
        // changes nothing.
        if (reply.data is { } balance)
            LevelProps.StoreCoins(balance.coins);
    }
}
