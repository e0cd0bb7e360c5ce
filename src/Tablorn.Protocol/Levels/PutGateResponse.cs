/*
 * Nests a level's totals one object deeper than the reply's own payload.
 */
namespace Tablorn.Protocol.Levels;

public sealed class PutGateResponse : DataResponse<PutGateResponse.PveRewardDataModel>
{
    /// <summary>The wrapper around the totals.</summary>
    public sealed class PveRewardDataModel : JsonRecord
    {
        /// <summary>
        /// Stays null unless set, so check before reading totals.
        /// </summary>
        public PveRewardModel? data { get; set; }
    }
}
