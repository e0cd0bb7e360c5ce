/*
 * Reports play at the match table: clicks, rematches and combos go to analytics, and the closing
 * figures of a game go only to the event endpoint.
 */
using Tablorn.Game.Services.Analytics.Codes;
using static Tablorn.Game.Services.Analytics.StatisticsConstants;

namespace Tablorn.Game.Services.Analytics;

// Matches against the computer.
public sealed partial class ServicePointRequest
{
    private const int StillPlaying = -1;

    public void PVPplay_Click(MatchClick btnName) => TrackClick(EVENT_PVPPLAY_CLICK, btnName);

    public void Rematch(RematchStep rematchType, string gameId) =>
        Track(EVENT_REMATCH, ("Rematch", rematchType), ("ID", gameId));

    /// <summary>
    /// With hitEnd 12 an event goes out even for a combo of 0, with club and End_Cues. With hitEnd
    /// -1 it needs a combo above 0 and names no club.
    /// </summary>
    public void Combo(int maxCombo, int level, int userType, int hitEnd, int mkId)
    {
        if (hitEnd != StillPlaying)
            Track(EVENT_COMBO, ("Club", mkId), ("Combo_Num", maxCombo), ("User_Type", userType), ("End_Cues", hitEnd));
        else if (maxCombo > 0)
            Track(EVENT_COMBO, ("Combo_Num", maxCombo), ("User_Type", userType));
    }

    public void playAnalysis(
        string data,
        int level,
        bool isWinner,
        int clubId,
        int hitCounts,
        int foulTimes,
        int playTime
    ) => Post("playAnalysis", data, level, isWinner, clubId, hitCounts, foulTimes, playTime);
}
