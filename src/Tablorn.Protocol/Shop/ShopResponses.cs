using Tablorn.Protocol.Rewards;

namespace Tablorn.Protocol.Shop;

public sealed class MallAvatarsResponse : DataResponse<List<AvatarModel>>;

public sealed class RVFreeCueGetResponse : DataResponse<CueModel>;

/// <summary>The avatar that the player now wears.</summary>
public sealed class UseAvatarResponse : BaseResponse
{
    public int avatar_id { get; set; }
    public string avatar_url { get; set; } = "";
    public string pl_avatar_url { get; set; } = "";
    public int is_avatar { get; set; }
}

public sealed class OpenUserBoxResponse : DataResponse<RewardDataModel>;

/// <summary>The player's coins after an upgrade.</summary>
public sealed class CueUpgradeModel : CarriedRecord
{
    public long coins { get; set; }
}

public sealed class CueUpgradeResponse : DataResponse<CueUpgradeModel>;

// The game caches these whole; each gains its members with the screen that reads them.

public sealed class RVCueListResponse : CarriedResponse;

public sealed class MallBoxResponse : CarriedResponse;

public sealed class UserBoxResponse : CarriedResponse;
