using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Shop;

public sealed class MallAvatarsResponse : DataResponse<List<AvatarModel>>;
