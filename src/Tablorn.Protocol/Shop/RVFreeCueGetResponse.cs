/*
 * Carries a single cue, whose free_use_end_time limits it when present_type is 2.
 */
namespace Tablorn.Protocol.Shop;

public sealed class RVFreeCueGetResponse : DataResponse<CueModel>;
