namespace Tablorn.Game.Ai.Hints;

/// <summary>A ball's way off one cushion.</summary>
/// <param name="ball">The ball.</param>
/// <param name="bumper">The cushion.</param>
/// <param name="angle">The cut in degrees.</param>
public sealed record BrokenLineBallRoute(Node ball, Node bumper, float angle);
