/*
 * Networks track loading and readiness separately for each kind.
 */
namespace Tablorn.Game.Services.Ads;

public enum AdKind
{
    Interstitial,
    Rewarded,
}
