namespace Tablorn.Protocol.Levels;

/// <summary>What each kind of lucky shot pays, which layouts it plays, and which rings it has won today.</summary>
public sealed class LuckyShotInfoResponse : DataResponse<LuckyShot.DataModel>;
