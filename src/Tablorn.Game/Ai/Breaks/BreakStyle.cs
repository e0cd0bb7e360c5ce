namespace Tablorn.Game.Ai.Breaks;

/// <summary>Whether the computer moves the cue ball before it breaks, and whether it aims beside the apex.</summary>
public enum BreakStyle
{
    Straight,
    Angled,
    Placed,
    PlacedAndAngled,
}
