using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Services.Analytics;
using static Tablorn.Game.App.Shortcuts;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Modes.Versus.Clubs;

/// <summary>The utilities' way to a new player's first club.</summary>
public static class FirstClub
{
    extension(UtilMethod util)
    {
        /// <summary>Leaves a panel for the first club's matchmaking.</summary>
        /// <returns>False, with nothing done, if that club is not cached.</returns>
        public bool GotoFirstPvpClub(string name)
        {
            if (Saves.GetCachePvpClubs()?.data?.data.Find(club => club.order_num == 1) is not { } first)
                return false;

            TutorialReports.Step("is_enterMatch");
            Match.EnterFirstClub();
            PvpMenuController.instance.reset();
            UILayer.instance.removeAllDialogPanel();
            Facade.Send(CommandType.PVP_MATCH, new(name, first));
            Saves.SavePvpCurCoinsMkData(first);
            return true;
        }
    }
}
