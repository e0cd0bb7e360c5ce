using Tablorn.Drive.Levels;

namespace Tablorn.Drive.LuckyShot;

/// <summary>A stroke that stops a lucky-shot layout's shot ball in the centre ring, played on a world of this seed.</summary>
public sealed record LuckyShotRecord(int Layout, int Seed, ClearShot Shot)
{
    /// <summary>Where the strokes are kept, beside the layouts, under the resource path of each layout's number.</summary>
    public const string Folder = "Source/Config/LuckyShotClears/";
}
