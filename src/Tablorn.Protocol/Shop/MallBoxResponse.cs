using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Shop;

public sealed class MallBoxDataModel : PageModel<BaseBoxModel>;

/// <summary>The boxes on sale. The game caches the reply whole.</summary>
public sealed class MallBoxResponse : DataResponse<MallBoxDataModel>;
