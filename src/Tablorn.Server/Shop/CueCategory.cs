/*
 * Ties each category to its protocol number, which CueBag.Describe sends by a plain cast.
 */
using Tablorn.Protocol.Shop;

namespace Tablorn.Server.Shop;

internal enum CueCategory
{
    Standard = MallConstants.TYPE_CUES_STANDERED,
    Premium = MallConstants.TYPE_CUES_COUNTRY,
    Honour = MallConstants.TYPE_CUES_HONOUR,
    Master = MallConstants.TYPE_CUES_MASTER,
}
