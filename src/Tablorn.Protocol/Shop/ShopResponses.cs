namespace Tablorn.Protocol.Shop;

public sealed class MallAvatarsResponse : DataResponse<List<AvatarModel>>;

public sealed class RVFreeCueGetResponse : DataResponse<CueModel>;

// The game caches these whole; each gains its members with the screen that reads them.

public sealed class RVCueListResponse : CarriedResponse;

public sealed class MallBoxResponse : CarriedResponse;

public sealed class UserBoxResponse : CarriedResponse;
