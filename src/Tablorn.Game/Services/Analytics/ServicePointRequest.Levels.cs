/*
 * Reports level play over two channels. Post sends its arguments by position, as str_sub1,
 * str_sub2 and so on, to the event endpoint; Track sends named properties to analytics. The order
 * of the arguments to Post is therefore part of the record's format, while the order in Track
 * carries no meaning.
 */
using Tablorn.Game.Services.Analytics.Codes;
using static Tablorn.Game.Services.Analytics.StatisticsConstants;

namespace Tablorn.Game.Services.Analytics;

// The level map and level play.
public sealed partial class ServicePointRequest
{
    public void PVE_Play(int time, int stage, int result, int combo, int remainBalls, int userLv)
    {
        // The player's level goes only to the endpoint, as str_sub6.
        Post(EVENT_PVE_PLAY, time, stage, result, combo, remainBalls, userLv);
        Track(
            EVENT_PVE_PLAY,
            ("ID", stage),
            ("Level_Time", time),
            ("PVE_Result", result),
            ("Combo_Num", combo),
            ("Left_Num", remainBalls)
        );
    }

    public void PVE_Reward(int result, int stage)
    {
        Post(EVENT_PVE_REWARD, result, stage);
        Track(EVENT_PVE_REWARD, ("ID", stage), ("Rew_Result", result));
    }

    public void PVE_Result(int result, int stage)
    {
        Post(EVENT_PVE_RESULT, result, stage);
        Track(EVENT_PVE_RESULT, ("ID", stage), ("Result", result));
    }

    public void PVEplay_Click(LevelClick type)
    {
        Post(EVENT_PVEPLAY_CLICK, type);
        TrackClick(EVENT_PVEPLAY_CLICK, type);
    }

    /// <summary>
    /// Shares its event name with PVEplay_Click but takes a bare number and reaches only the
    /// endpoint, not analytics.
    /// </summary>
    public void PveGame_PlayClick(int type) => Post(EVENT_PVEPLAY_CLICK, type);

    public void PveMap_BoxClick(int boxType)
    {
        Post(EVENT_PVEMAP_CLICK, boxType);
        TrackClick(EVENT_PVEMAP_CLICK, boxType);
    }

    public void PveCueGuide(int isUse)
    {
        Post(EVENT_PVE_CUEGUIDE, isUse);
        Track(EVENT_PVE_CUEGUIDE, ("is_Use", isUse));
    }
}
