namespace Tablorn.Protocol.Shop;

/// <summary>The saved cue bag: the owned cues, then the Standard cues not yet bought.</summary>
public sealed class CacheCueResponse : JsonRecord
{
    public List<CueModel> data { get; set; } = [];
}
