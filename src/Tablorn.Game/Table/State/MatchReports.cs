/*
 * Sends one analytics event that joins the caller's club, result and next step with the totals
 * PVPController gathered in pvp_end_Data.
 */
using Tablorn.Game.Services.Analytics;
using Tablorn.Game.Services.Analytics.Codes;
using static Tablorn.Game.Services.Analytics.StatisticsConstants;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Table.State;

/// <summary>The analytics report of a finished game, which reads the game's totals.</summary>
public static class MatchReports
{
    extension(ServicePointRequest request)
    {
        // Call it after RecordEnd, RecordCombos and BankEventItems: PvPReset leaves pvp_end_Data
        // alone, so a total not yet recorded still holds the previous game's value.
        public void Battle_ByDay(ResultCode result, string coinMarketId, long getCoins, NextStep chooseNext)
        {
            // Those operations swap in a changed copy, so this local keeps one consistent set of
            // figures.
            var end = Match.pvp_end_Data;
            ServicePointRequest.Track(
                EVENT_BATTLE_BYDAY,
                ("Club", coinMarketId),
                ("PVP_Result", result),
                ("Enter_LV", end.player_1_Startlevel),
                ("Battle_Time", end.gameTotalTime),
                ("End_Cues", end.poleNum),
                ("ResultPage_Click", chooseNext),
                ("Cue_ID", end.cue_id),
                ("Max_Combo_Num1", end.player_combo),
                ("Max_Combo_Num2", end.ai_combo),
                ("Got_Num", end.gc_certificate)
            );
        }
    }
}
