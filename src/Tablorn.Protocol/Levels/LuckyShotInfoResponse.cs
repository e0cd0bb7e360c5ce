namespace Tablorn.Protocol.Levels;

public sealed class LuckyShotInfoResponse : CarriedResponse;
