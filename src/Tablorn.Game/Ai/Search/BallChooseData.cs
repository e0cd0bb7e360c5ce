namespace Tablorn.Game.Ai.Search;

/// <summary>One shot that the search considers.</summary>
public sealed class BallChooseData
{
    /// <summary>The aim marker of the pocket that the shot is meant for; none for a safety.</summary>
    public Node? choosePotObject { get; set; }

    public Vector3 choosePot => choosePotObject?.WorldPosition ?? Vector3.Zero;

    /// <summary>What stands between the ball and the pocket.</summary>
    public Node? obstacle { get; set; }

    /// <summary>How far the potted ball must run; 0 when its line reaches no pocket.</summary>
    public float ball2PotDistance { get; set; }

    /// <summary>Where the cue ball's centre is sent.</summary>
    public Vector3 requirePoint { get; set; }

    /// <summary>The ball that the cue ball must meet first.</summary>
    public required Node target { get; set; }

    /// <summary>The direction from the ball into the pocket.</summary>
    public Vector3 _target2Pot { get; set; }

    /// <summary>The cut in degrees; 0 is a straight shot.</summary>
    public float requireAngle { get; set; }

    /// <summary>Whether the ball has a clear run into the pocket.</summary>
    public bool ReachesPocket => obstacle is null && ball2PotDistance > 0;
}
