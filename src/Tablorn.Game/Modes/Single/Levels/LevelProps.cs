using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Services.Ads;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using Tablorn.Game.Services.Bridge;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Rewards;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>
/// The two props of a level and what they cost: an undo for coins, which the server charges, or for a video; and a
/// pass from the stock that the device keeps, which a video adds to.
/// </summary>
public static class LevelProps
{
    public const int UndoPrice = 15;
    private const float PassDelaySeconds = .4f;

    public static void OpenMenu(bool allowsUndo) =>
        UILayer.instance.addPanel<PvePropsDialogScript>(
            PvePropsDialogScript.PanelName,
            menu => menu.SetAllowRevocation(allowsUndo),
            gameplay: true
        );

    /// <summary>Asks whether to take the last stroke back for its price.</summary>
    public static void AskToUndo() =>
        Overlays.Confirm(
            undoes =>
            {
                if (undoes)
                    toUndo();
                else
                    Facade.Send(NoticeType.PVE_SHOW_UNDO_BTN);
            },
            I18N.getText("pve_undo_title"),
            I18N.getText("pve_undo_ask"),
            I18N.getText("pve_undo_title")
        );

    public static void ShowOffline() => UILayer.instance.addPanel(NoNetAndKeepPlayScript.PanelName, gameplay: true);

    /// <summary>The pass in answer to a lost attempt, or the first pass of all, which asks first.</summary>
    public static void OfferPass(Action<bool>? answered = null) =>
        Overlays.Confirm(
            passes =>
            {
                answered?.Invoke(passes);
                if (passes)
                    DoPass();
            },
            I18N.getText("pve_pass_title"),
            I18N.getText("pve_pass_ask", $"{Saves.GetPvePropsPassCount()}"),
            I18N.getText("pve_pass_title")
        );

    /// <summary>Asks whether to watch a video for another pass.</summary>
    public static void OfferPassForVideo() =>
        Overlays.Confirm(
            watches =>
            {
                if (watches)
                    RewardedVideo.Play(VideoPlacement.LevelPass, GrantPass);
            },
            I18N.getText("pve_pass_title"),
            I18N.getText("pve_pass_video"),
            I18N.getText("pve_watch_video")
        );

    /// <summary>Spends a pass; the level screen clears the level a moment later.</summary>
    public static void DoPass()
    {
        Saves.SaveUsedPvePassProps(true);
        Saves.SavePvePropsPassCount(Saves.GetPvePropsPassCount() - 1);
        World.Current.Timers.After(PassDelaySeconds, () => Facade.Send(NoticeType.CLICK_PVE_PROPS_PASS));
    }

    /// <summary>Keeps the balance that the server gave after a charge.</summary>
    public static void StoreCoins(long coins)
    {
        var user = Saves.GetUserInfo();
        user.coins = coins;
        Saves.SaveUserInfo(user);
        Facade.Send(NoticeType.REFRESH_USER_COINS);
    }

    private static void GrantPass()
    {
        Saves.SavePvePropsPassCount(Saves.GetPvePropsPassCount() + 1);
        Facade.Send(NoticeType.REFRESH_PVE_PROPS);
    }

    private static void toUndo()
    {
        ServicePointRequest.instance.PVEplay_Click(LevelClick.Undo);
        if (Saves.GetUserInfo().coins < UndoPrice)
        {
            UILayer.instance.addPanel(BuyCoinsOrAdsScript.PanelName, gameplay: true);
        }
        else if (IsOnline)
        {
            NetworkRequest.Instance.PveRevocationDeductCoins(PVEController.instance.LevelId, undoCallback);
            ServicePointRequest.instance.Assets_Cost(Currency.Coins, AssetCause.Undo, UndoPrice);
        }
        else
        {
            ShowOffline();
        }
    }

    /// <summary>The server has charged the undo, or refused it. Without an answer, the player may ask again.</summary>
    private static void undoCallback(AwardCoinsResponse? reply)
    {
        if (reply is null)
        {
            SDKCore.instance.showToast("Net Error");
            Facade.Send(NoticeType.PVE_SHOW_UNDO_BTN);
            return;
        }

        if (reply.data is { } balance)
        {
            StoreCoins(balance.coins);
            Facade.Send(NoticeType.PVE_UNDO_LAST_STEP, true);
        }
        if (!reply.isOk)
        {
            SDKCore.instance.showToast("Please try again later");
            Facade.Send(NoticeType.PVE_SHOW_UNDO_BTN);
        }
    }
}
