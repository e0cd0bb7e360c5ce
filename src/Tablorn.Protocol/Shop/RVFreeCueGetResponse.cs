using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Shop;

public sealed class RVFreeCueGetResponse : DataResponse<CueModel>;
