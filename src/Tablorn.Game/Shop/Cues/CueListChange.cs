using Tablorn.Protocol.Shop;

namespace Tablorn.Game.Shop.Cues;

/// <summary>What a cue row did to its cue: bought or equipped it, and whether the owned list should gain it.</summary>
public sealed record CueListChange(CueModel Cue, bool IsAdded);
