using System.Numerics;

namespace Tablorn.Rules.Tables;

/// <summary>
/// One stroke of a match as it travels: the cue's heading, where the tip meets the cue ball, and the power. The game
/// that strikes and the room that checks it work out the impulse from these alone, so both strike alike.
/// </summary>
/// <param name="Heading">The cue's heading, degrees anticlockwise about z.</param>
/// <param name="Tip">Where the tip meets the ball, from its centre, in world units: x to the side, y up.</param>
/// <param name="Power">The power as the power bar gave it, before the break's extra.</param>
/// <param name="CueForce">The force of the shooter's cue.</param>
/// <param name="IsBreak">The stroke breaks the rack.</param>
public readonly record struct CueStroke(float Heading, Vector2 Tip, float Power, int CueForce, bool IsBreak)
{
    /// <summary>The power bar's range; the break may go a quarter further.</summary>
    public const float MaxPower = 40;

    public const float MaxBreakPower = 50;

    /// <summary>A break strikes harder than the power bar shows, and the same on both devices.</summary>
    public const float BreakFactor = 1.25f;

    /// <summary>The stroke is soft, and each point of the shooter's cue force adds a little to it.</summary>
    private const float ImpulsePerPower = 0.025f;

    private const float ImpulsePerForce = 0.0001f;

    /// <summary>The side spin lies along the table's own side axis, whatever the shot's direction, and is slight.</summary>
    private const float SideSpinShare = 0.07f;

    /// <summary>
    /// The farthest from the ball's centre that the spin dial sets the tip, at its rim; the cue itself strikes no
    /// farther out than <see cref="TipReach"/> of the ball's radius, whatever the dial says.
    /// </summary>
    public const float DialReach = 3f / 8;

    /// <summary>The dial moves the tip by steps, each rounded to the wire, whose sum may pass the rim by a little.</summary>
    private const float DialSlack = 1.05f;

    /// <summary>The tip keeps this share of the ball's radius from its edge.</summary>
    private const float TipReach = 0.9f;

    /// <summary>The unit direction the cue points the ball in.</summary>
    public Vector3 Direction => DirectionOf(Heading);

    /// <summary>The size of the impulse.</summary>
    public float Strength =>
        (IsBreak ? Power * BreakFactor : Power) * (ImpulsePerPower + Math.Max(CueForce, 0) * ImpulsePerForce);

    /// <summary>Where the impulse is applied, from the cue ball's centre, in world axes.</summary>
    public Vector3 Offset
    {
        get
        {
            var reach = TableFrame.BallRadius * TipReach;
            var tip = Vector2.Clamp(Tip, new(-reach), new(reach));
            return new Vector3(0, SideSpinShare * tip.X, -tip.Y);
        }
    }

    /// <summary>Whether the numbers are those of a stroke that the game can make.</summary>
    public bool IsWithinBounds =>
        float.IsFinite(Heading)
        && float.IsFinite(Tip.X)
        && float.IsFinite(Tip.Y)
        && Tip.Length() <= DialReach * DialSlack
        && Power > 0
        && Power <= (IsBreak ? MaxBreakPower : MaxPower);

    /// <summary>The heading of a cue whose local rotation is this many degrees about z, as the scene turns it.</summary>
    public static Vector3 DirectionOf(float heading) =>
        Vector3.Transform(
            -Vector3.UnitX,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(heading))
        );
}
