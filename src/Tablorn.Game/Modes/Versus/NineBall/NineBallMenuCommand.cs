namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Leaves nine-ball. It has no club menu, so the way leads home.</summary>
public sealed class NineBallMenuCommand : SimpleCommand
{
    public override void Execute(Notification notification)
    {
        Facade.Send(NoticeType.BG_CHANGE, 0);
        Facade.Send(CommandType.REMOVE_GAME_PLAY);
        UILayer.instance.removePanel(UIPathConstant.NINEBALL_GAME_UI);
        UILayer.instance.removePanel(UIPathConstant.NINEBALL_RESULT);
        Facade.Send(CommandType.MAIN_START);
    }
}
