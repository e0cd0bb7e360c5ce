using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Table.LuckyShot;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using Tablorn.Protocol;

namespace Tablorn.Game.Modes.Single.LuckyShot;

/// <summary>Opens the lucky shot on the day's layout, in place of the screen that the body names.</summary>
public sealed class LuckyShotCommand : Command<LuckyShotCall>
{
    protected override void Execute(LuckyShotCall call)
    {
        var left = call.Left;
        LuckyShotController.instance.location = call.Location;
        SoundManage.instance.stopMuisc();
        // A table that is still there, or on its way, would hold the name and keep the new one from loading.
        ResourceManager.instance.remove(UIPageNameConstant.GP_GAMEPLAY);
        var text = World.Current.Assets.ReadText(
            GlobalConstant.LUCKYSHOT_CONFIG_PATH + LuckyShotUtils.GetLuckyShotLevel()
        );
        var layout = text is null ? null : Json.Read<TableBaseModel>(text);
        TableModel.RenderLuckyShotAhead(World.Current.Get<Renderer>());

        UILayer.instance.addPanel(
            LuckyShotGamePanel.PanelName,
            _ =>
            {
                if (left is not null)
                    UILayer.instance.removePanel(left);
                Facade.Send(NoticeType.BG_CHANGE, Background.Table);
                TableLoader.LuckyShot(layout, loaded: null, ready: null);
            },
            gameplay: true
        );
    }
}
