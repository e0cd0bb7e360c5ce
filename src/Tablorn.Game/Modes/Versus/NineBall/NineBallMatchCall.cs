namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Opens the matchmaking of a new nine-ball match in <paramref name="Club"/>, or leaves it.</summary>
public sealed record NineBallMatchCall(bool Open, CoinsMarketModel? Club = null);
