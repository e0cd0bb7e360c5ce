namespace Tablorn.Game.Ai.Hints;

/// <summary>A suggested pot; without a ball, only a suggested pocket.</summary>
/// <param name="ball">The ball to play.</param>
/// <param name="pot">The pocket's marker.</param>
/// <param name="dist">The ball's run.</param>
/// <param name="angle">The cut in degrees.</param>
public sealed record FinalBallInfo(Node? ball, Node pot, float dist, float angle);
