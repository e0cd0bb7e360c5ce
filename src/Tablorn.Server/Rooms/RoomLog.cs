namespace Tablorn.Server.Rooms;

/// <summary>What rooms write to the log. It names faults only: never a ticket, a token, a cookie or a chat text.</summary>
internal static partial class RoomLog
{
    [LoggerMessage(Level = LogLevel.Error, Message = "A room ended on a fault")]
    public static partial void RoomFault(this ILogger log, Exception fault);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Closed the room connection from {Address}: it sent {What}")]
    public static partial void ClosedForWhatItSent(this ILogger log, System.Net.IPEndPoint? address, string what);

    [LoggerMessage(Level = LogLevel.Error, Message = "A room connection from {Address} ended on a fault")]
    public static partial void ConnectionFault(this ILogger log, System.Net.IPEndPoint? address, Exception fault);
}
