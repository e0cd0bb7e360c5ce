using Tablorn.Server.Wallet;

namespace Tablorn.Server.Shop;

/// <summary>A kind of cue. One without a price cannot be bought.</summary>
internal sealed record CueDesign(
    int Id,
    string Name,
    CueCategory Category,
    int Grade,
    int Aim,
    int Spin,
    int Force,
    int Time,
    Money? Price = null
);
