using Tablorn.Game.Modes.Versus.Championship;
using Tablorn.Game.Modes.Versus.Championship.Bracket;
using Tablorn.Game.Services.Analytics.Codes;
using static Tablorn.Game.Services.Analytics.StatisticsConstants;
using static Tablorn.Game.Table.State.TableShortcuts;

namespace Tablorn.Game.Services.Analytics;

// Matches against the computer, and the championship.
public sealed partial class ServicePointRequest
{
    private const int StillPlaying = -1;

    public void PVPplay_Click(MatchClick btnName) => TrackClick(EVENT_PVPPLAY_CLICK, btnName);

    public void Rematch(RematchStep rematchType, string gameId) =>
        Track(EVENT_REMATCH, ("Rematch", rematchType), ("ID", gameId));

    public void Battle_ByDay(ResultCode result, string coinMarketId, long getCoins, NextStep chooseNext)
    {
        var end = Match.pvp_end_Data;
        Track(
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

    public void ChampionShiopEnterMatch(int enter) => TrackChampionship(("is_EnterMatch", enter));

    public void ChampionShiopMatchSucc(int matchSucc) => TrackChampionship(("is_MatchSucc", matchSucc));

    public void ChampionShiopCurPhase() => TrackChampionship(Phase());

    public void ChampionShiopResult(ResultCode resultType) => TrackChampionship(Phase(), ("Result_Type", resultType));

    public void ChampionShiopResultPageClick(ChampionshipClick click) =>
        TrackChampionship(Phase(), ("ResultPage_Click", click));

    private static void TrackChampionship(params (string, object)[] properties) =>
        Track(EVENT_CHAMPIONSHIP, [("Club", ChampionShipData.GetChampionShipData().mMarketModel.id), .. properties]);

    private static (string, object) Phase() =>
        ("Phase_ID", ChampionShipData.GetChampionShipData().championShipRoom.currentRoom?.roomType.Number ?? 0);
}
