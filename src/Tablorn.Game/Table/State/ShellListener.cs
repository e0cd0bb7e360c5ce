using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Offline;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Table.Setup;
using static Tablorn.Game.App.GlobalDef;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.State;

/// <summary>Answers the shell's notices that only the table and the match can carry out.</summary>
public sealed class ShellListener : GameScript
{
    protected override void OnCreate()
    {
        Listen(NoticeType.LOGGED_IN, Match.SignIn);
        Listen(NoticeType.NETWORK_PLAY_OFFLINE, PlayOffline);
    }

    // The tutorial plays on without the network, and the computer's table keeps its own watch; any other game closes.
    private static void PlayOffline()
    {
        switch (TableMode)
        {
            case kBattleModelType.kGuid:
                UILayer.instance.removePanel(NoNetWorkPanelScript.PanelName);
                break;
            case not kBattleModelType.kPve:
                Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
                Facade.Send(RemoveGamePlayCommand.REMOVE_GAME_PLAY);
                UILayer.instance.removeAllDialogPanel(_ =>
                    Facade.Send(CommandType.PVE_MAP_START, new(UIPageNameConstant.PL_PVP_GAME))
                );
                break;
        }
    }
}
