using Tablorn.Server.Wallet;

namespace Tablorn.Server.Shop;

/// <summary>A kind of cue, with its attributes at level 1. One without a price cannot be bought.</summary>
/// <param name="Recommended">Listed first, under its own title.</param>
/// <param name="Club">The club in which pieces of an Honour cue are won.</param>
internal sealed record CueDesign(
    int Id,
    string Name,
    CueCategory Category,
    int Grade,
    int Aim,
    int Spin,
    int Force,
    int Time,
    Money? Price = null,
    bool Recommended = false,
    int? Club = null
)
{
    /// <summary>Honour and Master cues are assembled from pieces and upgraded with them.</summary>
    public bool IsPieced => Category is CueCategory.Honour or CueCategory.Master;
}
