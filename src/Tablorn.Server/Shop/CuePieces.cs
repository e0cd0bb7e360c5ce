using Tablorn.Protocol.Shop;
using Tablorn.Server.Accounts;
using Tablorn.Server.Wallet;

namespace Tablorn.Server.Shop;

/// <summary>
/// The pieces of Honour and Master cues that a player holds. Whatever grants pieces goes through here, so that the
/// pieces that complete a cue assemble it.
/// </summary>
internal sealed class CuePieces(Player player, ShopCatalogue shop)
{
    private readonly Dictionary<int, CuePieceCount> _counts = player
        .Db.CuePieces.Where(pieces => pieces.AccountId == player.Id)
        .ToDictionary(pieces => pieces.CueId);

    public int Count(int cueId) => _counts.GetValueOrDefault(cueId)?.Count ?? 0;

    /// <summary>Adds pieces of a cue. Once there are enough, a cue not yet owned is assembled from them.</summary>
    /// <returns>The cue as the pieces leave it, marked when they have just assembled it.</returns>
    public CueModel Grant(int cueId, int count, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        if (shop.Find(cueId) is not { IsPieced: true })
            throw new ArgumentException($"Cue {cueId} is not made of pieces.", nameof(cueId));

        Change(cueId, count, reason);
        var assembles = !player.Cues.Holds(cueId) && Count(cueId) >= shop.Pieces.ToAssemble;
        if (assembles)
        {
            Change(cueId, -shop.Pieces.ToAssemble, "assembled");
            player.Cues.Give(cueId, "assembled");
        }

        var cue = player.Cues.Describe(cueId);
        cue.is_first_synthesis = assembles;
        return cue;
    }

    public void Spend(int cueId, int count, string reason) => Change(cueId, -count, reason);

    private void Change(int cueId, int count, string reason)
    {
        if (!_counts.TryGetValue(cueId, out var pieces))
        {
            pieces = _counts[cueId] = new CuePieceCount { AccountId = player.Id, CueId = cueId };
            player.Db.CuePieces.Add(pieces);
        }
        ArgumentOutOfRangeException.ThrowIfNegative(pieces.Count + count, nameof(count));
        pieces.Count += count;
        player.Record(Asset.Pieces, count, $"cue {cueId}: {reason}");
    }
}
