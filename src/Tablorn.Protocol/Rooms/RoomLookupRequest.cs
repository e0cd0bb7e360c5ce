namespace Tablorn.Protocol.Rooms;

/// <summary>The body of a room lookup: who seeks a seat, at which stake.</summary>
public sealed class RoomLookupRequest : JsonRecord
{
    public LookupUser user { get; set; } = new();
    public LookupGameOption gameOption { get; set; } = new();

    public sealed class LookupUser
    {
        public string id { get; set; } = "";
    }

    public sealed class LookupGameOption
    {
        public int gameType { get; set; }
    }
}
