namespace Tablorn.Game.Table.Cues;

/// <summary>A pull on the power bar: which way it moved, and by how much of its length.</summary>
public sealed record CuePull(bool IsForward, float Percent);

/// <summary>A turn of the cue to an angle, in degrees, spread over a time.</summary>
public sealed record TimedTurn(double Degrees, float Seconds);

/// <summary>A jump of the cue to an angle, in degrees; one that hands over the cue gives it to the pointer.</summary>
public sealed record CueJump(double Degrees, bool HandsOverCue = false);
