namespace Tablorn.Game.Modes.Online.Match.Service;

/// <summary>Where this device stands with its room.</summary>
public enum PVPRoomState
{
    /// <summary>No room: heartbeats stop.</summary>
    NONE,
    QUICK_JOIN_ROOM,
    QUICK_JOIN_ROOM_ERROR,
    MATCHING,
    MATCHSUCC,
    PLAY_STATUS_PREPARE,
    PLAY_STATUS_READY,
    PLAYING,
    FINISH,
}

/// <summary>How far this device's return to its room has come.</summary>
public enum PVPReconnectState
{
    NONE,
    ONLINE,
    SYNCDATA,
    GAMEFINISH,
}
