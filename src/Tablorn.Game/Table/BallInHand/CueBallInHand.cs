namespace Tablorn.Game.Table.BallInHand;

/// <summary>Whether a side has the cue ball in hand, and whether it goes back to its spot first.</summary>
public sealed record CueBallInHand(bool IsInHand, bool Respot = false);

/// <summary>Where the computer places the cue ball in hand, and whether that is its last move before it shoots.</summary>
public sealed record OpponentPlacement(Vector3 Spot, bool IsFinal);

/// <summary>The other device's cue ball in hand: 1 picked up, 2 moved, 0 let go, at a place under the node "Balls".</summary>
public sealed record HandMove(Vector3 Position, int Phase);
