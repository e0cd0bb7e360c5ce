namespace Tablorn.Protocol.Shop;

/// <summary>The boxes on sale. The game caches the reply whole.</summary>
public sealed class MallBoxResponse : CarriedResponse;
