using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Caches;
using Tablorn.Game.Table.State;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Transition;

/// <summary>The two steps that every game between two players begins with, before and behind the versus screen.</summary>
public static class GameStart
{
    /// <summary>Forgets the last game, and sets the scene for the next.</summary>
    public static void Reset()
    {
        SoundManage.instance.stopMuisc();
        Match.PvPReset();
        GameController.instance.resetAll();
        Facade.Send(NoticeType.BG_CHANGE, Background.Table);
    }

    /// <summary>Makes way for the table: these panels go, and the home screen with them.</summary>
    public static void MakeWay(params IEnumerable<string> panels)
    {
        HeartListener.pauseEvent();
        foreach (var panel in panels.Append(UILayer.HomePanel))
            UILayer.instance.removePanel(panel);
        UILayer.instance.clearCache();
        Overlays.HideSpinner();
    }
}
