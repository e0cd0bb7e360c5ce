/*
 * Brings up the level map for a LevelMapCall. Execute has the map rendered ahead, changes the
 * background and removes or hides the calling panel; it then calls Open at once, or from the home
 * panel by way of the loading screen. Open saves the call's OpensNextLevel before it adds the map,
 * and ends the loading from the map's callback.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Table.Setup;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>Opens the level map in place of the screen that asked: a level's table goes, another screen hides.</summary>
public sealed class PVEMapStartCommand : Command<LevelMapCall>
{
    private const float HideAgainSeconds = .2f;

    /// <summary>The analytics' codes of a banner: its place, and the step of asking for one.</summary>
    private const int BannerOnMap = 1;

    private const int BannerAsked = 4;

    protected override void Execute(LevelMapCall call)
    {
        var from = call.Caller ?? "";
        PveMapPanel.RenderAhead(World.Current.Get<Renderer>());
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
        if (from is PanelNames.PVE_START or PanelNames.PVP_START)
        {
            Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
            UILayer.instance.removePanel(from);
        }
        else
        {
            UILayer.instance.hidePanel(from);
        }

        if (from != UILayer.HomePanel)
        {
            Open(call, from);
            return;
        }

        Overlays.ShowLoadingScreen(() =>
            World.Current.Timers.After(
                HideAgainSeconds,
                () =>
                {
                    // Execute has hidden the home panel once already; it is hidden again here,
                    // just before the map is added.
                    UILayer.instance.hidePanel(from);
                    Open(call, from);
                }
            )
        );
    }

    private static void Open(LevelMapCall call, string from)
    {
        Saves.saveOpenPveLevel(call.OpensNextLevel);
        UILayer.instance.addPanel<PveMapPanel>(
            PveMapPanel.PanelName,
            map =>
            {
                ShowBanner();
                // With no caller, or with a level screen that Execute has removed, the home panel
                // is stored as the last panel.
                map.saveLastPanel(from is "" or PanelNames.PVE_START ? UILayer.HomePanel : from);
                Facade.Send(NoticeType.BG_CHANGE, Background.None);
                Facade.Send(NoticeType.COMMON_TRANS_LOADING_FINISH);
            }
        );
    }

    private static void ShowBanner()
    {
        var ads = Saves.GetAdsConfig();
        // With banner_show_level at 5, a gate count of 4 asks for no banner and a count of 5 does,
        // provided banners are on.
        if (ads.banner && Saves.GetPveGateCount() >= ads.banner_show_level)
        {
            ServicePointRequest.instance.BannerAds(BannerOnMap, BannerAsked);
            Facade.Send(NoticeType.AD_REQ_BANNER);
            Facade.Send(NoticeType.AD_SHOW_BANNER);
        }
    }
}
