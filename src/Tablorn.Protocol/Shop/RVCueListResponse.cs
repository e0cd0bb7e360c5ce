namespace Tablorn.Protocol.Shop;

/// <summary>Today's cues that a video can lend. The game caches the reply whole.</summary>
public sealed class RVCueListResponse : DataResponse<RVCuesData>;

public sealed class RVCuesData : BaseModel
{
    public List<CueModel> rv_cue_list { get; set; } = [];

    /// <summary>True once today's video has lent one of them; from then on all of them sell at their discount.</summary>
    public bool is_draw { get; set; }
}
