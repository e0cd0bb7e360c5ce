/*
 * Fills UserModel.pvp with match counts; the win rate is set separately, never derived here.
 */
namespace Tablorn.Protocol.Accounts;

/// <summary>Match statistics.</summary>
public sealed class PvpWinModel : JsonRecord
{
    public int win_total { get; set; }
    public int pvp_total { get; set; }

    /// <summary>From 0 to 1.</summary>
    public double win_rate { get; set; }
}
