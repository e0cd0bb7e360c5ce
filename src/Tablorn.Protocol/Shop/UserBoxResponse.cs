namespace Tablorn.Protocol.Shop;

/// <summary>The player's occupied box slots. The game caches the reply whole.</summary>
public sealed class UserBoxResponse : DataResponse<List<UserBoxModel>>;
