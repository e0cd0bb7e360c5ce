namespace Tablorn.Game.Table.Balls;

/// <summary>Where a ball stood before a shot, in world space.</summary>
public sealed record BallState(Vector3 pos, Quaternion euler)
{
    /// <summary>The ball has moved or been potted since.</summary>
    public bool isChangeState { get; set; }
}
