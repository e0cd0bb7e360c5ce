using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Protocol.Clubs;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Result;

/// <summary>Replaces the table by the result screen. Body: the panel being left, a flag, the settlement or null, the club, the stake.</summary>
public sealed class PvpGameResultCommand : SimpleCommand
{
    public override void Execute(Notification notification)
    {
        // Removing the table resets the shared state, and that happens before the screen starts.
        var outcome = new GameOutcome(Sides.Winner, Match.OpponentOffline);

        SoundManage.instance.stopMuisc();
        UILayer.instance.addPanel<PvPGameResultScript>(
            PvPGameResultScript.PanelName,
            screen =>
            {
                World.Current.Clock.TimeScale = 1;
                UILayer.instance.removeAllDialogPanel();
                screen.setMode(false);
                screen.Outcome = outcome;
                screen.setResultData(
                    notification.ArgOr<CoinsMarketExpendModel?>(2, null),
                    notification.Arg<CoinsMarketModel>(3),
                    notification.Arg<long>(4)
                );
                Facade.Send(CommandType.REMOVE_GAME_PLAY);
                Facade.Send(NoticeType.BG_CHANGE, Background.Hall);
            }
        );
    }
}
