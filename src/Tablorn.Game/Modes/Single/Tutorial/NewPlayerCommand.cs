using Tablorn.Game.App;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Backend.Packs;
using Tablorn.Game.Table.Setup;
using Tablorn.Game.Table.State;
using Tablorn.Protocol;

namespace Tablorn.Game.Modes.Single.Tutorial;

/// <summary>Builds the tutorial table; without a table to build, it only takes the table down.</summary>
public sealed class NewPlayerCommand : Command<TutorialTable?>
{
    [Runs<NewPlayerCommand>]
    public static readonly Notice<TutorialTable?> NEW_PLAYER = new("new_player");

    private const string Layout = GlobalConstant.GUID_CONFIG_PATH + "1";

    protected override void Execute(TutorialTable? table)
    {
        // A table that is still there, or on its way, would hold the name and keep the new one from loading.
        ResourceManager.instance.remove(UIPageNameConstant.GP_GAMEPLAY);
        UILayer.instance.removePanel(GuideGamePanelScript.PanelName);
        if (table is not { Caller: var caller, Ready: var ready })
            return;

        GuidController.instance.GuidReset();
        Facade.Send(NoticeType.BG_CHANGE, Background.Table);
        TableLoader.Tutorial(
            Json.Read<TableBaseModel>(World.Current.Assets.ReadText(Layout)) ?? new(),
            _ =>
            {
                UILayer.instance.removePanel(caller);
                UILayer.instance.addPanel(GuideGamePanelScript.PanelName, _ => ready(), gameplay: true);
            }
        );
    }
}
