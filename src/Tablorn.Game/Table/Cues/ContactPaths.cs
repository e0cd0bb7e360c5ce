namespace Tablorn.Game.Table.Cues;

/// <summary>
/// Where the two balls go from their contact, as far as the cue shows it. The fuller the hit, the longer the object
/// ball's path and the shorter the cue ball's.
/// </summary>
/// <param name="ObjectBall">From the far edge of the object ball.</param>
/// <param name="CueBall">From the ghost ball's centre; zero for a full hit.</param>
public readonly record struct ContactPaths(Vector3 ObjectBall, Vector3 CueBall)
{
    /// <summary>The object ball's path on a full hit, in diameters.</summary>
    private const float _aimInitValue = 1.8f;

    private const float CueBallDiameters = 2;
    private const float FullHit = 0.01f;

    /// <param name="ghost">The cue ball's centre as it meets the target.</param>
    /// <param name="extension">The diameters that the shooter's cue adds to both paths.</param>
    public static ContactPaths Predict(Vector3 cueBall, Vector3 ghost, Vector3 target, float extension)
    {
        var centres = (target - ghost) with { Z = 0 };
        var cut = CutOf(
            (target - cueBall).AsVector2(),
            (ghost + centres / 2 - cueBall).AsVector2(),
            centres.Length() / 2
        );

        // The cue ball leaves square to the line of centres, on the side that it was heading for.
        var tangent = new Vector3(centres.Y, -centres.X, 0);
        if (Vector3.Dot(tangent, ghost - cueBall) < 0)
            tangent = -tangent;

        return new(
            centres * (extension + _aimInitValue) * (1 - cut),
            cut > FullHit ? tangent * (extension + CueBallDiameters) * cut : Vector3.Zero
        );
    }

    /// <summary>0 for a full hit and 1 for the thinnest cut, by how far off the target's centre the contact appears.</summary>
    private static float CutOf(Vector2 toTarget, Vector2 toContact, float radius)
    {
        var offCentre = MathF.Atan2(Math.Abs(Vector2.Cross(toTarget, toContact)), Vector2.Dot(toTarget, toContact));
        var edge = MathF.Atan2(radius, toTarget.Length());
        return Math.Min(offCentre, edge) / Math.Max(offCentre, edge);
    }
}
