using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;

namespace Tablorn.Game.Home.Lobby;

/// <summary>Opens the home screen, and disposes of the screen that the body names.</summary>
public sealed class MainStartCommand() : ScreenCommand<MenuPanelScript>(MenuPanelScript.PanelName, Leaving.Remove)
{
    protected override void Leave(string left)
    {
        if (left is PanelNames.PVP_START or PanelNames.PVP_CHAMPIONSHIP or PanelNames.LUCKY_SHOT_START)
            Facade.Send(CommandType.REMOVE_GAME_PLAY);

        if (left == PanelNames.UI_RECHARGE_PANEL)
            UILayer.instance.hidePanel(left);
        else
            base.Leave(left);
    }

    protected override void SetUp(MenuPanelScript script, string? left) =>
        Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
}
