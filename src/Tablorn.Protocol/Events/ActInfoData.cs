namespace Tablorn.Protocol.Events;

public sealed class ActInfoData : CarriedRecord;
