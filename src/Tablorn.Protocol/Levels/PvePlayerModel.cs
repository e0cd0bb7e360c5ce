namespace Tablorn.Protocol.Levels;

/// <summary>The fellow players drawn on the level map.</summary>
public sealed class PvePlayerModel : CarriedRecord;
