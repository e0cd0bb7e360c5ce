/*
 * Reports the steps of a real-time match, all under one analytics event in which the property's
 * name tells the step. TrackOnline adds the club to each step, and the join result adds the delay
 * as well. OnlineClubId and OnlineDelay are shared state that the match code must set before it
 * reports; until then both give 0.
 */
using static Tablorn.Game.Services.Analytics.StatisticsConstants;

namespace Tablorn.Game.Services.Analytics;

// The steps of a real-time match.
public sealed partial class ServicePointRequest
{
    public void RealPVPRequestRoomInfo() => TrackOnline(PROPERTY_RP_REQUEST_ROOM_INFO);

    public void RealPVPRequestRoomResult(int result) => TrackOnline("rp_request_room_result", result);

    public void RealPVPSocketProgress(int progress) => TrackOnline("rp_socket_progress", progress);

    public void RealPVPJoinRoomTcpFailed() => TrackOnline("rp_join_room_tcp_failed");

    public void RealPVPJoinRoom() => TrackOnline("rp_apply_join_room");

    /// <summary>The club of the real-time match, which every report of it names.</summary>
    public int OnlineClubId { get; set; }

    /// <summary>The room connection's last measured delay in milliseconds; 0 before it has one.</summary>
    public Func<int> OnlineDelay { get; set; } = () => 0;

    /// <summary>
    /// Calls Track directly because it carries a second value, the delay, which is measured by
    /// calling OnlineDelay at this moment.
    /// </summary>
    public void RealPVPJoinRoomResult(int result) =>
        Track(EVENT_REAL_PVP, ("rp_join_room_result", result), ("delayTime", OnlineDelay()), Club);

    public void RealPVPMatchSucc(int matchType) => TrackOnline("rp_match_succ", matchType);

    public void RealPVPSRBallList(int SR) => TrackOnline("rp_sr_balllist", SR);

    public void RealPVPInitSucc(int role) => TrackOnline("rp_init_succ", role);

    public void RealPVPFirstPlay() => TrackOnline("rp_firstplay");

    public void RealPVPOpponetOffline() => TrackOnline("rp_opponet_offline");

    public void RealPVPOpponetOfflineReturn() => TrackOnline("rq_opponet_offline_return");

    public void RealPVPQuitRoom(int roomStatus) => TrackOnline("rp_quit_room", roomStatus);

    public void RealPVPGameFinish(int finishType) => TrackOnline("rp_game_finish", finishType);

    /// <summary>
    /// The number is part of the property's name, not its value: 12 is sent as rp_game_proto_12
    /// with the value 1.
    /// </summary>
    public void RealPVPGameProtoStat(int proto) => TrackOnline($"rp_game_proto_{proto}");

    public void RealPVPGameError(int errorNum) => TrackOnline($"rp_game_error_{errorNum}");

    /// <summary>
    /// Read afresh for each report, so a new club id applies from the next step on.
    /// </summary>
    private (string, object) Club => ("Club", OnlineClubId);

    /// <summary>
    /// The default of 1 only marks that the step happened.
    /// </summary>
    private void TrackOnline(string key, int value = 1) => Track(EVENT_REAL_PVP, (key, value), Club);
}
