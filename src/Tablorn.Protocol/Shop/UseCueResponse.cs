namespace Tablorn.Protocol.Shop;

/// <summary>The attributes of the cue that was just equipped.</summary>
public sealed class UseCueResponse : BaseResponse
{
    public int aim { get; set; }
    public int force { get; set; }
    public int time { get; set; }
    public int spin { get; set; }
}
