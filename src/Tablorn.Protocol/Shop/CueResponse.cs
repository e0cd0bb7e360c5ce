namespace Tablorn.Protocol.Shop;

/// <summary>The shop's cues of one category.</summary>
public sealed class CueResponse : DataResponse<List<CueModel>>;

/// <summary>The cues that the player owns.</summary>
public sealed class MyCueResponse : DataResponse<List<CueModel>>;

/// <summary>A cue that was lent as a gift.</summary>
public sealed class TryCueResponse : DataResponse<CueModel>;

/// <summary>The attributes of the cue that was just equipped.</summary>
public sealed class UseCueResponse : BaseResponse
{
    public int aim { get; set; }
    public int force { get; set; }
    public int time { get; set; }
    public int spin { get; set; }
}

/// <summary>The saved cue bag: the owned cues, then the Standard cues not yet bought.</summary>
public sealed class CacheCueResponse : JsonRecord
{
    public List<CueModel> data { get; set; } = [];
}
