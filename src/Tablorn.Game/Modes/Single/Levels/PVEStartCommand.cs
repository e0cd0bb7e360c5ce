using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using Tablorn.Protocol;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>Starts an attempt at a level behind the loading screen: its screen first, then its table.</summary>
public sealed class PVEStartCommand : Command<LevelStart>
{
    protected override void Execute(LevelStart start)
    {
        SoundManage.instance.stopMuisc();
        var layout = ReadLayout(start.LevelId);
        // A table that is still there, or on its way, would hold the name and keep the new one from loading.
        ResourceManager.instance.remove(UIPageNameConstant.GP_GAMEPLAY);
        PVEController.instance.PveReset();
        GameController.instance.resetAll();
        PVEController.instance.objArr = [start.Caller, start.LevelId];
        Overlays.ShowLoadingScreen(() => OpenScreen(start, layout));
    }

    /// <summary>A level that has no layout, downloaded or built in, is played on the first one.</summary>
    public static TableBaseModel ReadLayout(int levelId) =>
        Json.Read<TableBaseModel>(ResourcesUtils.GetLevelJson(levelId) ?? "") ?? new();

    private static void OpenScreen(LevelStart start, TableBaseModel layout)
    {
        Facade.Send(NoticeType.BG_CHANGE, Background.Table);
        UILayer.instance.addPanel<PvePanelScript>(
            PvePanelScript.PanelName,
            panel =>
            {
                UILayer.instance.removePanel(start.Caller);
                UILayer.instance.removePanel(UILayer.HomePanel);
                TableLoader.Level(
                    layout,
                    loaded: _ => panel.init(layout),
                    ready: table =>
                    {
                        panel.OnTableReady(table);
                        Facade.Send(NoticeType.AD_REQ_INTERSTITIAL, null);
                        Facade.Send(NoticeType.COMMON_TRANS_LOADING_FINISH);
                    }
                );
            },
            gameplay: true
        );
    }
}
