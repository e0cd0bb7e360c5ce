namespace Tablorn.Protocol.Events;

/// <summary>The days of the check-in calendar. The game caches the reply whole.</summary>
public sealed class CheckInResponse : CarriedResponse;
