/*
 * Carries a player's level counts to UserModel.pve, with a win rate that is stored, not computed
 * from them.
 */
namespace Tablorn.Protocol.Accounts;

/// <summary>Level statistics.</summary>
public sealed class PveWinModel : JsonRecord
{
    public int wg_total { get; set; }
    public int pve_total { get; set; }
    public int star3_total { get; set; }

    /// <summary>From 0 to 1.</summary>
    public double win_rate { get; set; }
}
