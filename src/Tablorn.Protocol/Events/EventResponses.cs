namespace Tablorn.Protocol.Events;

// The game caches these whole; each gains its members with the screen that reads them.

public sealed class SpinDataResponse : CarriedResponse;

public sealed class CheckInResponse : CarriedResponse;

public sealed class SalesListResponse : CarriedResponse;

public sealed class SalesInfo : CarriedRecord;

public sealed class ActivityInfoResponse : CarriedResponse;

public sealed class ActInfoData : CarriedRecord;
