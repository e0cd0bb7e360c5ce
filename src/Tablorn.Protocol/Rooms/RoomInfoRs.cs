namespace Tablorn.Protocol.Rooms;

/// <summary>The answer to a room lookup. A port above 0 names a seat; 0 comes with an error text.</summary>
public sealed class RoomInfoRs : JsonRecord
{
    public string Ip { get; set; } = "";
    public int Port { get; set; }

    /// <summary>The ticket of the player's own seat, which it names in every envelope of that room.</summary>
    public string RoomID { get; set; } = "";
    public string error { get; set; } = "";
}
