namespace Tablorn.Protocol.Events;

public sealed class SalesInfo : CarriedRecord;
