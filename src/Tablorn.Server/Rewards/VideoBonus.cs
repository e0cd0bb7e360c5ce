/*
 * Holds what one claim of the video bonus pays, all amounts together, and its daily count.
 */
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Rewards;

internal sealed record VideoBonus(IReadOnlyList<Money> Pays, int TimesADay);
