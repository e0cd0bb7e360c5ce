namespace Tablorn.Protocol.Shop;

/// <summary>The player's unopened boxes. The game caches the reply whole.</summary>
public sealed class UserBoxResponse : CarriedResponse;
