namespace Tablorn.Protocol.Events;

/// <summary>The sales that are running. The game caches the reply whole.</summary>
public sealed class SalesListResponse : CarriedResponse;
