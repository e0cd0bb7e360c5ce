namespace Tablorn.Game.Ai.Search;

/// <summary>A way for the cue ball to reach an aim point off one cushion.</summary>
/// <param name="intersectionPoint">Where its path meets the cushion's face.</param>
/// <param name="intersectionRealPoint">Its centre at that moment.</param>
/// <param name="requirePoint">The aim point.</param>
/// <param name="angle">The cut that it arrives with, in degrees.</param>
/// <param name="target">The ball that it is to meet.</param>
public sealed record BallPolyLineDetals(
    Vector3 intersectionPoint,
    Vector3 intersectionRealPoint,
    Vector3 requirePoint,
    float angle,
    Node target
);
