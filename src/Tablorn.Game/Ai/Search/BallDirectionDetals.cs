namespace Tablorn.Game.Ai.Search;

/// <summary>What the cue ball is expected to do after its first contact. What does not apply is the zero vector.</summary>
public readonly record struct BallDirectionDetals
{
    /// <summary>It would drop, or knock the black in.</summary>
    public bool possiblefoul { get; init; }

    /// <summary>Its centre at the contact.</summary>
    public Vector3 hitPoint { get; init; }

    /// <summary>The pocket that it would run into.</summary>
    public Vector3 potPoint { get; init; }

    /// <summary>The black, when it would run into that.</summary>
    public Vector3 blackPoint { get; init; }

    public Vector3 blackDir { get; init; }

    public Vector3 whiteDir { get; init; }

    public Vector3 targetDir { get; init; }

    /// <summary>Where a predicted foul would come about.</summary>
    public Vector3 DangerPoint => blackDir == Vector3.Zero ? potPoint : blackPoint;
}
