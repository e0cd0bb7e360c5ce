namespace Tablorn.Game.Ai.Hints;

/// <summary>A ball's run to a pocket.</summary>
/// <param name="angle">The angle at the ball between the cue ball and the pocket; 180 is a straight shot.</param>
/// <param name="dist">The length of the run.</param>
/// <param name="ball">The ball.</param>
/// <param name="potTransForm">The pocket's marker.</param>
public sealed record BallRouteInfo(float angle, float dist, Node ball, Node potTransForm);
