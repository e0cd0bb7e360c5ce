using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Table.Play;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

// The end of an attempt: the win with its stars and rewards, or the loss with its offers.
public sealed partial class PvePanelScript
{
    private const float WinScreenSeconds = 3;
    private const float PassScreenSeconds = 2.5f;
    private const float LoseScreenSeconds = 2;
    private const int GiftCueLevel = 5;
    private const int LostResult = 4;

    private GamePlayScript? _table;

    /// <summary>The attempt has its result, which only a revive takes back.</summary>
    private bool _hasResult;

    private bool _isPassPve;
    private bool _isRestartOrLeave;
    private bool _showWinnerDialog;

    /// <summary>A lost attempt offers the pass in place of its result.</summary>
    private bool _isOfferingPass;

    private CueModel? _newGiftCue;

    /// <summary>A pass is made in play, or in answer to a lost attempt's offer; once, and not on the way out.</summary>
    private bool MayPass => !_isPassPve && !_isRestartOrLeave && (!Level.isGameOver || _isOfferingPass);

    private void CuesCallback(MyCueResponse? reply)
    {
        if (reply?.data is not { } owned)
            return;

        var gift = Level.boxCue;
        _newGiftCue = gift is not null && owned.All(cue => cue.id != gift.id) ? gift : null;
        if (_newGiftCue is null)
            Saves.SaveGetPveCueGift(null);
    }

    /// <summary>Opens the attempt's result once, when the table has said that it is over.</summary>
    private void Decide()
    {
        if (_hasResult || !Level.isGameOver)
            return;

        _hasResult = true;
        if (Level.gameResult == kGameResult.kPWin)
            updateWinResult();
        else
            After(LoseScreenSeconds, updateLostResult);
    }

    /// <summary>A revive puts the attempt back into play.</summary>
    private void Resume() => _hasResult = _isOfferingPass = false;

    private void updateWinResult()
    {
        CountCuesLeft();
        var stars = PVEController.getLevelStars(Level.getTotalScore() / _maxSouce);
        After(WinScreenSeconds, () => OfferInterstitial(stars));
    }

    private void Pass(int stars)
    {
        (_isPassPve, _hasResult, _isOfferingPass) = (true, true, false);
        CountCuesLeft();
        After(PassScreenSeconds, () => OfferInterstitial(stars));
    }

    private void OfferInterstitial(int stars)
    {
        if (!LevelAds.IsInterstitialDue())
        {
            showWinnerDialog(stars);
            return;
        }

        Interstitials.Show(status =>
        {
            if (status is AdsManager.ADS_FAILED or AdsManager.ADS_CLOSE or AdsManager.ADS_NO_PRELOAD)
            {
                Facade.Send(NoticeType.AD_REQ_INTERSTITIAL, null);
                showWinnerDialog(stars);
            }
        });
    }

    /// <summary>Books the win and opens its screen, once an attempt, and not for a player who has gone.</summary>
    private void showWinnerDialog(int stars)
    {
        if (_showWinnerDialog || _isRestartOrLeave || IsDestroyed)
            return;

        _showWinnerDialog = true;
        Level.curBattleId = LevelId;
        Level.starNum = stars;
        updateWinData(LevelId, stars);
        UILayer.instance.addPanel(PveResultWinnerScript.PanelName, gameplay: true);
    }

    private void updateWinData(int levelId, int stars)
    {
        ServicePointRequest.instance.PVE_Play(
            GamePlayPointData.Current.playTime,
            levelId,
            stars,
            Level.continuousMaxCount,
            Level.maxPotedCount - Level.potedCount,
            Saves.GetUserInfo().lv
        );
        LevelRewards.Book(Level, mPveConfigModel, levelId, stars);
        // The cue of the box is the player's only once the level has been cleared.
        if (Level.isNewGameCopy && levelId == GiftCueLevel && _newGiftCue is { } cue)
            Saves.SaveGetPveCueGift(cue);
    }

    private void updateLostResult()
    {
        if (_isRestartOrLeave || IsDestroyed || Level.gameResult != kGameResult.kPLost)
            return;

        if (Level.restartCount > 0 && Saves.GetPvePropsPassCount() > 0 && !Saves.UsedPvePassProps())
        {
            _isOfferingPass = true;
            LevelProps.OfferPass(passes =>
            {
                if (!passes)
                    updateLostResultReal();
            });
        }
        else
        {
            updateLostResultReal();
        }
    }

    private void updateLostResultReal()
    {
        _isOfferingPass = false;
        Level.curBattleId = LevelId;
        UILayer.instance.addPanel(PveResultLoserScript.PanelName, gameplay: true);
        ServicePointRequest.instance.PVE_Play(
            GamePlayPointData.Current.playTime,
            LevelId,
            LostResult,
            Level.continuousMaxCount,
            Level.maxPotedCount - Level.potedCount,
            Saves.GetUserInfo().lv
        );
    }
}
