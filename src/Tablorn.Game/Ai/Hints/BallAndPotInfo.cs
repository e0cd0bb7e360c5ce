namespace Tablorn.Game.Ai.Hints;

/// <summary>A ball with a clear run into a pocket.</summary>
public sealed record BallAndPotInfo(Node ball, Node pot);
