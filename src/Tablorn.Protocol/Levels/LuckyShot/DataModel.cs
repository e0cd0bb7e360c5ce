namespace Tablorn.Protocol.Levels.LuckyShot;

/// <summary>The free shot and the golden one.</summary>
public sealed class DataModel : JsonRecord
{
    public FreeDataModel? free { get; set; }
    public PayDataModel? pay { get; set; }
}
