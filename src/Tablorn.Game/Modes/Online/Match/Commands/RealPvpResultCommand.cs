using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.Modes.Online.Match.Result;

namespace Tablorn.Game.Modes.Online.Match.Commands;

/// <summary>Opens the result of a settled real-time game, in place of the in-match screen and its table.</summary>
public sealed class RealPvpResultCommand : Command<OnlineResult>
{
    protected override void Execute(OnlineResult result) =>
        UILayer.instance.addPanel<RealPvpResultScript>(
            RealPvpResultScript.PanelName,
            screen =>
            {
                UILayer.instance.removePanel(UIPageNameConstant.PL_REALPVP_GAME);
                UILayer.instance.removePanel(UIPageNameConstant.PL_REALPVP_MATCH);
                UILayer.instance.removeAllDialogPanel(_ => { });
                screen.SetResult(result);
                Facade.Send(RealtimeNotices.REALPVP_REMOVE_GAMEPLAY);
            }
        );
}
