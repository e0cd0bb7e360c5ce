using System.Text;
using System.Text.Json;
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol;
using Tablorn.Protocol.Rooms;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>
/// Asks the back-end in use for a seat in a room, with the login's cookie, and either connects to the room server
/// that the reply names or says that no room was found. Each lookup ends in exactly one outcome, decided by its own
/// reply; one that is cancelled or replaced reports nothing.
/// </summary>
public sealed class PVPRoomServer : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(5000);
    private const float TimeoutReportDelay = 0.5f;

    private readonly World _world;
    private readonly HttpTransport _transport;
    private int _lookup;

    public PVPRoomServer(World world)
    {
        _world = world;
        _transport = new HttpTransport(BackendSettings.Current);
    }

    public static PVPRoomServer Instance => World.Current.Get(world => new PVPRoomServer(world));

    /// <summary>The address of the last lookup, "" before the first.</summary>
    public string _roomUrl { get; private set; } = "";

    /// <summary>The reply of the current lookup, which the match service reads once the connection is up.</summary>
    public RoomInfoRs? roomInfo { get; private set; }

    /// <summary>The body of a lookup, exactly as the lookup service reads it.</summary>
    public static string RequestBody(string userId, int gameType) =>
        $$$"""{"user":{"id":{{{JsonSerializer.Serialize(userId)}}}},"gameOption":{"gameType":{{{gameType}}}}}""";

    /// <summary>
    /// Starts a lookup; the outcome comes later, on the main thread, as a connect through the socket manager with
    /// the two actions, or as "pvp_join_room_failed".
    /// </summary>
    public void GetRoomInfo(string userId, int gameType, Action connected, Action connectFailed)
    {
        var lookup = ++_lookup;
        roomInfo = null;
        var server = NetworkRequest.Instance.GetRequestUrl();
        _roomUrl = server.IsCompletedSuccessfully
            ? server.Result.AbsoluteUri.TrimEnd('/') + ServiceConstants.ROOM_LOOKUP
            : ServiceConstants.ROOM_LOOKUP;
        var body = Encoding.UTF8.GetBytes(RequestBody(userId, gameType));
        var cookie = Saves.GetUserCookie();
        _world.Jobs.Run(
            cancel => DOPost(server, body, cookie, cancel),
            reply => OnFinishAdConfigDownload(lookup, reply, connected, connectFailed)
        );
    }

    /// <summary>Gives up the lookup under way, and the connection it may have begun: neither reports anything.</summary>
    public void Cancel()
    {
        _lookup++;
        roomInfo = null;
        SocketManager.Instance.CancelPVP();
    }

    private async Task<(HttpReply? Reply, bool TimedOut)> DOPost(
        Task<Uri> server,
        byte[] body,
        string cookie,
        CancellationToken cancel
    )
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(Timeout);
        var request = new HttpRequestMessage(HttpMethod.Post, (Uri?)null) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentLength = body.Length;
        request.Headers.TryAddWithoutValidation("Cookie", cookie);
        var reply = await _transport.SendAsync(server, ServiceConstants.ROOM_LOOKUP, request, deadline.Token);
        return (reply, reply is null && deadline.IsCancellationRequested && !cancel.IsCancellationRequested);
    }

    private void OnFinishAdConfigDownload(
        int lookup,
        (HttpReply? Reply, bool TimedOut) done,
        Action connected,
        Action connectFailed
    )
    {
        if (lookup != _lookup)
            return;
        var analytics = ServicePointRequest.instance;
        if (done.TimedOut)
        {
            LogUtils.Info("The room lookup timed out");
            _world.Timers.After(TimeoutReportDelay, () => analytics.RealPVPRequestRoomResult(3));
        }

        roomInfo = done.Reply is { IsError: false, Text: var text } ? Json.Read<RoomInfoRs>(text) : null;
        if (roomInfo is { Port: > 0 } room)
        {
            // The room's id is the seat's ticket, which stays out of the log; a found room has no error to tell.
            LogUtils.Info(
                string.IsNullOrEmpty(room.error)
                    ? $"Ip:{room.Ip} Port:{room.Port}"
                    : $"Ip:{room.Ip} Port:{room.Port} error:{room.error}"
            );
            analytics.RealPVPRequestRoomResult(1);
            try
            {
                SocketManager.Instance.InitPVP(room.Ip, room.Port, connected, connectFailed);
            }
            catch (System.Net.Sockets.SocketException error)
            {
                // The matching screen's own time limit ends the wait.
                LogUtils.Error($"The room server cannot be reached: {error.Message}");
            }
            return;
        }

        LogUtils.Info($"No room: {roomInfo?.error}");
        analytics.RealPVPRequestRoomResult(2);
        Facade.Send(NoticeType.PVP_JOIN_ROOM_FAILED);
    }

    public void Dispose() => _transport.Dispose();
}
