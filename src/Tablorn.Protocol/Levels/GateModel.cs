namespace Tablorn.Protocol.Levels;

/// <summary>The player's result in one level.</summary>
public sealed class GateModel : BaseModel
{
    public int gid { get; set; }
    public int star { get; set; }
    public int is_double { get; set; }
}
