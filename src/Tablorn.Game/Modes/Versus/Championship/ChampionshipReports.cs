/*
 * Sends the championship's analytics events through one helper, which puts the club's id ahead of
 * the properties of the event. Club and phase are read from the registered championship when the
 * report is made, so report before the bracket moves on if the old phase is meant. With no
 * championship registered, the lookup registers an empty one.
 */
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using static Tablorn.Game.Services.Analytics.StatisticsConstants;

namespace Tablorn.Game.Modes.Versus.Championship;

/// <summary>The analytics reports of the championship, each with its club and the phase that it has reached.</summary>
public static class ChampionshipReports
{
    private static void TrackChampionship(params (string, object)[] properties) =>
        ServicePointRequest.Track(
            EVENT_CHAMPIONSHIP,
            [("Club", ChampionShipData.GetChampionShipData().mMarketModel.id), .. properties]
        );

    /// <summary>
    /// Gives 1 to 3 for the stage of the current room, and 0 while no bracket has been drawn up.
    /// </summary>
    private static (string, object) Phase() =>
        ("Phase_ID", ChampionShipData.GetChampionShipData().championShipRoom.currentRoom?.roomType.Number ?? 0);

    extension(ServicePointRequest request)
    {
        public void ChampionShiopEnterMatch(int enter) => TrackChampionship(("is_EnterMatch", enter));

        public void ChampionShiopMatchSucc(int matchSucc) => TrackChampionship(("is_MatchSucc", matchSucc));

        public void ChampionShiopCurPhase() => TrackChampionship(Phase());

        public void ChampionShiopResult(ResultCode resultType) =>
            TrackChampionship(Phase(), ("Result_Type", resultType));

        public void ChampionShiopResultPageClick(ChampionshipClick click) =>
            TrackChampionship(Phase(), ("ResultPage_Click", click));
    }
}
