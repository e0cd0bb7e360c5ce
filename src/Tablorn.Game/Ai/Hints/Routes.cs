namespace Tablorn.Game.Ai.Hints;

/// <summary>A suggested pot; without a ball, only a suggested pocket.</summary>
/// <param name="ball">The ball to play.</param>
/// <param name="pot">The pocket's marker.</param>
/// <param name="dist">The ball's run.</param>
/// <param name="angle">The cut in degrees.</param>
public sealed record FinalBallInfo(Node? ball, Node pot, float dist, float angle);

/// <summary>A ball with a clear run into a pocket.</summary>
public sealed record BallAndPotInfo(Node ball, Node pot);

/// <summary>A ball's run to a pocket.</summary>
/// <param name="angle">The angle at the ball between the cue ball and the pocket; 180 is a straight shot.</param>
/// <param name="dist">The length of the run.</param>
/// <param name="ball">The ball.</param>
/// <param name="potTransForm">The pocket's marker.</param>
public sealed record BallRouteInfo(float angle, float dist, Node ball, Node potTransForm);

/// <summary>A ball's way off one cushion.</summary>
/// <param name="ball">The ball.</param>
/// <param name="bumper">The cushion.</param>
/// <param name="angle">The cut in degrees.</param>
public sealed record BrokenLineBallRoute(Node ball, Node bumper, float angle);
